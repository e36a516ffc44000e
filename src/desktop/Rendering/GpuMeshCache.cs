using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>The card's copy of each engine mesh that is drawn; a mesh nobody drew for a while is let go.</summary>
public sealed class GpuMeshCache : IDisposable
{
    const int ForgetAfterFrames = 600;

    readonly Dictionary<Mesh, GpuMesh> meshes = [];
    readonly List<Mesh> stale = [];

    public int Count => meshes.Count;

    /// <summary>The uploaded mesh, re-uploaded first if the engine's mesh changed since.</summary>
    public GpuMesh Get(Mesh mesh, int frame)
    {
        if (!meshes.TryGetValue(mesh, out var uploaded))
        {
            uploaded = new GpuMesh(mesh);
            meshes.Add(mesh, uploaded);
        }
        uploaded.Refresh();
        uploaded.LastUsedFrame = frame;
        return uploaded;
    }

    public void ForgetStale(int frame)
    {
        foreach (var (mesh, uploaded) in meshes)
        {
            if (frame - uploaded.LastUsedFrame <= ForgetAfterFrames) continue;
            uploaded.Dispose();
            stale.Add(mesh);
        }
        foreach (var mesh in stale) meshes.Remove(mesh);
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var uploaded in meshes.Values) uploaded.Dispose();
        meshes.Clear();
    }
}

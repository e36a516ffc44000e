using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Groups the frame's draws by mesh and material, and hands the groups out opaque first, then by
/// render queue. Groups are kept between frames, and their placements share one array that only
/// grows past the most placements of any frame so far, so a steady scene allocates nothing, nor does
/// a crowd that gathers.
/// </summary>
public sealed class BatchSet
{
    const int ForgetAfterFrames = 600;
    const int StartingPlacements = 4096;

    readonly Dictionary<BatchKey, DrawBatch> batches = [];
    readonly List<DrawBatch> used = [];
    readonly List<BatchKey> stale = [];
    readonly List<(DrawBatch Batch, Matrix4x4 Transposed)> placed = new(StartingPlacements);
    Matrix4x4[] transforms = new Matrix4x4[StartingPlacements];
    int frame;

    /// <summary>This frame's non-empty batches, in drawing order and with their placements once <see cref="Finish"/> ran.</summary>
    public IReadOnlyList<DrawBatch> Used => used;

    public void Begin(int frameNumber)
    {
        frame = frameNumber;
        foreach (var batch in used) batch.Clear();
        used.Clear();
        placed.Clear();
    }

    public void Add(GpuMesh mesh, Material material, in Matrix4x4 localToWorld)
    {
        var batch = BatchOf(mesh, material);
        if (batch.Count == 0)
        {
            batch.LastUsedFrame = frame;
            used.Add(batch);
        }
        batch.CountOne();
        placed.Add((batch, Matrix4x4.Transpose(localToWorld)));
    }

    /// <summary>Makes the batch of <paramref name="mesh"/> and <paramref name="material"/> ahead of its first placement, and keeps it from being forgotten.</summary>
    public void Prepare(GpuMesh mesh, Material material) => BatchOf(mesh, material).LastUsedFrame = frame;

    DrawBatch BatchOf(GpuMesh mesh, Material material)
    {
        var key = new BatchKey(mesh, material);
        if (!batches.TryGetValue(key, out var batch))
        {
            batch = new DrawBatch(mesh, material);
            batches.Add(key, batch);
        }
        return batch;
    }

    /// <summary>Puts the batches in drawing order and lays out their placements, each batch's side by side.</summary>
    public void Finish()
    {
        Sort();
        if (transforms.Length < placed.Count) transforms = new Matrix4x4[Math.Max(placed.Count, transforms.Length * 2)];
        var next = 0;
        foreach (var batch in used)
        {
            batch.PlaceIn(transforms, next);
            next += batch.Count;
        }
        foreach (var (batch, transposed) in placed) batch.Put(transposed);
    }

    /// <summary>Opaque before blended, lower queues first; insertion sort, as the order barely changes between frames.</summary>
    void Sort()
    {
        for (var i = 1; i < used.Count; i++)
        {
            var batch = used[i];
            var j = i - 1;
            while (j >= 0 && Order(used[j]) > Order(batch))
            {
                used[j + 1] = used[j];
                j--;
            }
            used[j + 1] = batch;
        }
    }

    /// <summary>Drops batches unused for a while: effects that tint a copy of a material leave old copies behind.</summary>
    public void ForgetStale()
    {
        foreach (var (key, batch) in batches)
        {
            if (frame - batch.LastUsedFrame > ForgetAfterFrames) stale.Add(key);
        }

        foreach (var key in stale) batches.Remove(key);
        stale.Clear();
    }

    static int Order(DrawBatch batch) => MaterialLook.IsBlended(batch.Material) ? 1_000_000 + batch.Material.RenderQueue : batch.Material.RenderQueue;
}

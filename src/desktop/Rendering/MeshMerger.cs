using GaleBlade.Engine;
using Material = GaleBlade.Engine.Material;

namespace GaleBlade.Desktop;

/// <summary>
/// Collects the opaque crowds of small meshes (the parts of many figures) into merged meshes, one
/// run of them per material, drawn after the batches that stay instanced.
/// </summary>
public sealed class MeshMerger : IDisposable
{
    /// <summary>Meshes up to this size are merged; bigger ones cost little per instance anyway.</summary>
    public const int MostPartVertices = 512;

    readonly Dictionary<Material, List<MergedMesh>> byMaterial = [];
    readonly Dictionary<Material, int> usedChunks = [];
    readonly List<Material> used = [];
    readonly HashSet<Material> usedSinceSweep = [];
    readonly List<Material> stale = [];

    /// <summary>This frame's materials with merged parts, in the order they first came.</summary>
    public IReadOnlyList<Material> Materials => used;

    public static bool Takes(DrawBatch batch) => batch.Count > 1 && CouldTake(batch.Mesh, batch.Material);

    /// <summary>Small and plain enough to be merged whenever it comes in a crowd.</summary>
    public static bool CouldTake(GpuMesh mesh, Material material) =>
        mesh.IsIndexed && !mesh.TwoSided && mesh.VertexCount <= MostPartVertices && !MaterialLook.IsBlended(material);

    public void Begin()
    {
        foreach (var material in used)
        {
            foreach (var chunk in byMaterial[material]) chunk.Clear();
        }

        used.Clear();
        usedChunks.Clear();
    }

    /// <param name="textured">The material shows a texture, so the parts keep their uvs; without one they go in welded.</param>
    public void Add(DrawBatch batch, System.Numerics.Vector3 eye, bool textured)
    {
        var material = batch.Material;
        if (!byMaterial.TryGetValue(material, out var chunks))
        {
            chunks = [new MergedMesh()];
            byMaterial.Add(material, chunks);
        }
        if (!usedChunks.TryGetValue(material, out var current))
        {
            used.Add(material);
            usedSinceSweep.Add(material);
            current = 0;
        }
        var transforms = batch.Transforms;
        var welded = textured ? null : batch.Mesh.Welded;
        for (var i = 0; i < transforms.Length; i++)
        {
            // Stored for raylib, transposed; the merge works in System.Numerics' order.
            var localToWorld = System.Numerics.Matrix4x4.Transpose(transforms[i]);
            while (welded is null ? !chunks[current].TryAppend(batch.Mesh, localToWorld, eye) : !chunks[current].TryAppend(welded, localToWorld, eye))
            {
                current++;
                if (current == chunks.Count) chunks.Add(new MergedMesh());
            }
        }
        usedChunks[material] = current;
    }

    /// <summary>How many merged meshes of <paramref name="material"/> hold something this frame.</summary>
    public int ChunkCount(Material material) => usedChunks[material] + 1;

    public MergedMesh Chunk(Material material, int index) => byMaterial[material][index];

    /// <summary>Frees the merged meshes of materials that drew nothing since the last call: a scene that is gone leaves its materials behind.</summary>
    public void ForgetUnused()
    {
        foreach (var material in byMaterial.Keys)
        {
            if (!usedSinceSweep.Contains(material)) stale.Add(material);
        }

        foreach (var material in stale)
        {
            foreach (var chunk in byMaterial[material]) chunk.Dispose();
            byMaterial.Remove(material);
        }
        stale.Clear();
        usedSinceSweep.Clear();
    }

    public void Dispose()
    {
        foreach (var chunks in byMaterial.Values)
        {
            foreach (var chunk in chunks) chunk.Dispose();
        }
    }
}

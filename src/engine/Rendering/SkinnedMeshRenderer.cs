using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// A character's body as rigid parts that each follow a node of its rig, so the mesh moves as the
/// animator poses the rig. Particles can be emitted from its surface.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    [EditorSet] List<SkinnedPart> parts = [];

    /// <summary>
    /// On-screen sizes in pixels, falling, below which the parts' coarser meshes serve: level 1 below the first, level 2
    /// below the second, and so on. The size is the height the sphere round the renderer's parts covers on the picture.
    /// Empty: always the parts' own meshes.
    /// </summary>
    [field: EditorSet] public float[] DetailHeights { get; set; } = [];

    /// <remarks>Walk it by index: a foreach over the interface allocates.</remarks>
    public IReadOnlyList<SkinnedPart> Parts => parts;

    public SkinnedPart AddPart(Mesh mesh, Node bone, Matrix4x4 offset)
    {
        var part = new SkinnedPart(mesh, bone, offset);
        parts.Add(part);
        return part;
    }

    public SkinnedPart AddPart(Mesh mesh, Node bone) => AddPart(mesh, bone, Matrix4x4.Identity);

    public void RemovePart(SkinnedPart part) => parts.Remove(part);

    /// <summary>
    /// A world point spread evenly over the surface of all parts (a part is chosen by the area of its
    /// mesh) and the unit normal there; false when no part has any area.
    /// </summary>
    public bool TrySampleSurface(RandomSource random, out Vector3 position, out Vector3 normal)
    {
        var total = 0f;
        foreach (var part in parts) total += part.Mesh.SurfaceArea;
        position = normal = Vector3.Zero;
        if (!(total > 0f)) return false;

        var target = random.Value * total;
        SkinnedPart? chosen = null;
        foreach (var part in parts)
        {
            var area = part.Mesh.SurfaceArea;
            if (area <= 0f) continue;
            chosen = part;
            if (target < area) break;
            target -= area;
        }
        if (!chosen!.Mesh.TrySampleSurface(random, out var local, out var localNormal)) return false;
        var toWorld = chosen.LocalToWorld;
        position = Vector3.Transform(local, toWorld);
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, toWorld));
        return true;
    }
}

using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>A rigid piece of a skinned mesh: a mesh carried by a rig node at an offset from it.</summary>
/// <remarks>A class, not a struct, so that cloning a rig points the clone's parts at the clone's bones.</remarks>
public sealed class SkinnedPart(Mesh mesh, Node bone, Matrix4x4 offset)
{
    public Mesh Mesh { get; set; } = mesh;
    public Node Bone { get; set; } = bone;

    /// <summary>From the mesh's space to the bone's.</summary>
    public Matrix4x4 Offset { get; set; } = offset;

    /// <summary>
    /// Coarser meshes for when the renderer is drawn small (see <see cref="SkinnedMeshRenderer.DetailHeights"/>), level 1
    /// first; a level past the last draws the last. Each keeps within the bounds of <see cref="Mesh"/>, which the renderer
    /// measures the part by; a mesh without triangles leaves the part out at its level.
    /// </summary>
    public Mesh[] Coarser { get; set; } = [];

    /// <summary>The mesh drawn at a level of detail: <see cref="Mesh"/> at level 0.</summary>
    public Mesh MeshAt(int level) => level <= 0 || Coarser.Length == 0 ? Mesh : Coarser[Math.Min(level, Coarser.Length) - 1];

    public Matrix4x4 LocalToWorld => Offset * Bone.LocalToWorld;
}

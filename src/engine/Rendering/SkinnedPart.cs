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

    public Matrix4x4 LocalToWorld => Offset * Bone.LocalToWorld;
}

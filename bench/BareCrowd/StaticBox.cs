using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Bench;

/// <summary>A fixed box of an arena (a slab, a wall, a pillar, the tower's plinth) in world space, on its game layer.</summary>
public readonly record struct StaticBox(Vector3 Center, Quaternion Rotation, Vector3 Size, int Layer)
{
    public static StaticBox Of(BoxCollider box)
    {
        var node = box.Node;
        var scale = node.LossyScale;
        return new StaticBox(node.Position + Vector3.Transform(box.Center * scale, node.Rotation), node.Rotation, box.Size * Vector3.Abs(scale), box.SceneObject.Layer);
    }
}

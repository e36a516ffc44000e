using GaleBlade.Engine;
using Material = GaleBlade.Engine.Material;

namespace GaleBlade.Desktop;

/// <summary>
/// Whether a camera that draws into a texture is needed this frame, and how much of its view: its picture is needed
/// while a surface in the main camera's view shows it, or something else (the interface) showed it last frame. A
/// mirror camera's picture is needed only as far as the mirror in view can show it.
/// </summary>
public static class FeedDemand
{
    /// <param name="region">What the camera needs to draw: all it sees, unless it is a mirror camera whose mirror alone shows its picture.</param>
    public static bool Find(RenderWorld world, Camera feeder, Camera main, in Frustum mainView, RenderTargetCache targets, out ReflectedRegion region)
    {
        region = ReflectedRegion.Everything;
        var texture = feeder.TargetTexture;
        if (texture is null) return false;
        var whole = targets.ShownLastFrame(texture);
        Bounds? mirror = null;
        foreach (var renderer in world.MeshRenderers)
        {
            if (!renderer.Visible || !main.Sees(renderer.Layer) || renderer.Material is not { } material || renderer.Mesh is not { TriangleCount: > 0 } mesh)
            {
                continue;
            }
            var reflects = material.GetTexture(Material.ReflectionProperty) == texture;
            var shows = material.GetTexture(Material.MainTextureProperty) == texture;
            if (!reflects && !shows) continue;
            var localToWorld = renderer.LocalToWorld;
            if (!mainView.Touches(mesh.Bounds, localToWorld)) continue;
            if (shows) whole = true;
            else mirror = Union(mirror, mesh.Bounds.Transform(localToWorld));
        }
        foreach (var renderer in world.SkinnedMeshRenderers)
        {
            if (renderer.Visible && main.Sees(renderer.Layer) && renderer.Material is { } material && Samples(material, texture)) whole = true;
        }

        if (whole) return true;
        if (mirror is not { } bounds) return false;
        if (feeder.MirrorPlane is { } plane) region = ReflectedRegion.Through(feeder.Node.Position, plane, bounds, mainView);
        return !region.IsEmpty;
    }

    static bool Samples(Material material, RenderTexture texture) =>
        material.GetTexture(Material.ReflectionProperty) == texture || material.GetTexture(Material.MainTextureProperty) == texture;

    static Bounds Union(Bounds? sofar, Bounds next) =>
        sofar is { } bounds ? new Bounds(System.Numerics.Vector3.Min(bounds.Min, next.Min), System.Numerics.Vector3.Max(bounds.Max, next.Max)) : next;
}

using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// The hero's mark in his charge colour, which nothing else in the arenas wears: a ring on the floor round his
/// feet and a flat silhouette wherever something hides him, drawn by the main camera's first pass.
/// </summary>
public static class HeroMarkBuilder
{
    // Just outside his capsule, so his feet stand inside it; lifted clear of the floor and its blob shadow.
    const float RingInnerRadius = 0.6f;
    const float RingOuterRadius = 0.78f;
    const float RingLift = 0.03f;
    const int RingSegments = 24;

    /// <summary>Call before anything else adds a pass: the charge glow lights the hero over his silhouette.</summary>
    public static void Build(Camera camera)
    {
        var material = new Material(ShaderNames.Flat, name: "Hero Mark") { Color = EffectPrototypes.Tint };
        var silhouette = new RenderPass("Hero Mark", 1 << LayerAndTag.LayerSelf, material) { HiddenOnly = true };
        camera.Passes.Add(silhouette);
        var mark = camera.SceneObject.AddComponent<HeroMark>();
        mark.silhouette = silhouette;
        mark.ring = Ring(material);
    }

    /// <summary>On the hero's layer, so that the silhouette shows it through the crowd's feet too.</summary>
    static MeshRenderer Ring(Material material)
    {
        var shape = new MeshBuilder { Placement = Matrix4x4.CreateTranslation(0f, RingLift, 0f) };
        for (var i = 0; i < RingSegments; i++)
        {
            var here = Around(i);
            var next = Around(i + 1);
            shape.AddQuad(here * RingInnerRadius, next * RingInnerRadius, next * RingOuterRadius, here * RingOuterRadius, Color.White);
        }
        var ring = new SceneObject("Hero Ring") { Layer = LayerAndTag.LayerSelf };
        ring.AddComponent<MeshFilter>().Mesh = shape.ToMesh("Hero Ring");
        var renderer = ring.AddComponent<MeshRenderer>();
        renderer.Material = material;
        renderer.Visible = false;
        return renderer;
    }

    static Vector3 Around(int segment)
    {
        var angle = 2f * MathF.PI * segment / RingSegments;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }
}

/*
 * Pairs layer numbers with names and adds the tags, in a table that GameContent passes to the
 * engine settings before LayerCollisions looks the layers up by name, so a layer renamed here must
 * be renamed in those lookups too.
 */
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>The project's layer and tag table.</summary>
public static class ProjectLayers
{
    public static LayerTable Create() => new LayerTable()
        .DefineLayer(8, "Self")
        .DefineLayer(9, "SelfWeapon")
        .DefineLayer(10, "AI")
        .DefineLayer(11, "AIWeapon")
        .DefineLayer(12, "wall")
        .DefineLayer(13, "aiFly")
        .DefineLayer(14, "ground")
        .DefineLayer(15, "sceneTool")
        .DefineLayer(16, "aiHit")
        .DefineLayer(17, "die")
        .DefineLayer(18, "bullet")
        .DefineTag(ObjectTags.Self)
        .DefineTag(ObjectTags.AI)
        .DefineTag(ObjectTags.Arrow)
        .DefineTag(ObjectTags.FireBall)
        .DefineTag(ObjectTags.Tornado)
        .DefineTag(ObjectTags.Portal);
}

using GaleBlade.Desktop;
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Bench;

/// <summary>
/// How many fighters the main camera's view touches: the hero and every enemy still on the field (the dead ones too,
/// until they are removed), each a ball round the middle of its body.
/// </summary>
public static class FiguresInView
{
    const float BodyRadius = FighterPrototypes.ColliderHeight / 2f;

    public static int Count(float aspect)
    {
        if (Camera.Main is not { } camera || GameCtrl.instance is not { } game) return 0;
        var view = Frustum.Of(CameraView.Of(camera, aspect));
        var seen = InView(view, game.playerSelf) ? 1 : 0;
        foreach (var enemy in game.playerAIs)
            if (InView(view, enemy)) seen++;
        return seen;
    }

    static bool InView(in Frustum view, Player? fighter) =>
        fighter is not null && EngineObject.IsLive(fighter) && fighter.SceneObject.ActiveInHierarchy && view.Touches(fighter.Node.Position + new System.Numerics.Vector3(0f, BodyRadius, 0f), BodyRadius);
}

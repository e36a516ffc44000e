// PLACEHOLDER: replaced at merge
using GaleBlade.Engine;

namespace GaleBlade.Game;

public static class PoolPrototypes
{
    public static SceneObject CreateArrow() => Tagged("Arrow", "arrow");
    public static SceneObject CreateTornado() => Tagged("Tornado", "tornado");
    public static SceneObject CreatePortal() => Tagged("Portal", "portal");
    public static SceneObject CreateFireBall() => Tagged("FireBall", "fireBall");

    static SceneObject Tagged(string name, string tag)
    {
        var prototype = SceneObject.CreatePrototype(name);
        prototype.Tag = tag;
        return prototype;
    }
}

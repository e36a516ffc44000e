using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>The persistent scene: the controllers that outlive every level.</summary>
public static class MainScene
{
    public const string Name = "main";

    public static void Build(Scene scene)
    {
        var controllers = new SceneObject("GameRoot");
        controllers.AddComponent<ResourceMgr>();
    }
}

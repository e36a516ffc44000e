/*
 * Forwards each call to the scene manager of whichever engine is current at that moment and keeps
 * no state of its own. A handler must therefore be removed while the engine it was added under is
 * still current.
 */
namespace GaleBlade.Engine;

/// <summary>The current engine's scene manager.</summary>
public static class Scenes
{
    static SceneManager Manager => GameEngine.Current.SceneManager;

    public static event Action<Scene>? Loaded
    {
        add => Manager.Loaded += value;
        remove => Manager.Loaded -= value;
    }

    public static event Action<Scene>? Unloaded
    {
        add => Manager.Unloaded += value;
        remove => Manager.Unloaded -= value;
    }

    public static Scene? ActiveScene => Manager.ActiveScene;
    public static IReadOnlyList<Scene> LoadedScenes => Manager.LoadedScenes;

    public static void Register(string name, Action<Scene> build) => Manager.Register(name, build);
    /// <summary>
    /// Throws at once for an unregistered name; otherwise it only queues, so the new scene is not
    /// in LoadedScenes when this returns.
    /// </summary>
    public static void LoadAdditive(string name) => Manager.LoadAdditive(name);
    /// <summary>
    /// Does nothing if the scene is not loaded, is already due to unload, or is the one that holds
    /// kept objects.
    /// </summary>
    public static void UnloadAsync(Scene scene) => Manager.UnloadAsync(scene);
    public static void SetActiveScene(Scene scene) => Manager.SetActiveScene(scene);
    public static Scene? GetSceneByName(string name) => Manager.GetSceneByName(name);
    public static void KeepAcrossLoads(SceneObject obj) => Manager.KeepAcrossLoads(obj);
}

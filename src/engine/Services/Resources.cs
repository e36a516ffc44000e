/*
 * Looks assets up in the registry of the engine current at the call.
 */
namespace GaleBlade.Engine;

/// <summary>The current engine's resource registry.</summary>
public static class Resources
{
    public static object? Load(string path) => GameEngine.Current.Resources.Load(path);
    /// <summary>
    /// Null also when the asset is of another type; it has then still been made and kept.
    /// </summary>
    public static T? Load<T>(string path) where T : class => GameEngine.Current.Resources.Load<T>(path);
}

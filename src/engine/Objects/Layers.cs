/*
 * Forwards layer lookups to GameEngine.Current, read afresh on each call, so results follow
 * whichever engine is current then.
 */
namespace GaleBlade.Engine;

/// <summary>The current engine's layer table.</summary>
public static class Layers
{
    public static int NameToLayer(string name) => GameEngine.Current.Layers.NameToLayer(name);
    public static string? LayerToName(int index) => GameEngine.Current.Layers.LayerToName(index);
    public static int GetMask(params ReadOnlySpan<string> layerNames) => GameEngine.Current.Layers.GetMask(layerNames);
}

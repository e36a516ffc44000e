using GaleBlade.Engine;

namespace EffectControl;

public static class NodeLiveness
{
    /// <summary>Set, and its object not destroyed.</summary>
    public static bool IsLive(this Node? node) => node is not null && EngineObject.IsLive(node.SceneObject);
}

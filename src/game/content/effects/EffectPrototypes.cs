// PLACEHOLDER: replaced at merge
using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

public static class EffectPrototypes
{
    public static EffectManager BuildManager() => new SceneObject("EffectManager").AddComponent<EffectManager>();
}

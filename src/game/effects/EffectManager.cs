// PLACEHOLDER: replaced at merge
using GaleBlade.Engine;

namespace EffectControl;

public sealed class EffectManager : Behaviour
{
    public static void Finish(Node target, string name) { }

    public static void DespawnAllEffect() { }
}

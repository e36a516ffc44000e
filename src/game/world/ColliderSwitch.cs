using EffectControl;
using GaleBlade.Engine;

/// <summary>
/// How the pooled world objects (fire balls, tornados, drums, portals) switch the collider they look up
/// when they are made: on whenever they are enabled, off when they are disabled. Those that carry effects
/// finish them before the collider goes, so an inactive one can neither trigger nor show anything.
/// </summary>
public static class ColliderSwitch
{
    public static void On(Collider? col)
    {
        if (col is not null) col.Collides = true;
    }

    public static void Off(Collider? col)
    {
        if (col is not null) col.Collides = false;
    }

    public static void OffWithEffects(Node node, Collider? col)
    {
        EffectManager.FinishEffectOn(node);
        Off(col);
    }
}

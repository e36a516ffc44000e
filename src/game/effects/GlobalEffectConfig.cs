using GaleBlade.Engine;

/// <summary>The tint that the charge and weapon-trail effects share; the one created last serves them.</summary>
/// <remarks>Read when an effect is initialised: one must be created before the first of those effects is asked for.</remarks>
public sealed class GlobalEffectConfig : Behaviour
{
    static GlobalEffectConfig instance = null!;

    public Color color_0 = Color.White;

    public static GlobalEffectConfig Instance => instance;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }
}

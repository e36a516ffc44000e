using GaleBlade.Engine;

/// <summary>The tint that the charge and weapon-trail effects share; the one enabled last serves them.</summary>
/// <remarks>Read when an effect is initialised: one must be enabled before the first of those effects is asked for.</remarks>
public sealed class GlobalEffectConfig : Behaviour
{
    static GlobalEffectConfig instance = null!;

    public Color color_0 = Color.White;

    public static GlobalEffectConfig Instance => instance;

    protected override void OnEnable() => instance = this;
}

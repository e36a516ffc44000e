// PLACEHOLDER: replaced at merge
using GaleBlade.Engine;

/// <summary>The tint that the charge and weapon-trail effects share; the one enabled last serves them.</summary>
public sealed class GlobalEffectConfig : Behaviour
{
    static GlobalEffectConfig? instance;

    public Color color_0 = Color.White;

    public static GlobalEffectConfig? Instance => instance;

    protected override void OnEnable() => instance = this;
}

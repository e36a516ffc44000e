using EffectControl;
using GaleBlade.Engine;

/// <summary>
/// The charge glow: while the charge runs, the "_Intencity" of the glow pass's material rises linearly
/// from <see cref="defualt"/> to <see cref="maxCharge"/> over the request's charge time; once finished it
/// keeps (1 − <see cref="coolingT"/>) of itself every frame.
/// </summary>
/// <remarks>
/// Every glow draws through the one material that <see cref="feature"/> holds. The glow started last owns
/// it: an older glow still cooling leaves it alone, and only the owner puts it back to rest when despawned,
/// so a level change never carries a lit hero into the next level.
/// </remarks>
public sealed class ChargeEffectControl : EffectGeneric
{
    static ChargeEffectControl? owner;

    /// <summary>Intensity at the start of a charge.</summary>
    public float defualt;
    /// <summary>Intensity once the charge is full.</summary>
    public float maxCharge = 1f;
    /// <summary>Share of the remaining intensity taken away every frame after finishing.</summary>
    public float coolingT = 0.1f;
    /// <summary>The pass that draws the glow; it is handed a copy of <see cref="mat"/>.</summary>
    public RenderPass feature = null!;
    public Material mat = null!;
    [NonSerialized] public Material tempMat = null!;
    [NonSerialized] public float chargeTime;
    [NonSerialized] public float maxChargeTime;

    // Run on the prototype: the material asset itself is never changed.
    protected internal override void ManagerInitialize() => feature.OverrideMaterial = mat.Copy();

    protected internal override void Initialize(EffectArgs args)
    {
        base.Initialize(args);
        tempMat = feature.OverrideMaterial!;
        if (args.customArg is ChargeEffectArgs charge) maxChargeTime = charge.chargeTime;
        chargeTime = 0f;
        tempMat.Color = GlobalEffectConfig.Instance.color_0;
        owner = this;
    }

    protected internal override void EffectUpdate()
    {
        base.EffectUpdate();
        chargeTime += Time.DeltaTime;
        if (owner != this) return;
        if (!finished)
        {
            tempMat.SetFloat(Material.IntensityProperty, Mathx.Lerp(defualt, maxCharge, ChargeProgress()));
            return;
        }
        var intensity = tempMat.GetFloat(Material.IntensityProperty);
        tempMat.SetFloat(Material.IntensityProperty, Mathx.Lerp(intensity, 0f, coolingT));
    }

    protected override void OnDisable()
    {
        if (owner != this) return;
        tempMat.SetFloat(Material.IntensityProperty, 0f);
        owner = null;
    }

    // A glow asked for without a charge time has nothing to rise over: it shines full at once.
    float ChargeProgress() => maxChargeTime > 0f ? chargeTime / maxChargeTime : 1f;
}

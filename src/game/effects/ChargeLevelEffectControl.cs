using EffectControl;
using GaleBlade.Engine;

/// <summary>
/// The full-charge flash: its particles burst in the shared tint, and the "_Power" of the glow pass's
/// material jumps to <see cref="fullCharge"/> and falls linearly back to <see cref="defualt"/> over
/// <see cref="duration"/>, which is also the flash's time limit.
/// </summary>
/// <remarks>
/// The material is the pass's own, shared with the glow. The flash played last owns its "_Power"; only
/// the owner writes it, and puts it back to rest when despawned.
/// </remarks>
public sealed class ChargeLevelEffectControl : EffectGeneric
{
    static ChargeLevelEffectControl? owner;

    /// <summary>"_Power" at rest.</summary>
    public float defualt = 2f;
    /// <summary>"_Power" at the flash.</summary>
    public float fullCharge = 0.5f;
    /// <summary>Seconds of the fade back to rest, and the flash's time limit.</summary>
    public float duration = 0.5f;
    public RenderPass feature = null!;
    [NonSerialized] public Material mat = null!;
    [NonSerialized] public float t;

    protected internal override void Initialize(EffectArgs args)
    {
        base.Initialize(args);
        var particles = GetComponent<ParticleSystem>()!;
        if (args.customArg is ChargeLevelEffectArgs level)
        {
            particles.Shape = ParticleShape.SkinnedMesh;
            particles.ShapeSkinnedMesh = level.skinned;
        }
        mat = feature.OverrideMaterial!;
        // The system hands out a copy of its gradient: the change counts once it is assigned back.
        particles.ColorOverLifetime = particles.ColorOverLifetime.ModifyColorKey(1, GlobalEffectConfig.Instance.color_0);
    }

    protected internal override void Play()
    {
        base.Play();
        owner = this;
        mat.SetFloat(Material.PowerProperty, fullCharge);
        t = 0f;
        TimeRemnant = duration;
    }

    protected internal override void EffectUpdate()
    {
        base.EffectUpdate();
        // Without a duration the flash is over at once.
        t = duration > 0f ? Mathx.Clamp01(t + Time.DeltaTime / duration) : 1f;
        if (owner == this) mat.SetFloat(Material.PowerProperty, Mathx.Lerp(fullCharge, defualt, t));
    }

    protected override void OnDisable()
    {
        if (owner != this) return;
        mat.SetFloat(Material.PowerProperty, defualt);
        owner = null;
    }
}

/// <summary>
/// The knock-back chain in one place: how fast a struck fighter leaves, what slows it, and the speeds and
/// times at which it stands again, lands, dies and is cleared away.
/// </summary>
/// <remarks>
/// Fighters locked in height never touch the ground, so drag alone slows a push: speed falls as e^(−2t).
/// A launch at 34 drops below the skid speed in 0.72 s and below the death speed in 0.96 s, a knock-back
/// of 15 below the stand speed in 0.8 s. Raising a launch speed or lowering the drag makes victims fly
/// further and die later.
/// </remarks>
public static class KnockbackTuning
{
    public const float HeroMass = 300f;
    public const float EnemyMass = 30f;

    /// <summary>Drag per second of every fighter's body.</summary>
    public const float Drag = 2f;

    /// <summary>A survived blow pushes the victim back at its weapon record's <see cref="WeaponConfigItem.effect"/>.</summary>
    public static float KnockBackSpeed(WeaponConfigItem weapon) => weapon.effect;

    /// <summary>A prop's launch comes from the prop; a charged blow's from the victim's weapon record.</summary>
    public static float LaunchSpeed(HitFlyType source, WeaponConfigItem weapon) => source switch
    {
        HitFlyType.oildrum => GlobalVar.oilDrumVelocity,
        HitFlyType.wood => GlobalVar.woodVelocity,
        _ => weapon.forceEffect,
    };

    /// <summary>No flight is faster than the victim's own charged launch.</summary>
    public static float FlightCap(WeaponConfigItem weapon) => weapon.forceEffect;

    /// <summary>A knocked-back fighter stands again below this speed.</summary>
    public const float StandSpeed = 3f;

    /// <summary>A flying fighter comes down and skids below this speed.</summary>
    public const float SkidSpeed = 8f;

    /// <summary>A fighter set down faster than its flight cap skids on at this share of the cap.</summary>
    public const float LandingCapShare = 0.5f;

    /// <summary>Force against the skid, per unit of speed.</summary>
    public const float Braking = 0.5f;

    /// <summary>A skidding fighter dies below this speed.</summary>
    public const float DeathSpeed = 5f;

    /// <summary>Seconds a fallen fighter takes to get up.</summary>
    public const float GetUpTime = 1f;

    /// <summary>A dead body never moves faster than this.</summary>
    public const float BodyMaxSpeed = 5f;

    /// <summary>Seconds a dead enemy's body stays before it is removed.</summary>
    public const float BodyRemoveAfter = 2f;

    /// <summary>Seconds the hero walks before it starts charging the launching blow.</summary>
    public const float ChargeStart = 0.3f;

    /// <summary>Seconds of charging until the next blow launches.</summary>
    public const float ChargeDuration = 1f;

    /// <summary>From the first step of a walk until the charge is complete.</summary>
    public const float ChargeTime = ChargeStart + ChargeDuration;
}

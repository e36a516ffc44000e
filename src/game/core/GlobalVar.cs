/// <summary>Tuning constants of the fight.</summary>
public static class GlobalVar
{
    /// <summary>Reach of the user's fighter and of melee enemies.</summary>
    public static readonly float AttackRange = 4.5f;

    public static readonly float aiHP = 30f;
    public static readonly float aiDefense = 100f;
    public static readonly float aiAttack = 100f;
    public static readonly float aiWeaponParam = 1f;

    /// <summary>Seconds an enemy waits after starting one attack before it may start the next.</summary>
    public static readonly float aiAttackCD = 5f;

    public static readonly float selfHP = 100f;
    public static readonly float selfDefense = 100f;
    public static readonly float selfAttack = 100f;
    public static readonly float selfWeaponParam = 1f;

    /// <summary>Launch speed of a fighter thrown by an exploding oil drum.</summary>
    public static readonly float oilDrumVelocity = 50f;

    /// <summary>Launch speed of a fighter struck by a flying wooden prop.</summary>
    public static readonly float woodVelocity = 40f;

    /// <summary>Speed given to a scene prop struck by the user's fighter.</summary>
    public static readonly float hitFlySceneToolVelocity = 40f;
}

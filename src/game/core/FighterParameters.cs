/// <summary>The animator parameters: the fighters' controllers declare them and the fighter states set them.</summary>
public static class FighterParameters
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Attack = "atk";
    public const string ForceAttack = "forceAtk";
    public const string HitFly = "hitFly";
    public const string HitFlyGround = "hitFlyGround";
    public const string HitFlyStand = "hitFlyStand";
    public const string Die = "die";
    /// <summary>Float: 0 walks, 1 runs.</summary>
    public const string WalkSpeed = "walkSpeed";
    /// <summary>Int: which combo swing the next <see cref="Attack"/> plays.</summary>
    public const string AttackType = "AttackType";
    /// <summary>Bool: set to true on every knock-back and never back.</summary>
    public const string Hit = "hit";
}

/// <summary>The state names of the fighters' animator controllers.</summary>
public static class FighterStates
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    /// <summary>The enemies' one attack: a swing, or a cast for the ranged enemy.</summary>
    public const string Attack = "attack";
    public const string ForceAttack = "forceAttack";
    public const string Hit = "hit";
    public const string HitFly = "hitFly";
    public const string HitFlyGround = "hitFlyGround";
    public const string HitFlyStand = "hitFlyStand";
    public const string Die = "die";

    /// <summary>The hero's combo swing of <paramref name="attackType"/> (0, 1 or 2).</summary>
    public static string Combo(int attackType) => $"attack{attackType}";
}

/// <summary>The names the effect library registers its effects under and the fighters and props ask for.</summary>
public static class EffectNames
{
    /// <summary>Motes drawn in towards the hero's chest while it charges.</summary>
    public const string ChargeGather = "ChargeGather";
    /// <summary>The hero's outline lighting up as the charge builds.</summary>
    public const string ChargeGlow = "ChargeGlow";
    /// <summary>The full-charge flash.</summary>
    public const string ChargeLevel = "ChargeLevel";
    public const string WeaponTrail = "WeaponTrail";
    public const string DashTrail = "DashTrail";
    /// <summary>Where a blow lands.</summary>
    public const string HitSlash = "Hit_Slash";
    /// <summary>A caster's staff tip gathering fire from the start of its cast until the fire ball leaves: the player's warning.</summary>
    public const string CastGather = "CastGather";
    public const string FireBallBullet = "FireBall_Bullet";
    public const string FireBallHit = "FireBall_Hit";
    public const string Tornado = "Tornado";
    /// <summary>A drum's blast.</summary>
    public const string Explosion = "Explosion";
}

/// <summary>Whom a projectile can hurt.</summary>
public enum BulletFlyType
{
    hitPlayer = 0,
    hitAI = 1,
}

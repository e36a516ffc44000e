/// <summary>What launched a fighter into the air.</summary>
public enum HitFlyType
{
    none = 0,
    oildrum = 1,
    wood = 2,
}

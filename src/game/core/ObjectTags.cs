/// <summary>The objects' tags. A pooled kind's tag is its <see cref="PoolType"/> name.</summary>
public static class ObjectTags
{
    public const string Self = "Self";
    public const string AI = "AI";
    public const string Arrow = nameof(PoolType.arrow);
    public const string Tornado = nameof(PoolType.tornado);
    public const string Portal = nameof(PoolType.portal);
    public const string FireBall = nameof(PoolType.fireBall);
}

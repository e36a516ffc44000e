/// <summary>Kinds of pooled objects. The names double as the pooled objects' tags: keep their spelling.</summary>
public enum PoolType
{
    arrow = 0,
    tornado = 1,
    portal = 2,
    fireBall = 3,
}

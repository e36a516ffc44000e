/// <summary>
/// Holds one value at a time; an unassigned field starts as none.
/// </summary>
public enum AIState
{
    none = 0,
    follow = 1,
    attack = 2,
}

/// <summary>
/// Grades movement from none to run; an unset field reads none.
/// </summary>
public enum moveType
{
    none = 0,
    walk = 1,
    run = 2,
}

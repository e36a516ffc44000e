/// <summary>
/// Numbers a fighter's conditions; an unset field reads none, value 0.
/// </summary>
public enum PlayerState
{
    none = 0,
    idle = 1,
    walk = 2,
    attack = 3,
    hit = 4,
    hitFly = 5,
    hitFlyGround = 6,
    hitFlyStand = 7,
    die = 8,
}

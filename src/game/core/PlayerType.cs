/// <summary>
/// Separates ai from player; an unset field reads ai, value 0.
/// </summary>
public enum PlayerType
{
    ai = 0,
    player = 1,
}

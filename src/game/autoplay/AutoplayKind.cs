namespace GaleBlade.Game;

/// <summary>Which built-in player plays.</summary>
public enum AutoplayKind
{
    /// <summary>Plays well: reads wind-ups and fire balls and stays inside its swings (<see cref="AutoPlayer"/>).</summary>
    Expert,
    /// <summary>Plays as someone new to the game, to measure how hard the arenas are (<see cref="NovicePlayer"/>).</summary>
    Novice,
}

namespace GaleBlade.Game;

/// <summary>What the built-in player means to do with the press it is holding.</summary>
public enum SwingPlan
{
    /// <summary>Press and lift on the next frame: a new swing in the facing the hero already has.</summary>
    Tap,
    /// <summary>Run at the nearest enemy and release a normal attack once it is in reach.</summary>
    Strike,
    /// <summary>Hold long enough to charge, keeping clear of the crowd, then release into it.</summary>
    Charge,
    /// <summary>Run into the portal.</summary>
    Enter,
}

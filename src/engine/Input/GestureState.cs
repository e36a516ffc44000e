namespace GaleBlade.Engine;

/// <summary>States of a gesture recogniser, with the values under which the game stores them.</summary>
public enum GestureState
{
    /// <summary>No state reported yet; a recogniser never reports it.</summary>
    None = 0,
    /// <summary>Idle, waiting for a touch.</summary>
    Possible = 1,
    Began = 2,
    Executing = 4,
    Ended = 8,
    /// <summary>Ended but waiting for a rival gesture to give up; the pan has no rivals, so it never reports it.</summary>
    EndPending = 16,
    Failed = 32,
}

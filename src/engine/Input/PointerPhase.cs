namespace GaleBlade.Engine;

public enum PointerPhase
{
    Down,
    Move,
    Up,
    /// <summary>The device lost the pointer (a touch taken by the system, the window losing focus).</summary>
    Cancel,
}

namespace GaleBlade.Game;

/// <summary>One decision of the novice: what to do, and the flat direction to drag or aim in.</summary>
public readonly record struct NoviceIntent(NoviceMove Move, Vector3 Way)
{
    /// <summary>Nothing to act on yet.</summary>
    public static readonly NoviceIntent Waiting = new(NoviceMove.Wait, Vector3.Zero);
}

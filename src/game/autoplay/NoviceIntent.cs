namespace GaleBlade.Game;

/// <summary>One decision of the novice: what to do, and the flat direction to drag or aim in.</summary>
public readonly record struct NoviceIntent(NoviceMove Move, Vector3 Way);

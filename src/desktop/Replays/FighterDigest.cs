using System.Numerics;

namespace GaleBlade.Desktop;

/// <summary>One fighter in a <see cref="StateDigest"/>; a fighter that is gone reads as state none at the origin.</summary>
public readonly record struct FighterDigest(PlayerState State, Vector3 Position);

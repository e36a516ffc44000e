using System.Numerics;

namespace GaleBlade.Bench;

/// <summary>
/// A block of enemies of the horde: <see cref="Across"/> in x by <see cref="Deep"/> in z from <see cref="Corner"/>, as
/// the game lays out a squad. The level's own squads stand at the marker the game looks them up by; the others
/// have none and are spawned by the benchmark.
/// </summary>
public readonly record struct HordeSquad(Vector3 Corner, int Across, int Deep, bool LongRange, string? Marker)
{
    public int Count => Across * Deep;
}

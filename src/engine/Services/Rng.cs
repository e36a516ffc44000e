/*
 * Draws from the random source of the engine current at the call, so callers share one sequence
 * and an extra draw changes what later ones get.
 */
using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>The current engine's seeded random source.</summary>
public static class Rng
{
    public static int Range(int minInclusive, int maxExclusive) => GameEngine.Current.Random.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => GameEngine.Current.Random.Range(min, max);
    public static float Value => GameEngine.Current.Random.Value;
    public static Vector3 InsideUnitSphere() => GameEngine.Current.Random.InsideUnitSphere();
}

namespace GaleBlade.Engine;

/// <summary><paramref name="Count"/> particles at once when the system's playback reaches <paramref name="Time"/> seconds, in every loop.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

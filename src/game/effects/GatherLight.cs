using GaleBlade.Engine;

/// <summary>One light of a gathering cast: its particle system, and the start size and rate it reaches once the gather is full.</summary>
public readonly record struct GatherLight(ParticleSystem System, FloatRange FullSize, float FullRate);

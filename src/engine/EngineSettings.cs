namespace GaleBlade.Engine;

public sealed record EngineSettings
{
    public int Seed { get; init; } = 1;

    /// <summary>The project's layer and tag table.</summary>
    public LayerTable Layers { get; init; } = new();

    /// <summary>Longest real time one frame may account for, so that a stall never explodes the simulation.</summary>
    public float MaxFrameTime { get; init; } = 1f / 3f;

    public float FixedDeltaTime { get; init; } = 1f / 60f;
}

namespace GaleBlade.Engine.Tests;

/// <summary>A fresh engine stepped at a fixed frame time.</summary>
public static class TestWorld
{
    public const float Step = EngineDriver.Step;

    public static GameEngine Create() => new(new EngineSettings
    {
        Seed = 7,
        Layers = new LayerTable().DefineLayer(8, "AI").DefineLayer(12, "wall").DefineTag("AI"),
    });
}

namespace GaleBlade.Engine.Tests;

/// <summary>A fresh engine stepped at a fixed frame time.</summary>
public static class TestWorld
{
    public const float Step = 1f / 60f;

    public static GameEngine Create() => new(new EngineSettings
    {
        Seed = 7,
        Layers = new LayerTable().DefineLayer(8, "AI").DefineLayer(12, "wall").DefineTag("AI"),
    });

    public static void Frames(this GameEngine engine, int count, float step = Step)
    {
        for (var i = 0; i < count; i++) engine.Frame(step);
    }

    public static void Seconds(this GameEngine engine, float seconds, float step = Step) =>
        engine.Frames((int)MathF.Round(seconds / step), step);
}

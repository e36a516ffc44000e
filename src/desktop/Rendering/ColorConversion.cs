using EngineColor = GaleBlade.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace GaleBlade.Desktop;

public static class ColorConversion
{
    /// <summary>Eight bits a channel, clamped: glow colours above 1 saturate.</summary>
    public static RayColor ToBytes(EngineColor color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    static byte Channel(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}

using System.Numerics;

namespace GaleBlade.Desktop;

/// <summary>The one sun, the ambient light and the distance fog that every lit surface shares.</summary>
/// <param name="SunDirection">The way the light travels, in world axes (unit length).</param>
/// <param name="FogStart">Distance from the eye where the fog begins.</param>
/// <param name="FogEnd">Distance where it reaches <paramref name="FogStrength"/>.</param>
/// <param name="FogStrength">At most this much of the camera's clear colour covers a surface (0..1).</param>
public readonly record struct Lighting(
    Vector3 SunDirection, Vector3 SunColor, Vector3 AmbientColor, float FogStart, float FogEnd, float FogStrength)
{
    /// <summary>A warm sun from behind the left shoulder of a camera looking along +z, a cool sky fill and a light haze.</summary>
    public static Lighting Default { get; } = new(
        Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f)),
        new Vector3(0.95f, 0.9f, 0.8f),
        new Vector3(0.42f, 0.46f, 0.58f),
        FogStart: 25f,
        FogEnd: 110f,
        FogStrength: 0.55f);
}

using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>How an engine material turns into blending and shader values.</summary>
public static class MaterialLook
{
    /// <summary>The additive and alpha shaders blend whatever the material's own mode says; a rim glow always adds.</summary>
    public static MaterialBlendMode BlendOf(Material material) => material.Shader switch
    {
        ShaderNames.Additive or ShaderNames.RimGlow => MaterialBlendMode.Additive,
        ShaderNames.AlphaBlend => MaterialBlendMode.AlphaBlend,
        _ => material.Blend,
    };

    public static bool IsBlended(Material material) => BlendOf(material) != MaterialBlendMode.Opaque;

    /// <summary>A rim glow at rest (the hero's glow between charges): it would add black wherever it is drawn.</summary>
    public static bool AddsNothing(Material material) =>
        material.Shader == ShaderNames.RimGlow && (IntensityOf(material) <= 0f || material.Color.A <= 0f);

    public static Vector4 ColorOf(Material material)
    {
        var color = material.Color;
        return new Vector4(color.R, color.G, color.B, color.A);
    }

    public static float IntensityOf(Material material) => material.TryGetFloat(Material.IntensityProperty, out var value) ? value : 1f;

    public static float ReflectivityOf(Material material) => material.TryGetFloat(Material.ReflectivityProperty, out var value) ? Math.Clamp(value, 0f, 1f) : 0.5f;

    public static float PowerOf(Material material) => material.TryGetFloat(Material.PowerProperty, out var value) ? value : 2f;
}

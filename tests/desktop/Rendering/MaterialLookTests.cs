/*
 * Checks that MaterialLook.AddsNothing is true for a rim glow whose intensity is zero or less, or
 * whose alpha is zero.
 */
namespace GaleBlade.Desktop.Tests.Rendering;

public class MaterialLookTests
{
    /// <summary>
    /// The limit is zero itself, as 0.01 still counts; other shaders do not qualify even at
    /// intensity 0.
    /// </summary>
    [Theory]
    [InlineData(ShaderNames.RimGlow, 0f, 1f, true)]
    [InlineData(ShaderNames.RimGlow, -0.5f, 1f, true)]
    [InlineData(ShaderNames.RimGlow, 1f, 0f, true)]
    [InlineData(ShaderNames.RimGlow, 0.01f, 1f, false)]
    [InlineData(ShaderNames.Additive, 0f, 1f, false)]
    [InlineData(ShaderNames.Lit, 0f, 1f, false)]
    public void OnlyARimGlowWithoutIntensityOrOpacityAddsNothing(string shader, float intensity, float alpha, bool addsNothing)
    {
        var material = new Material(shader, MaterialBlendMode.Additive) { Color = new Color(0.3f, 0.8f, 1f, alpha) };
        material.SetFloat(Material.IntensityProperty, intensity);

        Assert.Equal(addsNothing, MaterialLook.AddsNothing(material));
    }
}

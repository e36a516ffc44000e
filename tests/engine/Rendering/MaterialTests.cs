/*
 * Checks that a copied material is independent of its source, and what a material returns for
 * properties nobody has set. The first test changes each kind of state on the copy and then reads
 * the original back.
 */
namespace GaleBlade.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void ACopyCanChangeWithoutChangingTheOriginal()
    {
        var reflection = new RenderTexture("reflection", 256, 256);
        var original = new Material(ShaderNames.RimGlow, MaterialBlendMode.Additive, "glow");
        original.SetColor("_Color", Color.Red);
        original.SetFloat("_Intencity", 1f);
        original.SetTexture("_MainTex", reflection);

        var copy = original.Copy();
        copy.SetColor("_Color", Color.Blue);
        copy.SetFloat("_Intencity", 3f);
        // Only the copy gets "_Power", so finding it on the original would mean that both share
        // one property store.
        copy.SetFloat("_Power", 2f);
        copy.SetTexture("_MainTex", null);
        copy.Shader = ShaderNames.Unlit;
        copy.RenderQueue = 3100;

        Assert.Equal(Color.Red, original.Color);
        Assert.Equal(1f, original.GetFloat("_Intencity"));
        Assert.False(original.HasProperty("_Power"));
        Assert.Same(reflection, original.GetTexture("_MainTex"));
        Assert.Equal(ShaderNames.RimGlow, original.Shader);
        // The additive blend mode alone put the original in the transparent queue; the copy's 3100
        // must not reach it.
        Assert.Equal(Material.TransparentQueue, original.RenderQueue);
        Assert.Equal(Color.Blue, copy.GetColor("_Color"));
        Assert.Equal(3f, copy.GetFloat("_Intencity"));
    }

    [Fact]
    public void UnsetPropertiesReadAsNothing()
    {
        var material = new Material(ShaderNames.Lit);

        Assert.Equal(Color.White, material.Color);
        // The defaults differ: Color reads white when unset, GetColor black for an unset name.
        Assert.Equal(Color.Black, material.GetColor("_Tint"));
        Assert.Equal(0f, material.GetFloat("_Power"));
        // GetFloat returns 0 for a missing value as for a stored 0; TryGetFloat tells the two
        // apart.
        Assert.False(material.TryGetFloat("_Power", out _));
        Assert.Null(material.GetTexture("_MainTex"));
        Assert.Equal(Material.OpaqueQueue, material.RenderQueue);
    }
}

using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>The blended materials effects draw with: light that adds up, and smoke and dust that cover.</summary>
public static class EffectMaterials
{
    public static Material Additive(string name) => new(ShaderNames.Additive, MaterialBlendMode.Additive, name);

    public static Material AlphaBlend(string name) => new(ShaderNames.AlphaBlend, MaterialBlendMode.AlphaBlend, name);
}

namespace GaleBlade.Engine;

/// <summary>How a material's colour combines with what is already drawn.</summary>
public enum MaterialBlendMode
{
    /// <summary>Replaces what lies behind and writes depth.</summary>
    Opaque,
    /// <summary>Mixed by its alpha; drawn after opaque things, without writing depth.</summary>
    AlphaBlend,
    /// <summary>Added to what lies behind (glows, sparks); drawn after opaque things, without writing depth.</summary>
    Additive,
}

namespace GaleBlade.Engine;

/// <summary>The shaders the desktop renderer knows; a material names one of them.</summary>
public static class ShaderNames
{
    /// <summary>Vertex colour × "_Color", lit by the sun and the ambient light.</summary>
    public const string Lit = "Lit";
    /// <summary>Vertex colour × "_Color", unlit.</summary>
    public const string Unlit = "Unlit";
    /// <summary>Unlit, added to the picture.</summary>
    public const string Additive = "Additive";
    /// <summary>Unlit, mixed by alpha.</summary>
    public const string AlphaBlend = "AlphaBlend";
    /// <summary>"_Color" alone, the mesh's own colours and the light left out: a flat silhouette.</summary>
    public const string Flat = "Flat";
    /// <summary>A glow around the silhouette in "_Color", as strong as "_Intencity", shaped by "_Power".</summary>
    public const string RimGlow = "RimGlow";
}

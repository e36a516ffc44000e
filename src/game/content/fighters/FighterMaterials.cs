namespace GaleBlade.Game;

/// <summary>The two materials every fighter and weapon shares: colours come from the meshes, so one material batches them all.</summary>
public static class FighterMaterials
{
    public static Material Body { get; } = new(ShaderNames.Lit, name: "Fighter");

    /// <summary>Unlit, so the hero's blade and the staff's tip stay bright in any light.</summary>
    public static Material Shine { get; } = new(ShaderNames.Unlit, name: "Fighter Shine");
}

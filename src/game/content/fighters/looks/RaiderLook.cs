/*
 * Builds the melee enemies' body as colored boxes and cones, at full detail and at two coarser
 * levels. Body takes the plain humanoid and replaces the head, torso and forearm; Meshes is that
 * same body with the coarser versions attached. Each level drops small parts but keeps the outline
 * and main colors, so a change to the helmet or shoulder has to be made in all three. Static
 * members initialize from top to bottom, so the colors must stay above Body, and Body above
 * Meshes.
 */
namespace GaleBlade.Game;

/// <summary>The melee enemies: red and brown leather under a horned iron-and-red helmet.</summary>
public static class RaiderLook
{
    public static readonly HumanoidPalette Palette = new(
        Skin: new Color(0.74f, 0.54f, 0.4f),
        Shirt: new Color(0.72f, 0.22f, 0.16f),
        Trousers: new Color(0.4f, 0.27f, 0.17f),
        Trim: new Color(0.3f, 0.19f, 0.12f),
        Boots: new Color(0.2f, 0.14f, 0.1f));

    /// <summary>
    /// These three colors have no slot in the palette, so the parts that use them are built here
    /// and not by the plain humanoid.
    /// </summary>
    static readonly Color Helmet = new(0.55f, 0.14f, 0.12f);
    static readonly Color Iron = new(0.45f, 0.45f, 0.48f);
    static readonly Color Horn = new(0.92f, 0.88f, 0.76f);

    /// <summary>
    /// Parts not named here stay those of the plain humanoid. Layers differ slightly in size so
    /// that they show: the iron band is 0.38 wide over a 0.36 helmet, and the strap starts at z
    /// 0.15, right on the front face of the 0.3 deep torso. The iron plate sits on the +x shoulder
    /// only.
    /// </summary>
    static readonly HumanoidMeshes Body = HumanoidMeshes.Plain(Palette) with
    {
        Head = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.16f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Palette.Skin)
            .AddBox(new Vector3(0f, 0.3f, -0.01f), new Vector3(0.36f, 0.16f, 0.36f), Helmet)
            .AddBox(new Vector3(0f, 0.23f, -0.01f), new Vector3(0.38f, 0.04f, 0.38f), Iron)
            .AddBox(new Vector3(0f, 0.15f, 0.17f), new Vector3(0.05f, 0.16f, 0.04f), Iron)
            .AddBox(new Vector3(0f, 0.2f, -0.16f), new Vector3(0.36f, 0.2f, 0.06f), Helmet)
            .AddCone(new Vector3(-0.2f, 0.33f, 0f), 0.05f, 0.2f, 4, Horn)
            .AddCone(new Vector3(0.2f, 0.33f, 0f), 0.05f, 0.2f, 4, Horn)
            .ToMesh("Raider Head"),
        Torso = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.28f, 0f), new Vector3(0.52f, 0.52f, 0.3f), Palette.Shirt)
            .AddBox(new Vector3(0f, 0.05f, 0f), new Vector3(0.55f, 0.1f, 0.33f), Palette.Trim)
            .AddBox(new Vector3(0.28f, 0.5f, 0f), new Vector3(0.24f, 0.14f, 0.34f), Iron)
            .AddBox(new Vector3(0.05f, 0.3f, 0.16f), new Vector3(0.08f, 0.5f, 0.02f), Palette.Trim)
            .ToMesh("Raider Torso"),
        Forearm = HumanoidMeshes.ForearmWithFist(Palette.Trim, Palette.Skin),
    };

    /// <summary>
    /// The levels run from nearer to farther. The head goes from seven shapes to four to two, and
    /// the torso from four to three to two. The farthest torso box spans 0 to 0.54 in height, the
    /// range that belt and shirt cover together, so the figure keeps its size when the level
    /// changes.
    /// </summary>
    public static HumanoidMeshes Meshes { get; } = Body with
    {
        Coarser =
        [
            // Far: the helmet in one piece with its horns, no strap.
            Body with
            {
                Head = new MeshBuilder()
                    .AddBox(new Vector3(0f, 0.16f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Palette.Skin)
                    .AddBox(new Vector3(0f, 0.29f, -0.01f), new Vector3(0.38f, 0.18f, 0.38f), Helmet)
                    .AddCone(new Vector3(-0.2f, 0.33f, 0f), 0.05f, 0.2f, 4, Horn)
                    .AddCone(new Vector3(0.2f, 0.33f, 0f), 0.05f, 0.2f, 4, Horn)
                    .ToMesh("Raider Head, far"),
                Torso = new MeshBuilder()
                    .AddBox(new Vector3(0f, 0.28f, 0f), new Vector3(0.52f, 0.52f, 0.3f), Palette.Shirt)
                    .AddBox(new Vector3(0f, 0.05f, 0f), new Vector3(0.55f, 0.1f, 0.33f), Palette.Trim)
                    .AddBox(new Vector3(0.28f, 0.5f, 0f), new Vector3(0.24f, 0.14f, 0.34f), Iron)
                    .ToMesh("Raider Torso, far"),
            },
            // Farther: a red helmet on a face, a red shirt with its iron shoulder.
            HumanoidMeshes.Blocky(Body, Palette, Palette.Trim) with
            {
                Head = new MeshBuilder()
                    .AddBox(new Vector3(0f, 0.16f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Palette.Skin)
                    .AddBox(new Vector3(0f, 0.3f, -0.01f), new Vector3(0.38f, 0.2f, 0.38f), Helmet)
                    .ToMesh("Raider Head, farther"),
                Torso = new MeshBuilder()
                    .AddBox(new Vector3(0f, 0.27f, 0f), new Vector3(0.52f, 0.54f, 0.3f), Palette.Shirt)
                    .AddBox(new Vector3(0.28f, 0.5f, 0f), new Vector3(0.24f, 0.14f, 0.34f), Iron)
                    .ToMesh("Raider Torso, farther"),
            },
        ],
    };
}

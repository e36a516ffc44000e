namespace GaleBlade.Game;

/// <summary>The ranged enemies: long purple robes and a tall pointed hood.</summary>
public static class MysticLook
{
    public static readonly HumanoidPalette Palette = new(
        Skin: new Color(0.86f, 0.72f, 0.62f),
        Shirt: new Color(0.52f, 0.26f, 0.8f),
        Trousers: new Color(0.3f, 0.17f, 0.45f),
        Trim: new Color(0.95f, 0.75f, 0.3f),
        Boots: new Color(0.2f, 0.12f, 0.28f));

    static readonly HumanoidMeshes Body = HumanoidMeshes.Plain(Palette) with
    {
        Head = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.16f, 0.02f), new Vector3(0.26f, 0.28f, 0.26f), Palette.Skin)
            .AddBox(new Vector3(0f, 0.2f, -0.04f), new Vector3(0.34f, 0.36f, 0.3f), Palette.Shirt)
            .AddCone(new Vector3(0f, 0.36f, -0.04f), 0.24f, 0.42f, 4, Palette.Shirt)
            .AddBox(new Vector3(0f, 0.36f, 0.11f), new Vector3(0.3f, 0.04f, 0.04f), Palette.Trim)
            .ToMesh("Mystic Head"),
        UpperArm = new MeshBuilder()
            .AddBox(new Vector3(0f, -0.16f, 0f), new Vector3(0.18f, 0.34f, 0.18f), Palette.Shirt)
            .ToMesh("Mystic Sleeve"),
        Forearm = HumanoidMeshes.ForearmWithFist(Palette.Shirt, Palette.Skin),
        Extras = [new RigPart(Robe(), RigNodes.Hips)],
    };

    /// <summary>The hood without its trim, for both coarser levels.</summary>
    static readonly Mesh PlainHead = new MeshBuilder()
        .AddBox(new Vector3(0f, 0.16f, 0.02f), new Vector3(0.26f, 0.28f, 0.26f), Palette.Skin)
        .AddBox(new Vector3(0f, 0.2f, -0.04f), new Vector3(0.34f, 0.36f, 0.3f), Palette.Shirt)
        .AddCone(new Vector3(0f, 0.36f, -0.04f), 0.24f, 0.42f, 4, Palette.Shirt)
        .ToMesh("Mystic Head, far");

    public static HumanoidMeshes Meshes { get; } = Body with
    {
        Coarser =
        [
            // Far: the robe's gold hem still shows as a line, the hood's trim no more.
            Body with { Head = PlainHead },
            // Farther: a robe without its hem.
            HumanoidMeshes.Blocky(Body, Palette, Palette.Shirt) with
            {
                Head = PlainHead,
                Extras = [new RigPart(new MeshBuilder().AddCone(new Vector3(0f, -0.84f, 0f), 0.43f, 1.27f, 6, Palette.Shirt).ToMesh("Mystic Robe, farther"), RigNodes.Hips)],
            },
        ],
    };

    /// <summary>A six-sided skirt from the waist to the ankles; the legs swing inside it.</summary>
    static Mesh Robe() => new MeshBuilder()
        .AddCone(new Vector3(0f, -0.82f, 0f), 0.42f, 1.25f, 6, Palette.Shirt)
        .AddCylinder(new Vector3(0f, -0.84f, 0f), 0.43f, 0.06f, 6, Palette.Trim)
        .ToMesh("Mystic Robe");
}

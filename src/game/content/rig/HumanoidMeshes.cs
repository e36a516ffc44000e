namespace GaleBlade.Game;

/// <summary>
/// The low-poly body parts of one look, shared by every figure that wears it. Parts hang from their
/// joint: arms and legs point down (−y), the forearm ends in the fist, the shin in the boot.
/// </summary>
public sealed record HumanoidMeshes(Mesh Pelvis, Mesh Torso, Mesh Head, Mesh UpperArm, Mesh Forearm, Mesh Thigh, Mesh Shin)
{
    /// <summary>Pieces beyond the eleven of the body, each on its own node.</summary>
    public RigPart[] Extras { get; init; } = [];

    /// <summary>A plain body in <paramref name="palette"/>: the base every look changes a few parts of.</summary>
    public static HumanoidMeshes Plain(HumanoidPalette palette) => new(
        Pelvis: Box("Pelvis", new Vector3(0f, 0f, 0f), new Vector3(0.42f, 0.22f, 0.26f), palette.Trousers),
        Torso: new MeshBuilder()
            .AddBox(new Vector3(0f, 0.28f, 0f), new Vector3(0.5f, 0.52f, 0.28f), palette.Shirt)
            .AddBox(new Vector3(0f, 0.04f, 0f), new Vector3(0.52f, 0.08f, 0.3f), palette.Trim)
            .ToMesh("Torso"),
        Head: new MeshBuilder()
            .AddBox(new Vector3(0f, 0.18f, 0f), new Vector3(0.3f, 0.32f, 0.3f), palette.Skin)
            .ToMesh("Head"),
        UpperArm: Box("UpperArm", new Vector3(0f, -0.15f, 0f), new Vector3(0.14f, 0.32f, 0.14f), palette.Shirt),
        Forearm: ForearmWithFist(palette.Skin, palette.Skin),
        Thigh: Box("Thigh", new Vector3(0f, -0.22f, 0f), new Vector3(0.17f, 0.44f, 0.17f), palette.Trousers),
        Shin: ShinWithBoot(palette.Trousers, palette.Boots));

    public static Mesh ForearmWithFist(Color sleeve, Color skin) => new MeshBuilder()
        .AddBox(new Vector3(0f, -0.13f, 0f), new Vector3(0.12f, 0.26f, 0.12f), sleeve)
        .AddBox(new Vector3(0f, HumanoidRig.FistDrop, 0f), new Vector3(0.14f, 0.13f, 0.14f), skin)
        .ToMesh("Forearm");

    public static Mesh ShinWithBoot(Color trousers, Color boots) => new MeshBuilder()
        .AddBox(new Vector3(0f, -0.18f, 0f), new Vector3(0.14f, 0.36f, 0.14f), trousers)
        .AddBox(new Vector3(0f, -0.39f, 0.04f), new Vector3(0.17f, 0.1f, 0.28f), boots)
        .ToMesh("Shin");

    static Mesh Box(string name, Vector3 center, Vector3 size, Color color) =>
        new MeshBuilder().AddBox(center, size, color).ToMesh(name);
}

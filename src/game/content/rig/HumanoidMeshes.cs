namespace GaleBlade.Game;

/// <summary>
/// The low-poly body parts of one look, shared by every figure that wears it. Parts hang from their
/// joint: arms and legs point down (−y), the forearm ends in the fist, the shin in the boot.
/// </summary>
public sealed record HumanoidMeshes(Mesh Pelvis, Mesh Torso, Mesh Head, Mesh UpperArm, Mesh Forearm, Mesh Thigh, Mesh Shin)
{
    /// <summary>
    /// The on-screen sizes in pixels (of the sphere round a figure) below which the coarser looks serve. Below the first,
    /// details of a few centimetres (trims, straps, a nose guard) are too small to see; below the second, so are the
    /// fists, belts and boots, and every limb part is one box.
    /// </summary>
    public static readonly float[] DetailHeights = [64f, 36f];

    /// <summary>Pieces beyond the eleven of the body, each on its own node.</summary>
    public RigPart[] Extras { get; init; } = [];

    /// <summary>
    /// The same look with fewer boxes for figures drawn small, one for each of <see cref="DetailHeights"/>, with the
    /// same colours and outline at that size; their extras match these extras one for one.
    /// </summary>
    public HumanoidMeshes[] Coarser { get; init; } = [];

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

    /// <summary>
    /// <paramref name="body"/> with one box for each limb part and the torso, for figures too small to show fists, belts
    /// or boots: the forearm reaches to the bottom of the fist and the shin to the sole, so the figure keeps its reach
    /// and height.
    /// </summary>
    public static HumanoidMeshes Blocky(HumanoidMeshes body, HumanoidPalette palette, Color sleeve) => body with
    {
        Torso = Box("Torso, farther", new Vector3(0f, 0.27f, 0f), new Vector3(0.5f, 0.54f, 0.28f), palette.Shirt),
        Forearm = Box("Forearm, farther", new Vector3(0f, (HumanoidRig.FistDrop - 0.065f) * 0.5f, 0f), new Vector3(0.13f, 0.065f - HumanoidRig.FistDrop, 0.13f), sleeve),
        Shin = Box("Shin, farther", new Vector3(0f, -0.22f, 0.01f), new Vector3(0.15f, 0.44f, 0.16f), palette.Trousers),
        Coarser = [],
    };

    static Mesh Box(string name, Vector3 center, Vector3 size, Color color) =>
        new MeshBuilder().AddBox(center, size, color).ToMesh(name);
}

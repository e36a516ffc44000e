namespace GaleBlade.Game;

/// <summary>The hero: bright blue tunic with gold shoulders, a golden crest of hair and a white cape, so it stands out in any crowd.</summary>
public static class HeroLook
{
    public static readonly HumanoidPalette Palette = new(
        Skin: new Color(0.98f, 0.8f, 0.64f),
        Shirt: new Color(0.12f, 0.55f, 1f),
        Trousers: new Color(0.93f, 0.94f, 0.97f),
        Trim: new Color(1f, 0.8f, 0.22f),
        Boots: new Color(0.12f, 0.2f, 0.45f));

    static readonly Color Hair = new(1f, 0.86f, 0.3f);
    // Seen from the camera behind the hero, the cape is most of its look: white-and-sky against the red crowd.
    static readonly Color Cape = new(0.95f, 0.97f, 1f);

    static readonly HumanoidMeshes Body = HumanoidMeshes.Plain(Palette) with
    {
        Head = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.18f, 0f), new Vector3(0.3f, 0.32f, 0.3f), Palette.Skin)
            .AddBox(new Vector3(0f, 0.35f, -0.03f), new Vector3(0.33f, 0.08f, 0.34f), Hair)
            .AddBox(new Vector3(0f, 0.22f, -0.15f), new Vector3(0.33f, 0.28f, 0.06f), Hair)
            .AddBox(new Vector3(0f, 0.47f, -0.02f), new Vector3(0.07f, 0.18f, 0.3f), Hair)
            .AddBox(new Vector3(0f, 0.42f, -0.2f), new Vector3(0.06f, 0.14f, 0.14f), Hair)
            .ToMesh("Hero Head"),
        Torso = Shoulders(new MeshBuilder()
                .AddBox(new Vector3(0f, 0.28f, 0f), new Vector3(0.5f, 0.52f, 0.28f), Palette.Shirt)
                .AddBox(new Vector3(0f, 0.05f, 0f), new Vector3(0.53f, 0.09f, 0.31f), Palette.Trim))
            .AddBox(new Vector3(0f, 0.32f, 0.145f), new Vector3(0.12f, 0.3f, 0.02f), Palette.Trim)
            .ToMesh("Hero Torso"),
        Forearm = HumanoidMeshes.ForearmWithFist(Palette.Trim, Palette.Skin),
        Extras = [new RigPart(CapeMesh(hem: true), RigNodes.Torso)],
    };

    /// <summary>The cape without its hem, for both coarser levels.</summary>
    static readonly Mesh PlainCape = CapeMesh(hem: false);

    public static HumanoidMeshes Meshes { get; } = Body with
    {
        Coarser =
        [
            // Far: the crest in one piece, no chest stripe, no hem.
            Body with
            {
                Head = new MeshBuilder()
                    .AddBox(new Vector3(0f, 0.18f, 0f), new Vector3(0.3f, 0.32f, 0.3f), Palette.Skin)
                    .AddBox(new Vector3(0f, 0.35f, -0.03f), new Vector3(0.33f, 0.08f, 0.34f), Hair)
                    .AddBox(new Vector3(0f, 0.22f, -0.15f), new Vector3(0.33f, 0.28f, 0.06f), Hair)
                    .AddBox(new Vector3(0f, 0.47f, -0.04f), new Vector3(0.07f, 0.18f, 0.34f), Hair)
                    .ToMesh("Hero Head, far"),
                Torso = Shoulders(new MeshBuilder()
                        .AddBox(new Vector3(0f, 0.28f, 0f), new Vector3(0.5f, 0.52f, 0.28f), Palette.Shirt)
                        .AddBox(new Vector3(0f, 0.05f, 0f), new Vector3(0.53f, 0.09f, 0.31f), Palette.Trim))
                    .ToMesh("Hero Torso, far"),
                Extras = [new RigPart(PlainCape, RigNodes.Torso)],
            },
            // Farther: golden hair on a face, a blue shirt with its gold shoulders.
            HumanoidMeshes.Blocky(Body, Palette, Palette.Trim) with
            {
                Head = new MeshBuilder()
                    .AddBox(new Vector3(0f, 0.18f, 0f), new Vector3(0.3f, 0.32f, 0.3f), Palette.Skin)
                    .AddBox(new Vector3(0f, 0.37f, -0.03f), new Vector3(0.33f, 0.12f, 0.34f), Hair)
                    .ToMesh("Hero Head, farther"),
                Torso = Shoulders(new MeshBuilder().AddBox(new Vector3(0f, 0.27f, 0f), new Vector3(0.5f, 0.54f, 0.28f), Palette.Shirt))
                    .ToMesh("Hero Torso, farther"),
                Extras = [new RigPart(PlainCape, RigNodes.Torso)],
            },
        ],
    };

    /// <summary>The gold shoulders, kept at every distance: they mark the hero in a crowd.</summary>
    static MeshBuilder Shoulders(MeshBuilder torso) => torso
        .AddBox(new Vector3(-0.29f, 0.5f, 0f), new Vector3(0.22f, 0.12f, 0.32f), Palette.Trim)
        .AddBox(new Vector3(0.29f, 0.5f, 0f), new Vector3(0.22f, 0.12f, 0.32f), Palette.Trim);

    /// <summary>Hangs from the shoulders and flares out behind the legs.</summary>
    static Mesh CapeMesh(bool hem)
    {
        var cape = new MeshBuilder { Placement = Matrix4x4.CreateRotationX(0.22f) * Matrix4x4.CreateTranslation(0f, 0.52f, -0.17f) };
        if (!hem) return cape.AddBox(new Vector3(0f, -0.51f, 0f), new Vector3(0.56f, 1.02f, 0.04f), Cape).ToMesh("Hero Cape, far");
        return cape
            .AddBox(new Vector3(0f, -0.5f, 0f), new Vector3(0.56f, 1f, 0.04f), Cape)
            .AddBox(new Vector3(0f, -0.99f, 0f), new Vector3(0.58f, 0.05f, 0.05f), Palette.Trim)
            .ToMesh("Hero Cape");
    }
}

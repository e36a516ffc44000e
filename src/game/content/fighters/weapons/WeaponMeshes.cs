/*
 * Models the fighters' weapons from boxes and points, each built once when the class initializes.
 * A weapon starts from Grip, Haft or a bare builder placed at the grip, adds its parts outward
 * along z, and closes with ToMesh. Distances are measured from the fist, and neighboring parts
 * meet at matching z values, so moving one part means moving the next. The colors must stay above
 * the meshes, because static members initialize in order and the helpers read them while the
 * meshes are built.
 */
namespace GaleBlade.Game;

/// <summary>
/// The weapons' meshes, laid out round the grip (<see cref="WeaponHold.Grip"/>): the handle runs across
/// the fist, the blade or head along +z, blade edges facing ±y. Built once and shared.
/// </summary>
public static class WeaponMeshes
{
    static readonly Color Iron = new(0.62f, 0.64f, 0.68f);
    static readonly Color DarkIron = new(0.4f, 0.41f, 0.45f);
    static readonly Color Leather = new(0.36f, 0.22f, 0.12f);
    static readonly Color Wood = new(0.55f, 0.38f, 0.2f);
    static readonly Color Brass = new(0.78f, 0.6f, 0.25f);

    /// <summary>
    /// The blade box is centered at 0.72 and 1.1 long, so it ends at 1.27, where the point starts
    /// with the same 0.03 by 0.12 section; change them together.
    /// </summary>
    public static Mesh GreatSword { get; } = Grip()
        .AddBox(new Vector3(0f, 0f, -0.15f), new Vector3(0.07f, 0.07f, 0.06f), Brass)
        .AddBox(new Vector3(0f, 0f, 0.14f), new Vector3(0.08f, 0.36f, 0.05f), Brass)
        .AddBox(new Vector3(0f, 0f, 0.72f), new Vector3(0.03f, 0.12f, 1.1f), Iron)
        .AddPoint(new Vector3(0f, 0f, 1.27f), new Vector2(0.03f, 0.12f), new Vector3(0f, 0f, 1.45f), Iron)
        .ToMesh("GreatSword_00");

    /// <summary>
    /// The blade ends at 0.62 + 0.44 = 1.06, where the point takes over.
    /// </summary>
    public static Mesh BroadSword { get; } = Grip()
        .AddBox(new Vector3(0f, 0f, -0.15f), new Vector3(0.08f, 0.08f, 0.06f), DarkIron)
        .AddBox(new Vector3(0f, 0f, 0.15f), new Vector3(0.1f, 0.42f, 0.07f), DarkIron)
        .AddBox(new Vector3(0f, 0f, 0.62f), new Vector3(0.04f, 0.26f, 0.88f), Iron)
        .AddPoint(new Vector3(0f, 0f, 1.06f), new Vector2(0.04f, 0.26f), new Vector3(0f, 0f, 1.22f), Iron)
        .ToMesh("GreatSword_01");

    /// <summary>
    /// Skips Grip because its handle is longer: 0.42, from −0.26 to 0.16, against 0.26. A narrow
    /// neck fills 0.21 to 0.43, where the wide blade begins.
    /// </summary>
    public static Mesh TwoHandSword { get; } = new MeshBuilder { Placement = AtGrip }
        .AddBox(new Vector3(0f, 0f, -0.05f), new Vector3(0.06f, 0.06f, 0.42f), Leather)
        .AddBox(new Vector3(0f, 0f, -0.28f), new Vector3(0.08f, 0.08f, 0.06f), Brass)
        .AddBox(new Vector3(0f, 0f, 0.18f), new Vector3(0.08f, 0.5f, 0.05f), DarkIron)
        .AddBox(new Vector3(0f, 0f, 0.32f), new Vector3(0.04f, 0.1f, 0.22f), DarkIron)
        .AddBox(new Vector3(0f, 0f, 0.98f), new Vector3(0.03f, 0.15f, 1.1f), Iron)
        .AddPoint(new Vector3(0f, 0f, 1.53f), new Vector2(0.03f, 0.15f), new Vector3(0f, 0f, 1.72f), Iron)
        .ToMesh("GreatSword_02");

    /// <summary>
    /// The brass band is 0.03 larger than the head in x and z, so it stands out all round; the
    /// spike starts at the head's front face, 1.02 + 0.13 = 1.15.
    /// </summary>
    public static Mesh Hammer { get; } = Haft(1.2f)
        .AddBox(new Vector3(0f, 0f, 1.02f), new Vector3(0.24f, 0.44f, 0.26f), DarkIron)
        .AddBox(new Vector3(0f, 0f, 1.02f), new Vector3(0.27f, 0.08f, 0.29f), Brass)
        .AddPoint(new Vector3(0f, 0f, 1.15f), new Vector2(0.1f, 0.1f), new Vector3(0f, 0f, 1.3f), Iron)
        .ToMesh("GreatSword_03");

    /// <summary>
    /// The bit lies toward +y and the spike toward −y, starting at −0.1 where the iron socket ends.
    /// </summary>
    public static Mesh Axe { get; } = Haft(1.15f)
        .AddBit(new Vector3(0f, 0.05f, 0.92f), back: 0.16f, edge: 0.46f, depth: 0.3f, thickness: 0.05f, Iron)
        .AddBox(new Vector3(0f, -0.04f, 0.92f), new Vector3(0.08f, 0.12f, 0.12f), DarkIron)
        .AddPoint(new Vector3(0f, -0.1f, 0.92f), new Vector2(0.05f, 0.1f), new Vector3(0f, -0.24f, 0.92f), DarkIron)
        .ToMesh("GreatSword_05");

    /// <summary>The hero's blade: wide, long and pale, with a gold hilt.</summary>
    public static Mesh HeroBlade { get; } = new MeshBuilder { Placement = AtGrip }
        .AddBox(new Vector3(0f, 0f, -0.02f), new Vector3(0.07f, 0.07f, 0.3f), new Color(0.25f, 0.35f, 0.75f))
        .AddBox(new Vector3(0f, 0f, -0.2f), new Vector3(0.1f, 0.1f, 0.08f), new Color(1f, 0.82f, 0.3f))
        .AddBox(new Vector3(0f, 0f, 0.16f), new Vector3(0.1f, 0.52f, 0.07f), new Color(1f, 0.82f, 0.3f))
        .AddBox(new Vector3(0f, 0f, 0.8f), new Vector3(0.05f, 0.24f, 1.2f), new Color(0.82f, 0.95f, 1f))
        .AddBox(new Vector3(0f, 0f, 0.8f), new Vector3(0.06f, 0.05f, 1.2f), new Color(0.55f, 0.85f, 1f))
        .AddPoint(new Vector3(0f, 0f, 1.4f), new Vector2(0.05f, 0.24f), new Vector3(0f, 0f, 1.68f), new Color(0.9f, 1f, 1f))
        .ToMesh("Hero Blade");

    /// <summary>Where the hero's blade starts and ends along its length from the grip.</summary>
    public const float HeroBladeBase = 0.2f;
    /// <summary>
    /// Both constants repeat the blade's numbers by hand: the box runs from 0.2 to 1.4 and the
    /// point ends at 1.68. Reshaping the blade means updating them.
    /// </summary>
    public const float HeroBladeTip = 1.68f;

    /// <summary>
    /// The shaft runs from −0.5 to 1.1, so much of it hangs behind the fist, unlike the swords.
    /// </summary>
    public static Mesh Staff { get; } = new MeshBuilder { Placement = AtGrip }
        .AddBox(new Vector3(0f, 0f, 0.3f), new Vector3(0.06f, 0.06f, 1.6f), Wood)
        .AddBox(new Vector3(0f, 0f, 1.05f), new Vector3(0.1f, 0.1f, 0.1f), Brass)
        .AddPoint(new Vector3(0f, 0f, 1.1f), new Vector2(0.16f, 0.16f), new Vector3(0f, 0f, 1.22f), new Color(0.35f, 0.2f, 0.45f))
        .ToMesh("Staff");

    /// <summary>
    /// Lies 0.08 beyond the end of the staff's point at 1.22, measured from the grip.
    /// </summary>
    public const float StaffTip = 1.3f;

    /// <summary>
    /// Centered on its own origin without the grip offset, so whoever uses it must place it.
    /// </summary>
    public static Mesh StaffGlow { get; } = new MeshBuilder()
        .AddSphere(Vector3.Zero, 0.13f, 6, 4, new Color(1f, 0.55f, 0.95f))
        .ToMesh("Staff Glow");

    /// <summary>
    /// Computed on each read and not stored, so its position among the static members doesn't
    /// matter.
    /// </summary>
    static Matrix4x4 AtGrip => Matrix4x4.CreateTranslation(WeaponHold.Grip);

    /// <summary>
    /// Returns an unfinished builder with the handle from −0.13 to 0.13; the caller adds the rest
    /// and calls ToMesh.
    /// </summary>
    static MeshBuilder Grip() => new MeshBuilder { Placement = AtGrip }
        .AddBox(Vector3.Zero, new Vector3(0.06f, 0.06f, 0.26f), Leather);

    /// <summary>A wooden haft held a hand's width from its end, reaching <paramref name="length"/> ahead of the grip.</summary>
    static MeshBuilder Haft(float length) => new MeshBuilder { Placement = AtGrip }
        .AddBox(new Vector3(0f, 0f, (length - 0.25f) * 0.5f), new Vector3(0.07f, 0.07f, length + 0.25f), Wood)
        .AddBox(new Vector3(0f, 0f, -0.24f), new Vector3(0.09f, 0.09f, 0.05f), DarkIron);
}

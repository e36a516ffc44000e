/*
 * Builds the boxes for each body part once in the constructor and keeps them as finished meshes,
 * coloured from the palette passed in. Each part is modelled around its own joint at the origin,
 * so HumanoidRig can hang it on a node without any further offset, and one UpperArm, Forearm,
 * Thigh or Shin serves both sides of the body. Sizes here and joint distances there belong
 * together and must change together.
 */
using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>The low-poly body parts of one palette, shared by every figure that wears it.</summary>
public sealed class HumanoidMeshes
{
    public HumanoidMeshes(HumanoidPalette palette)
    {
        Pelvis = Box("Pelvis", new Vector3(0f, 0f, 0f), new Vector3(0.42f, 0.2f, 0.26f), palette.Trousers);
        Torso = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.28f, 0f), new Vector3(0.5f, 0.52f, 0.28f), palette.Shirt)
            .AddBox(new Vector3(0f, 0.5f, 0f), new Vector3(0.56f, 0.1f, 0.3f), palette.Shirt * 0.85f)
            .ToMesh("Torso");
        Head = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.16f, 0f), new Vector3(0.28f, 0.3f, 0.28f), palette.Skin)
            .AddBox(new Vector3(0f, 0.3f, -0.02f), new Vector3(0.3f, 0.08f, 0.3f), palette.Trousers)
            .ToMesh("Head");
        // Limbs hang down from the joint: centre -0.15 and height 0.32 reach from 0.01 to -0.31,
        // just short of the elbow that HumanoidRig puts at -0.32.
        UpperArm = Box("UpperArm", new Vector3(0f, -0.15f, 0f), new Vector3(0.13f, 0.32f, 0.13f), palette.Shirt);
        Forearm = Box("Forearm", new Vector3(0f, -0.15f, 0f), new Vector3(0.11f, 0.3f, 0.11f), palette.Skin);
        Thigh = Box("Thigh", new Vector3(0f, -0.22f, 0f), new Vector3(0.17f, 0.44f, 0.17f), palette.Trousers);
        // The second box is the foot, pushed forward along +Z; it spans z -0.08 to 0.18 and ends
        // 0.44 below the knee.
        Shin = new MeshBuilder()
            .AddBox(new Vector3(0f, -0.2f, 0f), new Vector3(0.14f, 0.4f, 0.14f), palette.Trousers * 0.9f)
            .AddBox(new Vector3(0f, -0.41f, 0.05f), new Vector3(0.15f, 0.06f, 0.26f), new Color(0.15f, 0.12f, 0.1f))
            .ToMesh("Shin");
        Blade = new MeshBuilder()
            .AddBox(new Vector3(0f, 0f, 0.5f), new Vector3(0.05f, 0.03f, 0.8f), palette.Blade)
            .AddBox(new Vector3(0f, 0f, 0.08f), new Vector3(0.24f, 0.05f, 0.05f), new Color(0.45f, 0.32f, 0.15f))
            .ToMesh("Blade");
    }

    public Mesh Pelvis { get; }
    public Mesh Torso { get; }
    public Mesh Head { get; }
    public Mesh UpperArm { get; }
    public Mesh Forearm { get; }
    public Mesh Thigh { get; }
    public Mesh Shin { get; }
    public Mesh Blade { get; }

    static Mesh Box(string name, Vector3 center, Vector3 size, Color color) =>
        new MeshBuilder().AddBox(center, size, color).ToMesh(name);
}

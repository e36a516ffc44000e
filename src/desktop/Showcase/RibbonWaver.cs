/*
 * Keeps one mesh for the life of the behaviour and refills it each frame from three reused lists.
 * OnStart hands the mesh to the MeshFilter on the same object, which must already be there;
 * OnUpdate then advances the time, computes the vertices and colours, and links them into
 * triangles.
 */
using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Rebuilds a run-time ribbon mesh every frame, the way a weapon trail does: a wavy band with vertex
/// colours and no normals, seen from both sides.
/// </summary>
public sealed class RibbonWaver : Behaviour
{
    public const int Segments = 24;
    public float Length = 6f;
    public float Height = 1.2f;

    readonly List<Vector3> vertices = [];
    readonly List<Color> colors = [];
    readonly List<int> triangles = [];
    Mesh mesh = null!;
    float time;

    protected override void OnStart()
    {
        mesh = new Mesh("Ribbon");
        GetComponent<MeshFilter>()!.Mesh = mesh;
    }

    protected override void OnUpdate()
    {
        time += Time.DeltaTime;
        vertices.Clear();
        colors.Clear();
        triangles.Clear();
        // One more column than segments, two vertices each: 24 segments give 25 columns and 50
        // vertices, bottom at even indices and top at odd ones.
        for (var i = 0; i <= Segments; i++)
        {
            var along = (float)i / Segments;
            var x = (along - 0.5f) * Length;
            var wave = MathF.Sin(along * 6f + time * 2.5f) * 0.6f;
            vertices.Add(new Vector3(x, 0f, wave));
            // The top edge rises from 40% of Height to the whole of it, 0.48 to 1.2 by default.
            vertices.Add(new Vector3(x, Height * (0.4f + 0.6f * along), wave + 0.2f));
            var color = Color.Lerp(new Color(1f, 0.45f, 0.1f, 0.15f), new Color(1f, 0.95f, 0.4f, 0.9f), along);
            colors.Add(color);
            colors.Add(color.WithAlpha(color.A * 0.5f));
        }
        for (var i = 0; i < Segments; i++)
        {
            // Each segment joins columns i and i + 1 with two triangles of the same winding; the
            // last has a = 46 and reaches vertex 49.
            var a = i * 2;
            triangles.Add(a);
            triangles.Add(a + 1);
            triangles.Add(a + 2);
            triangles.Add(a + 2);
            triangles.Add(a + 1);
            triangles.Add(a + 3);
        }
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles);
        mesh.SetColors(colors);
    }
}

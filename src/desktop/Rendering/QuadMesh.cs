using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RayColor = Raylib_cs.Color;

namespace GaleBlade.Desktop;

/// <summary>
/// Camera-facing cards written straight into a mesh's buffers and sent in one update, so thousands
/// of particles cost one draw rather than a call into raylib for every corner.
/// </summary>
public sealed unsafe class QuadMesh : IDisposable
{
    /// <summary>Four corners a card, within 16-bit indices.</summary>
    public const int MostQuads = (ushort.MaxValue + 1) / 4;

    Mesh mesh;
    int capacity;
    int count;

    public void Clear() => count = 0;

    /// <summary>Cards added since <see cref="Clear"/>.</summary>
    public int Count => count;

    /// <summary>Room for <paramref name="quads"/> cards in all; what was added so far is kept.</summary>
    public void Reserve(int quads)
    {
        quads = Math.Min(quads, MostQuads);
        if (quads <= capacity) return;
        var old = mesh;
        var oldCapacity = capacity;
        capacity = Math.Min(MostQuads, Math.Max(quads, capacity * 2));
        mesh = new Mesh(capacity * 4, capacity * 2);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var indices = mesh.IndicesAs<ushort>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        for (var quad = 0; quad < capacity; quad++)
        {
            int corner = quad * 4, at = quad * 6;
            indices[at] = (ushort)corner;
            indices[at + 1] = (ushort)(corner + 1);
            indices[at + 2] = (ushort)(corner + 2);
            indices[at + 3] = (ushort)corner;
            indices[at + 4] = (ushort)(corner + 2);
            indices[at + 5] = (ushort)(corner + 3);
            // Every card shows the whole picture: the corners' uvs never change, so they go to the card once, here.
            uvs[corner] = new Vector2(0f, 0f);
            uvs[corner + 1] = new Vector2(1f, 0f);
            uvs[corner + 2] = new Vector2(1f, 1f);
            uvs[corner + 3] = new Vector2(0f, 1f);
        }
        if (oldCapacity > 0)
        {
            old.VerticesAs<Vector3>()[..(count * 4)].CopyTo(mesh.VerticesAs<Vector3>());
            old.ColorsAs<RayColor>()[..(count * 4)].CopyTo(mesh.ColorsAs<RayColor>());
            UnloadMesh(old);
        }
        UploadMesh(ref mesh, true);
    }

    /// <summary>A card with corners a, b, c, d: bottom left, bottom right, top right, top left of its picture; false once the mesh is full.</summary>
    public bool Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, RayColor color)
    {
        if (count == capacity) return false;
        var corner = count * 4;
        var positions = mesh.VerticesAs<Vector3>();
        positions[corner] = a;
        positions[corner + 1] = b;
        positions[corner + 2] = c;
        positions[corner + 3] = d;
        mesh.ColorsAs<RayColor>().Slice(corner, 4).Fill(color);
        count++;
        return true;
    }

    /// <summary>Sends the cards to the card and returns the mesh that draws exactly them.</summary>
    public Mesh Upload()
    {
        var corners = count * 4;
        UpdateMeshBuffer(mesh, 0, (ReadOnlySpan<Vector3>)mesh.VerticesAs<Vector3>()[..corners], 0);
        UpdateMeshBuffer(mesh, 3, (ReadOnlySpan<RayColor>)mesh.ColorsAs<RayColor>()[..corners], 0);
        var drawn = mesh;
        drawn.VertexCount = corners;
        drawn.TriangleCount = count * 2;
        return drawn;
    }

    public void Dispose()
    {
        if (capacity > 0) UnloadMesh(mesh);
    }
}

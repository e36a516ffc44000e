using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object at the object's placement.</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? filter;

    public MeshFilter? Filter
    {
        get
        {
            if (!IsLive(filter)) filter = GetComponent<MeshFilter>();
            return filter;
        }
    }

    public Mesh? Mesh => Filter?.Mesh;

    public Matrix4x4 LocalToWorld => Node.LocalToWorld;
}

namespace GaleBlade.Engine;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{

    [field: EditorSet] public Mesh? Mesh { get; set; }
}

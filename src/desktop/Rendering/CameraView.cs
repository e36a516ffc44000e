using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Where a camera stands and what it sees, as matrices in System.Numerics' row-vector order. The view
/// matrix mirrors z: the engine looks along +z, OpenGL along −z, and the mirror keeps x to the right on
/// screen. World space stays the engine's, so shaders light and fog in engine axes.
/// </summary>
public readonly struct CameraView
{
    public CameraView(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        Position = position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), out var toCamera);
        View = toCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
        Projection = Perspective(fieldOfViewDegrees * MathF.PI / 180f, aspect, near, far);
    }

    public static CameraView Of(Camera camera, float aspect) => new(
        camera.Node.Position, camera.Node.Rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);

    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public Matrix4x4 View { get; }

    /// <summary>OpenGL's clip space: depth from −1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 Projection { get; }

    public Vector4 WorldToClip(Vector3 point) => Vector4.Transform(new Vector4(point, 1f), View * Projection);

    static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var focal = 1f / MathF.Tan(fieldOfView * 0.5f);
        return new Matrix4x4(
            focal / aspect, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }
}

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
    /// <param name="clipPlane">
    /// A world plane that takes the place of the near plane, so that only what lies on its normal's side is drawn (a mirror
    /// camera's mirror); ignored when the camera stands on that side itself.
    /// </param>
    public CameraView(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float aspect, float near, float far, Plane? clipPlane = null)
    {
        Position = position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), out var toCamera);
        View = toCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
        FocalLength = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        Projection = Perspective(FocalLength, aspect, near, far);
        if (clipPlane is { } plane) Projection = NearPlaneOnto(Projection, Plane.Transform(Plane.Normalize(plane), View));
    }

    public static CameraView Of(Camera camera, float aspect) => new(
        camera.Node.Position, camera.Node.Rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip, camera.MirrorPlane);

    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public Matrix4x4 View { get; }

    /// <summary>OpenGL's clip space: depth from −1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 Projection { get; }

    /// <summary>How many half screen heights one unit across the view covers one unit ahead of the eye.</summary>
    public float FocalLength { get; }

    public Vector4 WorldToClip(Vector3 point) => Vector4.Transform(new Vector4(point, 1f), View * Projection);

    /// <summary>How many pixels high a sphere comes out on a picture <paramref name="pictureHeight"/> pixels high.</summary>
    public float OnScreenHeight(Vector3 center, float radius, float pictureHeight)
    {
        var depth = MathF.Max(Vector3.Dot(center - Position, Forward), 1e-3f);
        return radius * FocalLength * pictureHeight / depth;
    }

    static Matrix4x4 Perspective(float focal, float aspect, float near, float far) => new(
        focal / aspect, 0f, 0f, 0f,
        0f, focal, 0f, 0f,
        0f, 0f, (far + near) / (near - far), -1f,
        0f, 0f, 2f * far * near / (near - far), 0f);

    /// <summary>
    /// The projection with its near plane tilted onto <paramref name="eyePlane"/> (in eye space) and its far plane
    /// turned to keep the whole view: Lengyel's oblique frustum, which clips for nothing as the depth test does.
    /// </summary>
    static Matrix4x4 NearPlaneOnto(Matrix4x4 projection, Plane eyePlane)
    {
        // The eye on the kept side would lose everything in front of it.
        if (eyePlane.D >= 0f) return projection;
        var plane = new Vector4(eyePlane.Normal, eyePlane.D);
        // The far corner of the view on the plane's side, in eye space.
        var corner = new Vector4(
            (MathF.Sign(plane.X) + projection.M31) / projection.M11,
            (MathF.Sign(plane.Y) + projection.M32) / projection.M22,
            -1f,
            (1f + projection.M33) / projection.M43);
        var scaled = plane * (2f / Vector4.Dot(plane, corner));
        projection.M13 = scaled.X;
        projection.M23 = scaled.Y;
        projection.M33 = scaled.Z + 1f;
        projection.M43 = scaled.W;
        return projection;
    }
}

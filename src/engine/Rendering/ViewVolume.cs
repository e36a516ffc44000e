using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// What a camera shows on a screen of a given shape: the volume between its near and far clip inside the
/// field of view, as the host draws it. Spheres are judged whole: one that reaches into the volume shows.
/// </summary>
public readonly struct ViewVolume
{
    readonly Vector3 eye;
    readonly Quaternion toCamera;
    readonly float sideCos, sideSin, upCos, upSin, near, far, tanUp;

    /// <summary>The view of <paramref name="camera"/> on a screen of <paramref name="screenSize"/> pixels (width and height above 0).</summary>
    public ViewVolume(Camera camera, Vector2 screenSize)
    {
        if (!(screenSize.X > 0f && screenSize.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(screenSize), screenSize, "A view needs a screen of some size.");
        eye = camera.Node.Position;
        toCamera = Quaternion.Inverse(camera.Node.Rotation);
        tanUp = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        (upSin, upCos) = MathF.SinCos(MathF.Atan(tanUp));
        (sideSin, sideCos) = MathF.SinCos(MathF.Atan(tanUp * screenSize.X / screenSize.Y));
        near = camera.NearClip;
        far = camera.FarClip;
    }

    /// <summary>
    /// The share of the screen's height that the sphere's width spans where it stands (1 and more: it fills the
    /// height), or 0 when no part of it is in view. A sphere round the eye fills the screen.
    /// </summary>
    public float HeightShare(Vector3 centre, float radius)
    {
        // Camera axes: x to the right, y up, z along the view.
        var local = Vector3.Transform(centre - eye, toCamera);
        if (local.Z < near - radius || local.Z > far + radius) return 0f;
        if (!Inside(local.X, local.Z, sideCos, sideSin, radius) || !Inside(local.Y, local.Z, upCos, upSin, radius)) return 0f;
        return local.Z > radius ? radius / (local.Z * tanUp) : float.PositiveInfinity;
    }

    /// <summary>Not wholly beyond either of an axis' two side planes, which pass through the eye at the half angle.</summary>
    static bool Inside(float across, float depth, float cos, float sin, float radius) => MathF.Abs(across) * cos - depth * sin <= radius;
}

using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// What the main camera shows this frame: its view volume as the renderer draws it (the field of view,
/// the screen's shape, the near and the far clip). A thing shows when any of its bounding sphere is inside.
/// </summary>
/// <remarks>Nothing hides behind walls: what the camera would draw counts as seen.</remarks>
public sealed class ScreenSight
{
    /// <summary>About a fighter's height: the sphere that holds one standing.</summary>
    public const float FighterRadius = 1f;

    Vector3 eye;
    Quaternion toCamera;
    float sideCos, sideSin, upCos, upSin, near, far;
    bool hasCamera;

    /// <summary>Takes the camera's place, aim and lens for this frame; with no camera nothing shows.</summary>
    public void Follow(Camera? camera, Vector2 screenSize)
    {
        hasCamera = camera is not null && screenSize.X > 0f && screenSize.Y > 0f;
        if (!hasCamera) return;
        eye = camera!.Node.Position;
        toCamera = Quaternion.Inverse(camera.Node.Rotation);
        var tanUp = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var halfUp = MathF.Atan(tanUp);
        var halfSide = MathF.Atan(tanUp * screenSize.X / screenSize.Y);
        (upSin, upCos) = MathF.SinCos(halfUp);
        (sideSin, sideCos) = MathF.SinCos(halfSide);
        near = camera.NearClip;
        far = camera.FarClip;
    }

    /// <summary>Whether something standing at <paramref name="feet"/>, about twice <paramref name="radius"/> tall, shows.</summary>
    public bool Shows(Vector3 feet, float radius = FighterRadius)
    {
        if (!hasCamera) return false;
        // Camera axes: x to the right, y up, z along the view.
        var local = Vector3.Transform(feet + Vector3.UnitY * radius - eye, toCamera);
        if (local.Z < near - radius || local.Z > far + radius) return false;
        return Inside(local.X, local.Z, sideCos, sideSin, radius) && Inside(local.Y, local.Z, upCos, upSin, radius);
    }

    /// <summary>Not wholly beyond either of an axis' two side planes, which pass through the eye at the half angle.</summary>
    static bool Inside(float across, float depth, float cos, float sin, float radius) => MathF.Abs(across) * cos - depth * sin <= radius;
}

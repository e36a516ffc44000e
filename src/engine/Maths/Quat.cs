using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// Quaternion helpers in degrees. Euler angles: yaw about y, pitch about x, roll about z, applied roll, then
/// pitch, then yaw. Positive yaw turns forward (+z) towards +x; positive pitch turns it down, towards -y.
/// </summary>
public static class Quat
{
    // Below this horizontal length of the forward axis, pitch is taken as ±90° and yaw absorbs the roll.
    const float GimbalLockEpsilon = 1e-4f;

    public static Quaternion Euler(float x, float y, float z)
    {
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathx.Deg2Rad);
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathx.Deg2Rad);
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathx.Deg2Rad);
        return yaw * pitch * roll;
    }

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Pitch, yaw and roll in degrees, each in [0, 360), such that <see cref="Euler(Vector3)"/> gives the rotation back.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        rotation = Quaternion.Normalize(rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);

        var horizontal = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        var pitch = MathF.Atan2(-forward.Y, horizontal);
        float yaw;
        float roll;
        if (horizontal > GimbalLockEpsilon)
        {
            yaw = MathF.Atan2(forward.X, forward.Z);
            roll = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            // Looking straight up or down, yaw and roll turn about the same axis: keep it all in yaw.
            yaw = MathF.Atan2(-right.Z, right.X);
            roll = 0f;
        }
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>
    /// The rotation whose forward is <paramref name="forward"/> and whose up lies as close to <paramref name="up"/>
    /// as it can. A zero forward gives identity; a forward along up still gives a valid rotation.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var length = forward.Length();
        if (!(length > 1e-6f))
        {
            return Quaternion.Identity;
        }
        forward /= length;
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-12f)
        {
            right = Vector3.Cross(Vector3.UnitY, forward);
            if (right.LengthSquared() < 1e-12f)
            {
                // Straight up or down: the same right as a pure pitch of ±90° has.
                right = Vector3.UnitX;
            }
        }
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>A turn of <paramref name="degrees"/> about <paramref name="axis"/> (right-handed); a zero axis gives identity.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var length = axis.Length();
        return length > 1e-6f
            ? Quaternion.CreateFromAxisAngle(axis / length, degrees * Mathx.Deg2Rad)
            : Quaternion.Identity;
    }

    /// <summary>The smallest angle in degrees, 0..180, that turns one rotation into the other.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var delta = Quaternion.Conjugate(Quaternion.Normalize(a)) * Quaternion.Normalize(b);
        var sine = new Vector3(delta.X, delta.Y, delta.Z).Length();
        return 2f * MathF.Atan2(sine, MathF.Abs(delta.W)) * Mathx.Rad2Deg;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathx.Clamp01(t));

    /// <summary>Spherical interpolation along the shorter arc; t beyond 0..1 keeps turning at the same rate.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(a, b, t));

    /// <summary>Normalised linear interpolation along the shorter arc, t clamped: cheaper than slerp, uneven in speed.</summary>
    public static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        t = Mathx.Clamp01(t);
        if (Quaternion.Dot(a, b) < 0f)
        {
            b = Quaternion.Negate(b);
        }
        return Quaternion.Normalize(a * (1f - t) + b * t);
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        return angle == 0f ? to : SlerpUnclamped(from, to, Mathx.Clamp01(maxDegrees / angle));
    }

    /// <summary>The shortest turn that takes direction <paramref name="from"/> to direction <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var fromLength = from.Length();
        var toLength = to.Length();
        if (!(fromLength > 1e-6f) || !(toLength > 1e-6f))
        {
            return Quaternion.Identity;
        }
        from /= fromLength;
        to /= toLength;
        var cosine = Vector3.Dot(from, to);
        if (cosine < -1f + 1e-6f)
        {
            // Opposite directions: any axis across from serves for the half turn.
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, from);
            }
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1f + cosine));
    }

    static float Wrap(float radians) => Mathx.Repeat(radians * Mathx.Rad2Deg, 360f);
}

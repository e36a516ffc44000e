using System.Numerics;
using GaleBlade.Engine;

/// <summary>Small vector functions on the ground plane (x right, y up, z forward).</summary>
public static class GameUtils
{
    /// <summary>The joystick's screen vector as a ground direction; its length is kept.</summary>
    public static Vector3 JoyStickVector2ToWorldVector3(Vector2 v2) => v2.X * Vector3.UnitX + v2.Y * Vector3.UnitZ;

    public static float RandomPlusMinus(float f) => Rng.Range(-f, f);

    public static Vector3 RandomZ0Position(float f)
    {
        var a = RandomPlusMinus(f);
        var b = RandomPlusMinus(f);
        return new Vector3(a, 0f, b);
    }

    /// <summary>The unit direction of the horizontal part, or zero when there is none.</summary>
    public static Vector3 NormorlizeWithoutY(Vector3 origin)
    {
        var h = new Vector2(origin.X, origin.Z);
        var length = h.Length();
        return length > 0.00001f ? new Vector3(h.X / length, 0f, h.Y / length) : Vector3.Zero;
    }
}

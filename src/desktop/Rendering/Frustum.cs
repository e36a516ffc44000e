using System.Numerics;

namespace GaleBlade.Desktop;

/// <summary>The six planes of what a camera sees, for leaving out what lies wholly outside.</summary>
public readonly struct Frustum
{
    readonly Plane left, right, bottom, top, near, far;

    /// <summary>From a world-to-clip matrix in System.Numerics' row-vector order, OpenGL's clip space.</summary>
    public Frustum(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalized(w + x);
        right = Normalized(w - x);
        bottom = Normalized(w + y);
        top = Normalized(w - y);
        near = Normalized(w + z);
        far = Normalized(w - z);
    }

    public static Frustum Of(in CameraView view) => new(view.View * view.Projection);

    public const int PlaneCount = 6;

    /// <summary>One of the six planes, facing inwards.</summary>
    public Plane this[int index] => index switch
    {
        0 => left,
        1 => right,
        2 => bottom,
        3 => top,
        4 => near,
        5 => far,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A frustum has six planes."),
    };

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool Touches(Vector3 center, float radius) =>
        Reaches(left, center, radius) && Reaches(right, center, radius) && Reaches(bottom, center, radius)
        && Reaches(top, center, radius) && Reaches(near, center, radius) && Reaches(far, center, radius);

    /// <summary>The sphere round <paramref name="local"/> bounds placed by <paramref name="localToWorld"/>.</summary>
    public bool Touches(GaleBlade.Engine.Bounds local, in Matrix4x4 localToWorld)
    {
        var (center, radius) = SphereAround(local, localToWorld);
        return Touches(center, radius);
    }

    /// <summary>A sphere in world space round <paramref name="local"/> bounds placed by <paramref name="localToWorld"/>.</summary>
    public static (Vector3 Center, float Radius) SphereAround(GaleBlade.Engine.Bounds local, in Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(local.Center, localToWorld);
        var scale = MathF.Max(
            new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared(),
            MathF.Max(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared(),
                new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared()));
        return (center, local.Extents.Length() * MathF.Sqrt(scale));
    }

    static bool Reaches(in Plane plane, Vector3 center, float radius) => Plane.DotCoordinate(plane, center) >= -radius;

    static Plane Normalized(Vector4 coefficients) => Plane.Normalize(new Plane(coefficients));
}

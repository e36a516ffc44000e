using System.Numerics;
using System.Runtime.CompilerServices;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// What a mirror can show: the space on the reflected side of its plane that the mirror camera's eye sees through the
/// part of the mirror that another camera has in view. A mirror camera leaves out whatever lies wholly outside it.
/// </summary>
public readonly struct ReflectedRegion
{
    /// <summary>The mirror's rectangle has four corners, and each plane of the frustum that cuts it adds at most one.</summary>
    const int MostCorners = 4 + Frustum.PlaneCount;

    readonly Planes planes;
    readonly int count;

    ReflectedRegion(in Planes planes, int count, bool empty)
    {
        this.planes = planes;
        this.count = count;
        IsEmpty = empty;
    }

    /// <summary>No cut: what an ordinary camera draws.</summary>
    public static ReflectedRegion Everything => default;

    /// <summary>None of the mirror is in view, so nothing it shows is needed.</summary>
    public bool IsEmpty { get; }

    /// <param name="eye">The mirror camera's eye, on the far side of the mirror.</param>
    /// <param name="mirror">The mirror's plane, its normal towards the reflected side.</param>
    /// <param name="mirrorBounds">The world bounds of the surfaces that show the mirror's picture; their shadow on the plane is the mirror.</param>
    /// <param name="seenBy">The frustum of the camera that shows the mirror.</param>
    public static ReflectedRegion Through(Vector3 eye, Plane mirror, Bounds mirrorBounds, in Frustum seenBy)
    {
        mirror = Plane.Normalize(mirror);
        // An eye on the reflected side is no mirror camera: it keeps its whole view.
        if (Plane.DotCoordinate(mirror, eye) >= 0f) return Everything;

        var window = Rectangle(mirror, mirrorBounds);
        var corners = 4;
        for (var i = 0; i < Frustum.PlaneCount && corners >= 3; i++) corners = Clip(ref window, corners, seenBy[i]);
        if (corners < 3) return new ReflectedRegion(default, 0, empty: true);

        var middle = Vector3.Zero;
        for (var i = 0; i < corners; i++) middle += window[i];
        middle /= corners;
        var planes = default(Planes);
        var count = 0;
        planes[count++] = mirror;
        for (var i = 0; i < corners; i++)
        {
            // The plane through the eye and one edge of the window, facing the window's middle.
            var normal = Vector3.Cross(window[i] - eye, window[(i + 1) % corners] - eye);
            var length = normal.Length();
            if (length < 1e-9f) continue;
            normal /= length;
            if (Vector3.Dot(normal, middle - eye) < 0f) normal = -normal;
            planes[count++] = new Plane(normal, -Vector3.Dot(normal, eye));
        }
        return new ReflectedRegion(planes, count, empty: false);
    }

    /// <summary>False when the sphere lies wholly outside the region, or the region is empty.</summary>
    public bool Touches(Vector3 center, float radius)
    {
        if (IsEmpty) return false;
        for (var i = 0; i < count; i++)
        {
            if (Plane.DotCoordinate(planes[i], center) < -radius) return false;
        }
        return true;
    }

    /// <summary>The rectangle on the plane, along axes as near the world's x and z as the plane allows, that covers the bounds' shadow on it.</summary>
    static Corners Rectangle(Plane plane, Bounds bounds)
    {
        var normal = plane.Normal;
        var across = Vector3.UnitX - normal * normal.X;
        if (across.LengthSquared() < 0.25f) across = Vector3.UnitZ - normal * normal.Z;
        across = Vector3.Normalize(across);
        var along = Vector3.Cross(normal, across);
        var origin = -normal * plane.D;
        float minAcross = float.MaxValue, maxAcross = float.MinValue, minAlong = float.MaxValue, maxAlong = float.MinValue;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z) - origin;
            var a = Vector3.Dot(point, across);
            var b = Vector3.Dot(point, along);
            minAcross = MathF.Min(minAcross, a);
            maxAcross = MathF.Max(maxAcross, a);
            minAlong = MathF.Min(minAlong, b);
            maxAlong = MathF.Max(maxAlong, b);
        }
        var rectangle = default(Corners);
        rectangle[0] = origin + across * minAcross + along * minAlong;
        rectangle[1] = origin + across * maxAcross + along * minAlong;
        rectangle[2] = origin + across * maxAcross + along * maxAlong;
        rectangle[3] = origin + across * minAcross + along * maxAlong;
        return rectangle;
    }

    /// <summary>Cuts the convex polygon down to what lies on the plane's inner side; returns how many corners are left.</summary>
    static int Clip(ref Corners polygon, int count, Plane plane)
    {
        var kept = default(Corners);
        var keptCount = 0;
        for (var i = 0; i < count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % count];
            var da = Plane.DotCoordinate(plane, a);
            var db = Plane.DotCoordinate(plane, b);
            if (da >= 0f) kept[keptCount++] = a;
            if ((da >= 0f) != (db >= 0f)) kept[keptCount++] = a + (b - a) * (da / (da - db));
        }
        polygon = kept;
        return keptCount;
    }

    [InlineArray(MostCorners)]
    struct Corners
    {
        Vector3 first;
    }

    [InlineArray(MostCorners + 1)]
    struct Planes
    {
        Plane first;
    }
}

/*
 * Keeps a box as two corners and derives its measures, point test and grown or transformed boxes
 * from them. Min must not exceed Max on any axis, or Contains rejects every point.
 */
using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>An axis-aligned box given by its corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z &&
        point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    public Bounds Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The box around this box's eight corners after <paramref name="matrix"/>.</summary>
    public Bounds Transform(Matrix4x4 matrix)
    {
        var first = Vector3.Transform(Min, matrix);
        var result = new Bounds(first, first);
        // Bits 1, 2 and 4 of the number pick Max for X, Y and Z: corner 5 is (Max.X, Min.Y,
        // Max.Z). Corner 0 is Min, already in the result.
        for (var corner = 1; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? Min.X : Max.X, (corner & 2) == 0 ? Min.Y : Max.Y, (corner & 4) == 0 ? Min.Z : Max.Z);
            result = result.Encapsulate(Vector3.Transform(point, matrix));
        }
        return result;
    }
}

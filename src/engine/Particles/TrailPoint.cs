using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>A world position that a trail recorded, and the seconds since.</summary>
public struct TrailPoint
{
    public Vector3 Position { get; internal set; }
    public float Age { get; internal set; }
}

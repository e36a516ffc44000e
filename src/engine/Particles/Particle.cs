using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>One live particle as the renderer draws it: refreshed by the simulation every frame.</summary>
public struct Particle
{
    /// <summary>In world space, whatever the system's simulation space.</summary>
    public Vector3 Position { get; internal set; }
    public float Size { get; internal set; }
    public Color Color { get; internal set; }
    public float Age { get; internal set; }
    public float Lifetime { get; internal set; }

    internal Vector3 SimulatedPosition;
    internal Vector3 Velocity;
    internal float StartSize;
    internal Color StartColor;
}

using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>Flies its object round a circle with a gentle rise and fall, so a trail on it has a path to draw.</summary>
public sealed class Orbiter : Behaviour
{
    public Vector3 Center;
    public float Radius = 3f;
    /// <summary>Turns per second.</summary>
    public float Rate = 0.25f;
    public float Bob = 0.5f;
    public float StartAngle;

    float angle;

    protected override void OnStart() => angle = StartAngle * MathF.PI / 180f;

    protected override void OnUpdate()
    {
        angle += Rate * 2f * MathF.PI * Time.DeltaTime;
        var (sin, cos) = MathF.SinCos(angle);
        Node.LocalPosition = Center + new Vector3(cos * Radius, Bob * MathF.Sin(angle * 3f), sin * Radius);
    }
}

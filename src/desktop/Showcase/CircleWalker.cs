using System.Numerics;
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>Walks a figure round a circle, facing where it goes, with its animator in the walk state (running when fast).</summary>
public sealed class CircleWalker : Behaviour
{
    public Vector3 Center;
    public float Radius = 4f;
    /// <summary>Metres per second along the circle; negative walks the other way round.</summary>
    public float Speed = 1.6f;
    public float StartAngle;

    /// <summary>From this speed on the figure runs.</summary>
    const float RunSpeed = 3f;

    float angle;

    protected override void OnStart()
    {
        angle = StartAngle * MathF.PI / 180f;
        if (SceneObject.GetComponent<Animator>() is not { } animator) return;
        animator.SetFloat(FighterParameters.WalkSpeed, MathF.Abs(Speed) >= RunSpeed ? 1f : 0f);
        animator.SetTrigger(FighterParameters.Walk);
    }

    protected override void OnUpdate()
    {
        angle += Speed * Time.DeltaTime / MathF.Max(Radius, 0.1f);
        var (sin, cos) = MathF.SinCos(angle);
        Node.LocalPosition = Center + new Vector3(cos * Radius, 0f, sin * Radius);
        var heading = Speed >= 0f ? new Vector3(-sin, 0f, cos) : new Vector3(sin, 0f, -cos);
        Node.LocalRotation = Quat.LookRotation(heading);
    }
}

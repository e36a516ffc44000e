using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Walks a <see cref="HumanoidRig"/> round a circle by turning its part nodes: legs and arms swing in
/// opposition, knees bend on the back swing, the body bobs. A stand-in for clips until figures have them.
/// </summary>
public sealed class StrideAnimator : Behaviour
{
    public Vector3 Center;
    public float Radius = 4f;
    /// <summary>Metres per second along the circle; negative walks the other way round.</summary>
    public float Speed = 1.6f;
    public float StartAngle;

    Node hips = null!, torso = null!, leftShoulder = null!, leftElbow = null!, rightShoulder = null!, rightElbow = null!;
    Node leftHip = null!, leftKnee = null!, rightHip = null!, rightKnee = null!;
    float angle;
    float phase;

    protected override void OnStart()
    {
        var skeleton = Node.GetChild(0);
        hips = skeleton.Find("Hips")!;
        torso = hips.Find("Torso")!;
        leftShoulder = torso.Find("LeftShoulder")!;
        leftElbow = leftShoulder.Find("LeftElbow")!;
        rightShoulder = torso.Find("RightShoulder")!;
        rightElbow = rightShoulder.Find("RightElbow")!;
        leftHip = hips.Find("LeftHip")!;
        leftKnee = leftHip.Find("LeftKnee")!;
        rightHip = hips.Find("RightHip")!;
        rightKnee = rightHip.Find("RightKnee")!;
        angle = StartAngle * MathF.PI / 180f;
        phase = StartAngle;
    }

    protected override void OnUpdate()
    {
        float step = Time.DeltaTime;
        angle += Speed * step / MathF.Max(Radius, 0.1f);
        // A stride of about 1.2 m: one full swing cycle per 1.2 m walked.
        phase += MathF.Abs(Speed) * step / 1.2f * 2f * MathF.PI;

        var (sin, cos) = MathF.SinCos(angle);
        Node.LocalPosition = Center + new Vector3(cos * Radius, 0f, sin * Radius);
        var heading = Speed >= 0f ? new Vector3(-sin, 0f, cos) : new Vector3(sin, 0f, -cos);
        Node.LocalRotation = Quat.LookRotation(heading);

        float swing = MathF.Sin(phase);
        hips.LocalPosition = new Vector3(0f, 0.95f + 0.04f * MathF.Abs(MathF.Cos(phase)), 0f);
        torso.LocalRotation = Quat.Euler(6f, 8f * swing, 0f);
        leftHip.LocalRotation = Quat.Euler(32f * swing, 0f, 0f);
        rightHip.LocalRotation = Quat.Euler(-32f * swing, 0f, 0f);
        leftKnee.LocalRotation = Quat.Euler(45f * MathF.Max(0f, swing), 0f, 0f);
        rightKnee.LocalRotation = Quat.Euler(45f * MathF.Max(0f, -swing), 0f, 0f);
        leftShoulder.LocalRotation = Quat.Euler(-28f * swing, 0f, -6f);
        rightShoulder.LocalRotation = Quat.Euler(28f * swing - 20f, 0f, 6f);
        leftElbow.LocalRotation = Quat.Euler(-25f, 0f, 0f);
        rightElbow.LocalRotation = Quat.Euler(-55f, 0f, 0f);
    }
}

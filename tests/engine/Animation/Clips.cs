namespace GaleBlade.Engine.Tests.Animation;

/// <summary>Clips that turn the test rig's arm about y, so that the arm's yaw shows where a clip stands.</summary>
static class Clips
{
    /// <summary>Turns the arm steadily from 0 to <paramref name="degrees"/> over the clip.</summary>
    public static AnimationClip Turn(string name, float length, bool loop, float degrees = 90f, params ClipEvent[] events) =>
        new(name, length, loop, [new ClipTrack("Arm", [new(0f, Yaw(0f)), new(length, Yaw(degrees))])], events);

    /// <summary>Holds the arm at one yaw.</summary>
    public static AnimationClip Hold(string name, float degrees, float length = 1f) =>
        new(name, length, true, [new ClipTrack("Arm", [new(0f, Yaw(degrees))])]);

    public static Quaternion Yaw(float degrees) => Quat.Euler(0f, degrees, 0f);

    public static float YawOf(Node node)
    {
        var q = node.LocalRotation;
        return 2f * MathF.Atan2(q.Y, q.W) * Mathx.Rad2Deg;
    }
}

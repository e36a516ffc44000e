namespace GaleBlade.Game;

/// <summary>
/// A clip as a list of timed poses: each joint that any pose turns gets a rotation key at every pose's
/// time, and the skeleton a position key when any pose shifts it. Events go on with <see cref="Event"/>.
/// </summary>
public sealed class ClipBuilder(string name, float length, bool loop = false)
{
    readonly List<(float Time, BodyPose Pose)> keys = [];
    readonly List<ClipEvent> events = [];

    public ClipBuilder Key(float time, BodyPose pose)
    {
        keys.Add((time, pose));
        return this;
    }

    public ClipBuilder Event(float time, string operation)
    {
        events.Add(new ClipEvent(time, operation));
        return this;
    }

    /// <summary>A swing's three events: the cut begins, the blow named <paramref name="impact"/> lands, the cut ends.</summary>
    public ClipBuilder Cut(SwingTiming timing, string impact) =>
        Event(timing.CutStart, nameof(Player.AttackStartCallBack)).Event(timing.Impact, impact).Event(timing.CutEnd, nameof(Player.AttackEndCallBack));

    public AnimationClip Build()
    {
        var joints = keys.SelectMany(k => k.Pose.Joints).Distinct().ToList();
        var tracks = joints.Select(joint => new ClipTrack(joint, [.. keys.Select(k => new RotationKey(k.Time, k.Pose.Turn(joint)))])).ToList();
        if (keys.Any(k => k.Pose.Shift != Vector3.Zero))
        {
            tracks.Add(new ClipTrack(RigNodes.Skeleton, [], [.. keys.Select(k => new PositionKey(k.Time, k.Pose.Shift))]));
        }
        return new AnimationClip(name, length, loop, tracks, events);
    }
}

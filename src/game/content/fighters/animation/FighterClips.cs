/*
 * Turns the named poses into the fighters' animation clips by chaining timed keys on a ClipBuilder
 * and calling Build last. A joint turned by any pose of a clip gets a key at every key time, and a
 * pose that does not name it puts it at rest there instead of holding its last angle. With
 * replaces all three angles of a joint, so an omitted yaw or roll becomes 0, but it keeps the
 * pose's shift. Key appends without sorting, so literal times and SwingTimings values must be kept
 * in ascending order together.
 */
using static GaleBlade.Game.FighterPoses;

namespace GaleBlade.Game;

/// <summary>
/// Every fighter clip, built once and shared by all controllers and clones. A swing's keys sit on its
/// <see cref="SwingTimings"/>, and so do its three events (<see cref="ClipBuilder.Cut"/>).
/// </summary>
public static class FighterClips
{
    /// <summary>
    /// Ends on the pose it starts with, so the loop closes without a jump.
    /// </summary>
    public static AnimationClip Idle { get; } = new ClipBuilder("idle", 2f, loop: true)
        .Key(0f, Guard).Key(1f, GuardBreath).Key(2f, Guard)
        .Build();

    // Walk and run share their key fractions: the blend plays them in step.
    public static AnimationClip Walk { get; } = Stride("walk", 1f, WalkContact, WalkPassing, WalkContactMirrored, WalkPassingMirrored);
    public static AnimationClip Run { get; } = Stride("run", 0.6f, RunContact, RunPassing, RunContactMirrored, RunPassingMirrored);

    /// <summary>
    /// The timing's CutStart has to stay after 0.26 and its CutEnd before 0.78, the literal keys on
    /// either side. The arm is already swinging when the cut begins, since that key changes only
    /// the right shoulder of the wind-up.
    /// </summary>
    public static AnimationClip HeroSwing0 { get; } = new ClipBuilder("hero swing 0", 1.042f)
        .Key(0f, Guard)
        .Key(0.26f, SlashWindUp)
        .Key(SwingTimings.HeroSwing0.CutStart, SlashWindUp.With(RigNodes.RightShoulder, -85f, 105f))
        .Key(SwingTimings.HeroSwing0.Impact, SlashImpact)
        .Key(SwingTimings.HeroSwing0.CutEnd, SlashFollow)
        .Key(0.78f, SlashFollow.With(RigNodes.Torso, 6f, -42f))
        .Key(1.042f, Guard)
        .Cut(SwingTimings.HeroSwing0, nameof(Player.Hit))
        .Build();

    /// <summary>
    /// Here the timing has to fit between 0.5 and 1.5. The key at 1.5 gives the torso pitch only,
    /// which sets its yaw and roll to 0 before the long return to guard.
    /// </summary>
    public static AnimationClip HeroSwing1 { get; } = new ClipBuilder("hero swing 1", 2.342f)
        .Key(0f, Guard)
        .Key(0.5f, ChopWindUp)
        .Key(SwingTimings.HeroSwing1.CutStart, ChopWindUp.With(RigNodes.Torso, -16f, 18f))
        .Key(SwingTimings.HeroSwing1.Impact, ChopImpact)
        .Key(SwingTimings.HeroSwing1.CutEnd, ChopFollow)
        .Key(1.5f, ChopFollow.With(RigNodes.Torso, 30f))
        .Key(2.342f, Guard)
        .Cut(SwingTimings.HeroSwing1, nameof(Player.Hit))
        .Build();

    /// <summary>
    /// Poses are stored as quaternions, which do not count whole turns, so the spin is keyed in
    /// steps of at most 90 degrees; going straight from 0 to 360 would show no turn. Impact must
    /// lie between 0.73 and 0.91, and CutEnd between 0.91 and 1.4.
    /// </summary>
    public static AnimationClip HeroSwing2 { get; } = new ClipBuilder("hero swing 2", 2.242f)
        .Key(0f, Guard)
        .Key(0.45f, SpinCoil)
        .Key(SwingTimings.HeroSwing2.CutStart, SpinCoil.With(RigNodes.Torso, 5f, -68f))
        .Key(0.64f, Spin(90f))
        .Key(0.73f, Spin(180f))
        .Key(SwingTimings.HeroSwing2.Impact, Spin(270f))
        .Key(0.91f, Spin(330f))
        .Key(SwingTimings.HeroSwing2.CutEnd, Spin(360f))
        .Key(1.4f, Spin(360f).With(RigNodes.Torso, 5f, 20f))
        .Key(2.242f, Guard)
        .Cut(SwingTimings.HeroSwing2, nameof(Player.Hit))
        .Build();

    /// <summary>
    /// Its impact event names ForceHit, where the other swings name Hit. ChargeSettle is keyed at
    /// CutEnd and again at 1.15, which holds the landing still before the hero rises; CutEnd must
    /// come before 1.15.
    /// </summary>
    public static AnimationClip HeroCharged { get; } = new ClipBuilder("hero charged blow", 1.4833f)
        .Key(0f, Guard)
        .Key(0.35f, ChargeCrouch)
        .Key(0.55f, ChargeLeap)
        .Key(SwingTimings.HeroCharged.CutStart, ChargeLeap.With(RigNodes.Torso, -5f))
        .Key(SwingTimings.HeroCharged.Impact, ChargeSmash)
        .Key(SwingTimings.HeroCharged.CutEnd, ChargeSettle)
        .Key(1.15f, ChargeSettle)
        .Key(1.4833f, Guard)
        .Cut(SwingTimings.HeroCharged, nameof(Player.ForceHit))
        .Build();

    /// <summary>Plays through once per attack: the enemy's attack ends when it has.</summary>
    public static AnimationClip EnemySwing { get; } = new ClipBuilder("enemy swing", 1.15f)
        .Key(0f, Guard)
        .Key(0.42f, DiagonalWindUp)
        .Key(SwingTimings.EnemySwing.CutStart, DiagonalWindUp.With(RigNodes.RightShoulder, -175f, 45f))
        .Key(SwingTimings.EnemySwing.Impact, DiagonalImpact)
        .Key(SwingTimings.EnemySwing.CutEnd, DiagonalFollow)
        .Key(0.88f, DiagonalFollow)
        .Key(1.15f, Guard)
        .Cut(SwingTimings.EnemySwing, nameof(Player.Hit))
        .Build();

    /// <summary>
    /// The impact event is the moment of release and uses the same Hit operation as the melee
    /// swing, so moving Impact moves the CastRelease pose and the event together.
    /// </summary>
    public static AnimationClip EnemyCast { get; } = new ClipBuilder("enemy cast", 1.2f)
        .Key(0f, Guard)
        .Key(0.42f, CastGather)
        .Key(SwingTimings.EnemyCast.CutStart, CastGather.With(RigNodes.Torso, -12f, 28f))
        .Key(SwingTimings.EnemyCast.Impact, CastRelease)
        .Key(SwingTimings.EnemyCast.CutEnd, CastFollow)
        .Key(0.9f, CastFollow)
        .Key(1.2f, Guard)
        .Cut(SwingTimings.EnemyCast, nameof(Player.Hit))
        .Build();

    /// <summary>
    /// Snaps into the flinch within 0.08 s and takes the remaining 0.37 s to recover, so the blow
    /// reads as sudden.
    /// </summary>
    public static AnimationClip Hit { get; } = new ClipBuilder("hit", 0.45f)
        .Key(0f, Guard).Key(0.08f, Flinch).Key(0.2f, Flinch.With(RigNodes.Torso, -18f, -8f)).Key(0.45f, Guard)
        .Build();

    /// <summary>
    /// Ends in Airborne, the pose HitFlyGround starts from, so the two join without a jump.
    /// </summary>
    public static AnimationClip HitFly { get; } = new ClipBuilder("hit fly", 0.5f)
        .Key(0f, Guard).Key(0.12f, Thrown).Key(0.5f, Airborne)
        .Build();

    public static AnimationClip HitFlyGround { get; } = new ClipBuilder("hit fly ground", 0.6f)
        .Key(0f, Airborne).Key(0.25f, Lying).Key(0.6f, LyingSlack)
        .Build();

    /// <summary>
    /// Rises in stages through sitting and crouching; blending straight from Lying to Guard would
    /// swing the body up stiffly.
    /// </summary>
    public static AnimationClip HitFlyStand { get; } = new ClipBuilder("hit fly stand", 1f)
        .Key(0f, Lying).Key(0.4f, SittingUp).Key(0.7f, Crouching).Key(1f, Guard)
        .Build();

    /// <summary>Starts already toppling: a fighter usually dies lying after a slide, and one that dies standing falls at once.</summary>
    public static AnimationClip Die { get; } = new ClipBuilder("die", 1f)
        .Key(0f, Toppling).Key(0.3f, Lying).Key(0.4f, Lying.Shifted(0f, 0.22f, 0.9f)).Key(0.55f, LyingSlack).Key(1f, LyingSlack)
        .Build();

    /// <summary>
    /// Places the keys at quarters of the length, so a run of 0.6 s has them at 0, 0.15, 0.3, 0.45
    /// and 0.6. The second half repeats the first with the mirrored poses, and the last key repeats
    /// the first contact to close the loop.
    /// </summary>
    static AnimationClip Stride(string name, float length, BodyPose contact, BodyPose passing, BodyPose contactMirrored, BodyPose passingMirrored) =>
        new ClipBuilder(name, length, loop: true)
            .Key(0f, contact)
            .Key(length * 0.25f, passing)
            .Key(length * 0.5f, contactMirrored)
            .Key(length * 0.75f, passingMirrored)
            .Key(length, contact)
            .Build();
}

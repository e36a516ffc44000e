/*
 * Supplies the key poses that animation clips blend between: standing, moving, attacking, casting,
 * being hit and dying. Each pose starts from BodyPose.Rest or an earlier pose here and names just
 * the joints that differ, so a change to a base carries into the poses built on it wherever they
 * don't override that joint. Static fields initialize from top to bottom, so a base must stay
 * above its derived poses. Poses that follow one another in a move are tuned as a set, and
 * changing one alters the motion on both sides of it.
 */
using static GaleBlade.Game.RigNodes;

namespace GaleBlade.Game;

/// <summary>
/// The stills the fighters' clips move between. Angles: pitch, yaw, roll in degrees. A shoulder at
/// pitch −90 holds the arm forward, −180 straight up; a negative elbow pitch bends the forearm up; a
/// wrist at 0 holds the blade out of the fist square to the forearm, at 90 in line with it; a positive
/// hip pitch swings the leg back, a positive knee bends it; a skeleton at pitch −90 lies on its back.
/// </summary>
public static class FighterPoses
{
    /// <summary>
    /// Shoulder −20 and elbow −60 add up to −80, so the right forearm is nearly level and the
    /// blade, only 25 off square to it, stands up in front of the body.
    /// </summary>
    public static readonly BodyPose Guard = BodyPose.Rest
        .With(Torso, 4f, 10f)
        .With(RightShoulder, -20f, 0f, 8f).With(RightElbow, -60f).With(RightWrist, 25f)
        .With(LeftShoulder, -15f, 0f, -10f).With(LeftElbow, -40f)
        .With(LeftHip, -12f).With(LeftKnee, 15f).With(RightHip, 10f).With(RightKnee, 12f)
        .Shifted(0f, -0.03f, 0f);

    /// <summary>
    /// Differs from Guard by a few degrees and 0.02 of height, which makes a breath; elbows, wrist
    /// and legs come from Guard and stay still.
    /// </summary>
    public static readonly BodyPose GuardBreath = Guard
        .With(Torso, 7f, 10f).With(RightShoulder, -24f, 0f, 8f).With(LeftShoulder, -18f, 0f, -10f)
        .Shifted(0f, -0.05f, 0f);

    // Walking and running: a contact pose (left foot ahead) and a passing pose; the mirrored ones swap sides.
    public static readonly BodyPose WalkContact = BodyPose.Rest
        .With(Torso, 5f, -6f)
        .With(RightShoulder, -30f, 0f, 8f).With(RightElbow, -55f).With(RightWrist, 25f)
        .With(LeftShoulder, 25f, 0f, -6f).With(LeftElbow, -20f)
        .With(LeftHip, -28f).With(LeftKnee, 5f).With(RightHip, 22f).With(RightKnee, 25f);
    /// <summary>
    /// The left leg is the one swinging here, its knee bent 40 to clear the ground, while the
    /// nearly straight right leg carries the body at its highest point.
    /// </summary>
    public static readonly BodyPose WalkPassing = BodyPose.Rest
        .With(Torso, 5f)
        .With(RightShoulder, -15f, 0f, 8f).With(RightElbow, -55f).With(RightWrist, 25f)
        .With(LeftShoulder, 0f, 0f, -6f).With(LeftElbow, -20f)
        .With(LeftHip, 5f).With(LeftKnee, 40f).With(RightHip, -10f).With(RightKnee, 5f)
        .Shifted(0f, 0.03f, 0f);
    /// <summary>
    /// The hips and knees are WalkContact's values with the sides exchanged, copied by hand, so
    /// edit both together. The arms are no true mirror: the weapon arm swings from −30 to only 5,
    /// and the elbows and wrist are inherited.
    /// </summary>
    public static readonly BodyPose WalkContactMirrored = WalkContact
        .With(Torso, 5f, 6f)
        .With(RightShoulder, 5f, 0f, 8f).With(LeftShoulder, -30f, 0f, -6f)
        .With(LeftHip, 22f).With(LeftKnee, 25f).With(RightHip, -28f).With(RightKnee, 5f);
    /// <summary>
    /// Only the legs trade values; the torso has no yaw to flip, and the arms pass through the same
    /// middle position on both steps.
    /// </summary>
    public static readonly BodyPose WalkPassingMirrored = WalkPassing
        .With(LeftHip, -10f).With(LeftKnee, 5f).With(RightHip, 5f).With(RightKnee, 40f);

    /// <summary>
    /// The hips are 85 degrees apart (−50 to 35) against 50 in the walk, and the right wrist at 70
    /// brings the blade close to the line of the forearm.
    /// </summary>
    public static readonly BodyPose RunContact = BodyPose.Rest
        .With(Torso, 18f, -10f)
        .With(RightShoulder, 30f, 0f, 12f).With(RightElbow, -40f).With(RightWrist, 70f)
        .With(LeftShoulder, -55f, 0f, -10f).With(LeftElbow, -70f)
        .With(LeftHip, -50f).With(LeftKnee, 20f).With(RightHip, 35f).With(RightKnee, 60f)
        .Shifted(0f, -0.04f, 0f);
    /// <summary>
    /// The body is 0.11 higher than in RunContact (0.07 against −0.04), which gives the run its
    /// bounce; the walk rises only 0.03.
    /// </summary>
    public static readonly BodyPose RunPassing = BodyPose.Rest
        .With(Torso, 18f)
        .With(RightShoulder, 20f, 0f, 12f).With(RightElbow, -45f).With(RightWrist, 70f)
        .With(LeftShoulder, -20f, 0f, -10f).With(LeftElbow, -70f)
        .With(LeftHip, 0f).With(LeftKnee, 90f).With(RightHip, -30f).With(RightKnee, 20f)
        .Shifted(0f, 0.07f, 0f);
    /// <summary>
    /// The legs swap sides exactly, but the arms don't: the right shoulder moves 20 degrees between
    /// the contacts and the left one 95, so the weapon stays fairly steady.
    /// </summary>
    public static readonly BodyPose RunContactMirrored = RunContact
        .With(Torso, 18f, 10f)
        .With(RightShoulder, 10f, 0f, 12f).With(LeftShoulder, 40f, 0f, -10f)
        .With(LeftHip, 35f).With(LeftKnee, 60f).With(RightHip, -50f).With(RightKnee, 20f);
    /// <summary>
    /// Swaps the leg values of RunPassing, so a change to its hips or knees has to be repeated here
    /// with the sides exchanged.
    /// </summary>
    public static readonly BodyPose RunPassingMirrored = RunPassing
        .With(LeftHip, -30f).With(LeftKnee, 20f).With(RightHip, 0f).With(RightKnee, 90f);

    /// <summary>
    /// Shared footing for the attacks, left leg forward and hips lowered. It sets no torso or arm,
    /// so each pose built on it must give its own; those that keep its legs hold the feet still
    /// while the upper body swings.
    /// </summary>
    static readonly BodyPose Stance = BodyPose.Rest
        .With(LeftHip, -25f).With(LeftKnee, 25f).With(RightHip, 18f).With(RightKnee, 20f)
        .Shifted(0f, -0.07f, 0f);

    // The hero's first swing: a flat cut from right to left, the blade in line with the arm.
    public static readonly BodyPose SlashWindUp = Stance
        .With(Torso, 0f, 45f)
        .With(RightShoulder, -85f, 95f).With(RightElbow, -20f).With(RightWrist, 80f)
        .With(LeftShoulder, -70f, -30f).With(LeftElbow, -30f);
    /// <summary>
    /// Torso and shoulder yaw together run 140, 0, −115 from wind-up to follow-through, so the
    /// blade points straight ahead here. Shoulder pitch stays between −80 and −88 throughout, which
    /// keeps the cut level.
    /// </summary>
    public static readonly BodyPose SlashImpact = Stance
        .With(Torso, 8f, -5f)
        .With(RightShoulder, -88f, 5f).With(RightElbow, -5f).With(RightWrist, 85f)
        .With(LeftShoulder, -30f, 0f, -30f).With(LeftElbow, -30f);
    /// <summary>
    /// The left arm goes back and out as the torso turns, a counterweight to the sword arm crossing
    /// the body.
    /// </summary>
    public static readonly BodyPose SlashFollow = Stance
        .With(Torso, 8f, -50f)
        .With(RightShoulder, -80f, -65f).With(RightElbow, -15f).With(RightWrist, 80f)
        .With(LeftShoulder, 10f, 0f, -40f).With(LeftElbow, -20f);

    // The hero's second swing and the enemies' swing: a chop from over the head.
    public static readonly BodyPose ChopWindUp = Stance
        .With(Torso, -12f, 15f)
        .With(RightShoulder, -190f, 0f, 10f).With(RightElbow, -30f).With(RightWrist, 60f)
        .With(LeftShoulder, -160f, 0f, -10f).With(LeftElbow, -40f)
        .Shifted(0f, 0.02f, 0f);
    /// <summary>
    /// Built on Rest because the legs step deeper than Stance. From the wind-up the right shoulder
    /// comes down from −190 to −75 while the body drops 0.17 and moves 0.1 forward, putting weight
    /// behind the blow.
    /// </summary>
    public static readonly BodyPose ChopImpact = BodyPose.Rest
        .With(Torso, 25f)
        .With(RightShoulder, -75f, 0f, 5f).With(RightElbow, -10f).With(RightWrist, 70f)
        .With(LeftShoulder, -60f, 0f, -5f).With(LeftElbow, -20f)
        .With(LeftHip, -40f).With(LeftKnee, 50f).With(RightHip, 25f).With(RightKnee, 10f)
        .Shifted(0f, -0.15f, 0.1f);
    /// <summary>
    /// Legs, left arm and right elbow stay as at the impact; only the torso, the sword arm and a
    /// slight further sink carry the blow through.
    /// </summary>
    public static readonly BodyPose ChopFollow = ChopImpact
        .With(Torso, 35f)
        .With(RightShoulder, -40f, 0f, 5f).With(RightWrist, 60f)
        .Shifted(0f, -0.18f, 0.12f);

    /// <summary>
    /// Across the three diagonal poses the right shoulder's pitch goes −170, −80, −45 while its yaw
    /// goes 40, −10, −40, so the blade falls from high on the right to low on the left.
    /// </summary>
    public static readonly BodyPose DiagonalWindUp = Stance
        .With(Torso, -10f, 35f)
        .With(RightShoulder, -170f, 40f).With(RightElbow, -40f).With(RightWrist, 50f)
        .With(LeftShoulder, -60f, -20f).With(LeftElbow, -40f);
    /// <summary>
    /// Sinks 0.05 below Stance and leans 0.08 forward over legs that keep their stance.
    /// </summary>
    public static readonly BodyPose DiagonalImpact = Stance
        .With(Torso, 20f, -15f)
        .With(RightShoulder, -80f, -10f).With(RightElbow, -10f).With(RightWrist, 75f)
        .With(LeftShoulder, -20f, 0f, -30f).With(LeftElbow, -30f)
        .Shifted(0f, -0.12f, 0.08f);
    /// <summary>
    /// Inherits the impact's lowered body and left arm, so only the torso and sword arm travel on.
    /// </summary>
    public static readonly BodyPose DiagonalFollow = DiagonalImpact
        .With(Torso, 25f, -35f)
        .With(RightShoulder, -45f, -40f).With(RightWrist, 70f);

    // The hero's third swing: a whole turn with the blade held out to the right.
    public static readonly BodyPose SpinCoil = Stance
        .With(Skeleton, 0f, -20f)
        .With(Torso, 5f, -60f)
        .With(RightShoulder, -80f, -70f).With(RightElbow, -40f).With(RightWrist, 70f)
        .With(LeftShoulder, -20f, 0f, -40f).With(LeftElbow, -30f)
        .Shifted(0f, -0.12f, 0f);

    /// <summary>
    /// A method because only the skeleton's yaw varies: Spin(0f) faces ahead and Spin(180f)
    /// backwards with the same limbs, so the blade's circle comes wholly from the turn. Shoulder
    /// yaw 90 at pitch −88 holds the arm level to the side.
    /// </summary>
    public static BodyPose Spin(float turn) => Stance
        .With(Skeleton, 0f, turn)
        .With(Torso, 5f)
        .With(RightShoulder, -88f, 90f).With(RightElbow, -5f).With(RightWrist, 85f)
        .With(LeftShoulder, -70f, 0f, -70f).With(LeftElbow, -10f)
        .Shifted(0f, -0.1f, 0f);

    // The charged blow: crouch, leap, and smash the blade into the ground.
    public static readonly BodyPose ChargeCrouch = BodyPose.Rest
        .With(Torso, 10f)
        .With(RightShoulder, -200f, 0f, 5f).With(RightElbow, -20f).With(RightWrist, 60f)
        .With(LeftShoulder, -190f, 0f, -5f).With(LeftElbow, -30f)
        .With(LeftHip, -45f).With(LeftKnee, 85f).With(RightHip, -35f).With(RightKnee, 80f)
        .Shifted(0f, -0.28f, 0f);
    /// <summary>
    /// Rises 0.83 from the crouch (−0.28 to 0.55) with the knees tucked. The right arm goes 35
    /// degrees past straight up; elbows and wrist are the crouch's.
    /// </summary>
    public static readonly BodyPose ChargeLeap = ChargeCrouch
        .With(Torso, -15f)
        .With(RightShoulder, -215f, 0f, 5f).With(LeftShoulder, -200f, 0f, -5f)
        .With(LeftHip, -70f).With(LeftKnee, 95f).With(RightHip, -40f).With(RightKnee, 100f)
        .Shifted(0f, 0.55f, 0.3f);
    /// <summary>
    /// The body falls 0.87 from the leap and lands 0.5 ahead of the start, while the right shoulder
    /// swings 155 degrees (−215 to −60) with the elbow straight.
    /// </summary>
    public static readonly BodyPose ChargeSmash = BodyPose.Rest
        .With(Torso, 40f)
        .With(RightShoulder, -60f, 0f, 5f).With(RightElbow, 0f).With(RightWrist, 80f)
        .With(LeftShoulder, -50f, 0f, -5f).With(LeftElbow, -10f)
        .With(LeftHip, -75f).With(LeftKnee, 100f).With(RightHip, 15f).With(RightKnee, 95f)
        .Shifted(0f, -0.32f, 0.5f);
    /// <summary>
    /// Sinks 0.04 more after the blow. The forward 0.5 is repeated so that the body doesn't slide
    /// back.
    /// </summary>
    public static readonly BodyPose ChargeSettle = ChargeSmash
        .With(Torso, 45f).With(RightShoulder, -55f, 0f, 5f)
        .Shifted(0f, -0.36f, 0.5f);

    // The ranged enemy's cast: the staff goes up, the free hand throws the fire ball forward.
    public static readonly BodyPose CastGather = Stance
        .With(Torso, -10f, 25f)
        .With(RightShoulder, -150f, 10f, 10f).With(RightElbow, -20f).With(RightWrist, 30f)
        .With(LeftShoulder, -40f, 30f).With(LeftElbow, -100f);
    /// <summary>
    /// The left elbow opens from −100 to 0 with the shoulder at −90, so the free arm shoots out
    /// straight ahead, while the staff arm stays raised.
    /// </summary>
    public static readonly BodyPose CastRelease = Stance
        .With(Torso, 15f, -15f)
        .With(RightShoulder, -110f, 0f, 10f).With(RightElbow, -20f).With(RightWrist, 30f)
        .With(LeftShoulder, -90f, -5f).With(LeftElbow, 0f)
        .Shifted(0f, -0.1f, 0.08f);
    /// <summary>
    /// A small overrun of the throw: the torso turns 5 degrees more and the left arm drops 10, with
    /// the staff arm unchanged.
    /// </summary>
    public static readonly BodyPose CastFollow = CastRelease
        .With(Torso, 18f, -20f).With(LeftShoulder, -80f, -15f);

    // Being hit: a flinch, a flight on the back, a slide along the ground, getting up, dying.
    public static readonly BodyPose Flinch = BodyPose.Rest
        .With(Torso, -25f, -10f).With(Head, -20f)
        .With(RightShoulder, -40f, 0f, 40f).With(RightElbow, -40f).With(RightWrist, 25f)
        .With(LeftShoulder, -40f, 0f, -40f).With(LeftElbow, -40f)
        .With(LeftHip, -20f).With(LeftKnee, 25f).With(RightHip, 10f).With(RightKnee, 20f)
        .Shifted(0f, -0.06f, -0.1f);

    /// <summary>
    /// The skeleton tips the whole body back, while torso and head bend further on top of it, so
    /// the chest leads and the limbs trail.
    /// </summary>
    public static readonly BodyPose Thrown = BodyPose.Rest
        .With(Skeleton, -35f)
        .With(Torso, -30f).With(Head, -25f)
        .With(RightShoulder, -130f, 0f, 30f).With(RightElbow, -30f).With(RightWrist, 40f)
        .With(LeftShoulder, -130f, 0f, -30f).With(LeftElbow, -30f)
        .With(LeftHip, -50f).With(LeftKnee, 30f).With(RightHip, -35f).With(RightKnee, 50f)
        .Shifted(0f, 0.35f, 0f);
    /// <summary>
    /// Continues Thrown toward lying flat: the skeleton goes from −35 to −65, and the forward shift
    /// begins that reaches 0.9 in Lying.
    /// </summary>
    public static readonly BodyPose Airborne = Thrown
        .With(Skeleton, -65f)
        .With(RightShoulder, -160f, 0f, 45f).With(LeftShoulder, -150f, 0f, -50f)
        .With(LeftHip, -60f).With(LeftKnee, 45f).With(RightHip, -30f).With(RightKnee, 70f)
        .Shifted(0f, 0.5f, 0.3f);

    /// <summary>
    /// The skeleton alone lays the body flat, so the torso stays at rest. Poses that come before or
    /// after it need shifts that lead to its 0.9, or the body slides between them.
    /// </summary>
    public static readonly BodyPose Lying = BodyPose.Rest
        .With(Skeleton, -90f)
        .With(Head, -10f, 15f)
        .With(RightShoulder, -150f, 0f, 60f).With(RightElbow, -20f).With(RightWrist, 40f)
        .With(LeftShoulder, -140f, 0f, -65f).With(LeftElbow, -25f)
        .With(LeftHip, -10f).With(LeftKnee, 20f).With(RightHip, -25f).With(RightKnee, 40f)
        .Shifted(0f, 0.16f, 0.9f);
    /// <summary>
    /// Goes limp from Lying: the head rolls aside, the right arm slips and the left knee
    /// straightens. Height falls by just 0.01, and the 0.9 is restated to hold the place.
    /// </summary>
    public static readonly BodyPose LyingSlack = Lying
        .With(Head, 0f, 30f).With(RightShoulder, -120f, 0f, 75f).With(LeftKnee, 5f)
        .Shifted(0f, 0.15f, 0.9f);

    /// <summary>
    /// The torso's 35 nearly cancels the skeleton's −40, leaving the trunk 5 degrees from upright.
    /// The forward shift of 0.5 lies between Lying's 0.9 and Crouching's 0.
    /// </summary>
    public static readonly BodyPose SittingUp = BodyPose.Rest
        .With(Skeleton, -40f)
        .With(Torso, 35f)
        .With(RightShoulder, -20f, 0f, 20f).With(RightElbow, -50f).With(RightWrist, 25f)
        .With(LeftShoulder, 20f, 0f, -20f)
        .With(LeftHip, -80f).With(LeftKnee, 110f).With(RightHip, -60f).With(RightKnee, 80f)
        .Shifted(0f, 0.1f, 0.5f);
    /// <summary>
    /// Sets no skeleton angle and no forward shift, so the body is upright over its own spot again
    /// and can rise into a standing pose without sliding.
    /// </summary>
    public static readonly BodyPose Crouching = BodyPose.Rest
        .With(Torso, 30f)
        .With(RightShoulder, -30f, 0f, 10f).With(RightElbow, -50f).With(RightWrist, 25f)
        .With(LeftShoulder, -20f, 0f, -20f).With(LeftElbow, -30f)
        .With(LeftHip, -70f).With(LeftKnee, 100f).With(RightHip, -50f).With(RightKnee, 80f)
        .Shifted(0f, -0.3f, 0f);

    /// <summary>
    /// A fall caught 20 degrees short of flat, with torso and head still curled forward; its shift
    /// of 0.6 leads toward Lying's 0.9.
    /// </summary>
    public static readonly BodyPose Toppling = BodyPose.Rest
        .With(Skeleton, -70f)
        .With(Torso, 15f).With(Head, 20f)
        .With(RightShoulder, -100f, 0f, 40f).With(RightElbow, -30f).With(RightWrist, 40f)
        .With(LeftShoulder, -90f, 0f, -40f).With(LeftElbow, -30f)
        .With(LeftHip, -30f).With(LeftKnee, 50f).With(RightHip, -20f).With(RightKnee, 40f)
        .Shifted(0f, 0.1f, 0.6f);
}

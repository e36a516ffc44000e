/*
 * Checks the rotation helpers of Quat, mostly by turning axes and looking at where they land,
 * because q and -q are different numbers for one rotation. The convention is fixed first: angles
 * in degrees, +Z forward, +Y up, with roll applied before pitch and pitch before yaw. The
 * remaining tests build on Quat.Euler to state their inputs and expected results, so a break in
 * the convention shows up in many of them at once.
 */
namespace GaleBlade.Engine.Tests;

public class QuatTests
{
    /// <summary>
    /// Each row is the Euler angles in degrees, the axis to turn and where it must end. The single
    /// turns fix the signs, for example yaw 90 takes forward to +X and pitch 90 takes it down.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> EulerTurnsAxes => new()
    {
        { new(0, 0, 0), Vector3.UnitZ, Vector3.UnitZ },
        { new(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new(0, -90, 0), Vector3.UnitZ, -Vector3.UnitX },
        { new(0, 180, 0), Vector3.UnitZ, -Vector3.UnitZ },
        { new(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new(-90, 0, 0), Vector3.UnitZ, Vector3.UnitY },
        { new(0, 0, 90), Vector3.UnitZ, Vector3.UnitZ },
        { new(0, 0, 90), Vector3.UnitY, -Vector3.UnitX },
        // Pitch before yaw: pitching down first, the yaw no longer moves the forward axis.
        { new(90, 90, 0), Vector3.UnitZ, -Vector3.UnitY },
        // Roll before yaw: up rolls to -x, then the yaw carries it to +z.
        { new(0, 90, 90), Vector3.UnitY, Vector3.UnitZ },
        // Roll before pitch: up rolls to -x, which the pitch leaves alone.
        { new(90, 0, 90), Vector3.UnitY, -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(EulerTurnsAxes))]
    public void EulerTurnsWorldAxesRollThenPitchThenYaw(Vector3 degrees, Vector3 axis, Vector3 expected)
    {
        Expect.Close(expected, Vector3.Transform(axis, Quat.Euler(degrees)));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(45, 270, 180)]
    [InlineData(0, 0, 0)]
    [InlineData(300, 359, 1)]
    public void ToEulerReturnsTheAnglesOfACanonicalEuler(float x, float y, float z)
    {
        var angles = Quat.ToEuler(Quat.Euler(x, y, z));

        // These pitches lie within 90 degrees of level, counting 300 as -60, so the same three
        // numbers must come back and not just an equal rotation.
        Expect.Close(new Vector3(x, y, z), angles, 2e-3f);
    }

    [Theory]
    [InlineData(120, 30, 40)]
    [InlineData(-30, -60, -170)]
    [InlineData(90, 30, 20)]
    [InlineData(-90, 30, 20)]
    [InlineData(270, 200, 100)]
    [InlineData(89.99f, 30, 20)]
    [InlineData(0, -0.00001f, 0)]
    public void ToEulerRoundTripsEveryRotationIntoAnglesBelow360(float x, float y, float z)
    {
        // Some of these angles cannot come back as given. A pitch of 120 is the same rotation as a
        // pitch of 60 with yaw and roll each turned by 180, and at a pitch of 90 or -90 yaw and
        // roll turn about the same axis. That is why the rotations are compared at the end instead
        // of the angles.
        var rotation = Quat.Euler(x, y, z);

        var angles = Quat.ToEuler(rotation);

        foreach (var angle in new[] { angles.X, angles.Y, angles.Z })
        {
            Assert.InRange(angle, 0f, 359.99999f);
        }
        Expect.SameRotation(rotation, Quat.Euler(angles));
    }

    /// <summary>
    /// Each row is a forward and an up vector. They need not be unit length or at right angles, but
    /// they must not be parallel, because the test then has no expected up to compute.
    /// </summary>
    public static TheoryData<Vector3, Vector3> LookCases => new()
    {
        { Vector3.UnitX, Vector3.UnitY },
        { -Vector3.UnitZ, Vector3.UnitY },
        { new(1, 1, 0), Vector3.UnitY },
        { new(0.3f, -2, 5), Vector3.UnitY },
        { Vector3.UnitZ, new(1, 1, 0) },
        { new(2, 0, 2), -Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(LookCases))]
    public void LookRotationPointsForwardWithUpClosestToTheGivenUp(Vector3 forward, Vector3 up)
    {
        var rotation = Quat.LookRotation(forward, up);

        var direction = Vector3.Normalize(forward);
        Expect.Close(direction, Vector3.Transform(Vector3.UnitZ, rotation));
        // The expected up is the given one with its part along the view direction removed. For
        // forward (1, 1, 0) and up +Y that leaves (-0.5, 0.5, 0), which normalises to about
        // (-0.707, 0.707, 0).
        Expect.Close(Vector3.Normalize(up - Vector3.Dot(up, direction) * direction), Vector3.Transform(Vector3.UnitY, rotation));
    }

    [Theory]
    [InlineData(0, 1, 0, 0, 1, 0)]
    [InlineData(0, -1, 0, 0, 1, 0)]
    [InlineData(1, 0, 0, 2, 0, 0)]
    public void LookRotationAlongItsUpStillPointsForward(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var forward = new Vector3(fx, fy, fz);

        var rotation = Quat.LookRotation(forward, new Vector3(ux, uy, uz));

        // With forward along or against up the roll is undefined, so just a unit quaternion and
        // the right forward are required. A zero cross product left unhandled would show up here
        // as NaN or a wrong length.
        Expect.Close(1f, rotation.Length());
        Expect.Close(Vector3.Normalize(forward), Vector3.Transform(Vector3.UnitZ, rotation));
    }

    [Fact]
    public void LookRotationOfZeroForwardIsIdentity()
    {
        Assert.Equal(Quaternion.Identity, Quat.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void LookRotationAgreesWithEulerForAnUprightHeading()
    {
        var euler = Quat.Euler(20, 135, 0);

        // The Euler rotation has no roll and is not vertical, so its forward axis alone is enough
        // to rebuild it with the default up.
        Expect.SameRotation(euler, Quat.LookRotation(Vector3.Transform(Vector3.UnitZ, euler)));
    }

    [Fact]
    public void AngleAxisTurnsRightHandedAboutAnUnnormalisedAxis()
    {
        // The axis has length 2 and must be normalised first, or the result would not be a unit
        // quaternion. A zero axis has no direction and gives the identity.
        Expect.Close(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Quat.AngleAxis(90, new Vector3(0, 2, 0))));
        Assert.Equal(Quaternion.Identity, Quat.AngleAxis(90, Vector3.Zero));
    }

    [Theory]
    [InlineData(0, 90, 0, 90)]
    [InlineData(0, 270, 0, 90)]
    [InlineData(0, 180, 0, 180)]
    [InlineData(30, 0, 0, 30)]
    [InlineData(0, 0, 0, 0)]
    public void AngleIsTheSmallestTurnBetweenRotations(float x, float y, float z, float expected)
    {
        // A yaw of 270 is a quarter turn the other way, so the answer stays within 0 to 180.
        Expect.Close(expected, Quat.Angle(Quaternion.Identity, Quat.Euler(x, y, z)), 1e-2f);
    }

    [Fact]
    public void AngleIgnoresTheSignOfTheQuaternion()
    {
        var q = Quat.Euler(10, 20, 30);

        // The dot product of q and -q is -1, which would read as a 360 degree turn if its sign
        // were kept.
        Expect.Close(0f, Quat.Angle(q, Quaternion.Negate(q)), 1e-2f);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(0.5f, 45)]
    [InlineData(1, 90)]
    [InlineData(2, 90)]
    public void SlerpAndNlerpClampAndMeetAtTheMidpoint(float t, float expectedYaw)
    {
        var to = Quat.Euler(0, 90, 0);
        var expected = Quat.Euler(0, expectedYaw, 0);

        Expect.SameRotation(expected, Quat.Slerp(Quaternion.Identity, to, t));
        // Nlerp does not turn at a constant rate, so it matches Slerp at the ends and the midpoint
        // but not at, say, t = 0.25. Keep to such values when adding rows.
        Expect.SameRotation(expected, Quat.Nlerp(Quaternion.Identity, to, t));
    }

    [Fact]
    public void SlerpAndNlerpTakeTheShortArcWhenTheTargetHasTheOtherSign()
    {
        // The negated target is the same rotation with a negative dot product against the
        // identity. Without flipping the sign, the blend would go the long way round and reach a
        // yaw of -135 at the midpoint.
        var to = Quaternion.Negate(Quat.Euler(0, 90, 0));
        var expected = Quat.Euler(0, 45, 0);

        Expect.SameRotation(expected, Quat.Slerp(Quaternion.Identity, to, 0.5f));
        Expect.SameRotation(expected, Quat.Nlerp(Quaternion.Identity, to, 0.5f));
    }

    [Fact]
    public void SlerpUnclampedKeepsTurningPastTheTarget()
    {
        var turned = Quat.SlerpUnclamped(Quaternion.Identity, Quat.Euler(0, 60, 0), 2f);

        Expect.SameRotation(Quat.Euler(0, 120, 0), turned);
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(120, 90)]
    [InlineData(0, 0)]
    public void RotateTowardsStepsAtMostMaxDegreesWithoutOvershooting(float maxDegrees, float expectedYaw)
    {
        // The limit is an angle in degrees, not a fraction: 30 of the 90 degrees are covered, 120
        // stops at the target and 0 stays put.
        var turned = Quat.RotateTowards(Quaternion.Identity, Quat.Euler(0, 90, 0), maxDegrees);

        Expect.SameRotation(Quat.Euler(0, expectedYaw, 0), turned);
    }

    /// <summary>
    /// The last three rows are opposite directions, whose cross product is zero, so the turn needs
    /// some other perpendicular axis. Several rows also use vectors that are not unit length.
    /// </summary>
    public static TheoryData<Vector3, Vector3> FromToCases => new()
    {
        { Vector3.UnitZ, Vector3.UnitX },
        { new(1, 2, 3), new(-3, 0.5f, 2) },
        { Vector3.UnitX, new(5, 0, 0) },
        { Vector3.UnitX, -Vector3.UnitX },
        { Vector3.UnitY, -Vector3.UnitY },
        { new(1, 1, 0), new(-2, -2, 0) },
    };

    [Theory]
    [MemberData(nameof(FromToCases))]
    public void FromToRotationTurnsOneDirectionOntoTheOther(Vector3 from, Vector3 to)
    {
        var rotation = Quat.FromToRotation(from, to);

        Expect.Close(1f, rotation.Length());
        Expect.Close(Vector3.Normalize(to), Vector3.Transform(Vector3.Normalize(from), rotation));
    }

    [Fact]
    public void FromToRotationTakesTheShortestTurn()
    {
        var rotation = Quat.FromToRotation(Vector3.UnitZ, Vector3.UnitX);

        // Landing on the target is not enough to prove this, since an added twist about the target
        // direction would land there as well.
        Expect.Close(90f, Quat.Angle(Quaternion.Identity, rotation), 1e-2f);
    }
}

/*
 * Checks where a single-node effect is placed, what it follows, and how its particles and trail
 * start and stop. The tests change settings on the Aura prototype, request the effect through the
 * static `EffectManager` calls, and fetch the spawned instance with `world.Running`. A setting
 * therefore has to be made before the request. Placement is checked without running a frame,
 * following only after one.
 */
using EffectControl;
using static GaleBlade.Game.Tests.EffectWorld;

namespace GaleBlade.Game.Tests;

public class EffectGenericTests
{
    static readonly Vector3 Start = new(2f, 0f, 3f);
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets its own world and changes to a
    /// prototype do not leak into the next.
    /// </summary>
    readonly EffectWorld world = new();

    EffectGeneric AuraPrototype => world.Prototype<EffectGeneric>(Aura);

    public static TheoryData<EffectAnchorEnum, bool, Vector3> Placements => new()
    {
        { EffectAnchorEnum.Center, true, Start + CenterOffset },
        { EffectAnchorEnum.Root, true, Start },
        // Unset on this fighter, or no anchor set at all: the target itself.
        { EffectAnchorEnum.LeftFoot, true, Start },
        { EffectAnchorEnum.Center, false, Start },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ItIsPlacedOnItsAnchorOrElseOnTheTarget(EffectAnchorEnum anchor, bool withAnchorSet, Vector3 expected)
    {
        AuraPrototype.positionAnchor = anchor;
        var target = withAnchorSet ? Fighter(at: Start) : new SceneObject("prop");
        // The prop is created without a position, so it is moved here; the fighter already stands
        // there.
        target.Node.Position = Start;

        EffectManager.AutoEffect(target.Node, Aura);

        // No frame has run, so the request itself must have placed the effect.
        Assert.Equal(expected, world.Running(target, Aura).Node.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ItFollowsItsAnchorOnlyWhenToldTo(bool follow)
    {
        AuraPrototype.followPosition = follow;
        var fighter = Fighter(at: Start);
        EffectManager.AutoEffect(fighter.Node, Aura);

        fighter.Node.Position += new Vector3(4f, 0f, 0f);
        world.Engine.Frames(1);

        // After the step of 4 the fighter is at (6, 0, 3). A following effect sits there plus the
        // anchor's offset, the other one still at (2, 0, 3) plus that offset.
        var expected = (follow ? fighter.Node.Position : Start) + CenterOffset;
        Assert.Equal(expected, world.Running(fighter, Aura).Node.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ItTakesItsAnchorsRotationOnlyWhenToldTo(bool follow)
    {
        // The effect's own 30 degrees and the fighter's 90 lie far enough apart that the tolerance
        // of 0.01 cannot confuse them.
        var own = Quat.Euler(0f, 30f, 0f);
        AuraPrototype.followRotation = follow;
        AuraPrototype.SceneObject.Node.LocalRotation = own;
        var fighter = Fighter();
        fighter.Node.Rotation = Quat.Euler(0f, 90f, 0f);

        EffectManager.AutoEffect(fighter.Node, Aura);

        var rotation = world.Running(fighter, Aura).Node.Rotation;
        Assert.True(Quat.Angle(follow ? fighter.Node.Rotation : own, rotation) < 0.01f);
    }

    [Fact]
    public void ItStopsFollowingWhenItsTargetIsDestroyedButRunsOn()
    {
        var fighter = Fighter(at: Start);
        EffectManager.AutoEffect(fighter.Node, Aura);
        var aura = world.Running(fighter, Aura);

        EngineObject.Destroy(fighter);
        // This frame carries out the destruction before the node is moved; the node can still be
        // moved afterwards, which would drag along an effect that kept following.
        world.Engine.Frames(1);
        fighter.Node.Position += Vector3.UnitX;
        world.Engine.Frames(2);

        Assert.Equal(Start + CenterOffset, aura.Node.Position);
        Assert.False(aura.finished);
    }

    [Fact]
    public void PlayStartsItsParticlesAndTrailAndFinishEmptiesTheTrailAtOnce()
    {
        var fighter = Fighter();
        EffectManager.AutoEffect(fighter.Node, Aura);
        var aura = world.Running(fighter, Aura);
        var particles = aura.GetComponent<ParticleSystem>()!;
        var trail = aura.GetComponent<TrailRenderer>()!;
        // Ten steps of 0.3 give the trail 3 units of movement to lay points along; a fighter
        // standing still would leave nothing to empty.
        for (var i = 0; i < 10; i++)
        {
            fighter.Node.Position += new Vector3(0.3f, 0f, 0f);
            world.Engine.Frames(1);
        }
        Assert.True(particles.IsEmitting);
        Assert.True(trail.PointCount > 1);

        EffectManager.Finish(fighter.Node, Aura);
        world.Engine.Frames(1);

        Assert.False(particles.IsEmitting);
        Assert.False(trail.Emitting);
        Assert.Equal(0, trail.PointCount);
        // Finishing only stops new particles: those already in the air live on, whereas the
        // trail's points are gone at once.
        Assert.True(particles.ParticleCount > 0);
    }
}

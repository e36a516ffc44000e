/*
 * Covers the life of effects under `EffectManager`: request, finish, countdown, despawn into the
 * pool and reuse. Maintained effects such as Aura and Flash are also entered in a registry by
 * target and name, which makes them unique and lets them be finished by name; one-shots such as
 * Spark are not. The manager's `Effects` list holds running instances whether registered or not,
 * so several tests compare the two. Time passes only when a test runs the engine, while requests
 * and finishes act at once.
 */
using EffectControl;
using static GaleBlade.Game.Tests.EffectWorld;

namespace GaleBlade.Game.Tests;

public class EffectManagerTests
{
    readonly EffectWorld world = new();

    GameEngine Engine => world.Engine;

    /// <summary>
    /// A despawned effect is not destroyed but switched off and hung under the node named Pool. An
    /// effect without a parent counts as not parked.
    /// </summary>
    static bool Parked(Effect effect) => !effect.SceneObject.ActiveSelf && effect.Node.Parent?.Name == "Pool";

    [Fact]
    public void AMaintainedEffectRunsUntilFinishedByNameThenDespawnsAfterItsCountdown()
    {
        var fighter = Fighter();
        EffectManager.AutoEffect(fighter.Node, Aura);
        Engine.Seconds(1f);
        var aura = world.Running(fighter, Aura);
        Assert.False(aura.finished);
        Assert.True(aura.SceneObject.ActiveInHierarchy);
        Assert.Equal("Active", aura.Node.Parent!.Name);

        EffectManager.Finish(fighter.Node, Aura);
        Assert.True(aura.finished);
        // Finishing only starts the countdown: after 0.45 seconds the effect is still listed,
        // after 0.55 it is gone.
        Engine.Seconds(0.45f);
        Assert.Contains(aura, world.Manager.Effects);
        Engine.Seconds(0.1f);

        Assert.Empty(world.Manager.Effects);
        Assert.True(Parked(aura));
    }

    [Fact]
    public void AMaintainedEffectIsUniquePerTargetAndName()
    {
        var first = Fighter("first");
        var second = Fighter("second");

        EffectManager.AutoEffect(first.Node, Aura);
        EffectManager.AutoEffect(first.Node, Aura);
        EffectManager.NewEffect(first.Node, Aura, null, null);
        EffectManager.AutoEffect(second.Node, Aura);
        EffectManager.AutoEffect(first.Node, Flash);

        // One Aura for each of the two fighters: both repeated requests on the first one, by
        // either method, found the running effect.
        Assert.Equal(2, world.CountOf(Aura));
        Assert.Equal(1, world.CountOf(Flash));
    }

    [Fact]
    public void AutoEffectModifiesTheRunningEffectWhileNewEffectLeavesItAlone()
    {
        var fighter = Fighter();
        EffectManager.NewEffect(fighter.Node, Aura, 5f, null);
        var aura = world.Running(fighter, Aura);

        EffectManager.NewEffect(fighter.Node, Aura, 2f, null);
        // No frame has run, so the first limit is still whole, and the second request has not
        // touched it.
        Assert.Equal(5f, aura.TimeRemnant);

        EffectManager.AutoEffect(new EffectArgs(Aura, fighter.Node, 3f, null));
        Assert.Equal(3f, aura.TimeRemnant);

        // A request without a limit removes the one that was running, so the effect lasts until it
        // is finished again.
        EffectManager.AutoEffect(fighter.Node, Aura);
        Assert.Null(aura.TimeRemnant);
        Assert.Same(aura, Assert.Single(world.Manager.Effects));
    }

    [Fact]
    public void OneShotEffectsAreFinishedFromTheStartAndDespawnAfterTheirCountdown()
    {
        var fighter = Fighter();
        EffectManager.NewEffect(fighter.Node, Spark, null, null);
        EffectManager.NewEffect(fighter.Node, Spark, null, null);
        // Unlike a maintained effect, a one-shot may run several times on one target.
        Assert.Equal(2, world.CountOf(Spark));
        Assert.All(world.Manager.Effects, effect => Assert.True(effect.finished));

        // Not registered, so finishing by name does nothing.
        EffectManager.Finish(fighter.Node, Spark);
        // The countdown ends between the fourteenth and the sixteenth frame, counted from the
        // spawn and not from the finish call above.
        Engine.Frames(14);
        Assert.Equal(2, world.CountOf(Spark));
        Engine.Frames(2);
        Assert.Empty(world.Manager.Effects);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 4)]
    public void ATimeLimitFinishesTheEffectInTheFirstUpdateThatBeginsWithNoTimeLeft(float limit, int updates)
    {
        var fighter = Fighter();
        EffectManager.NewEffect(fighter.Node, Aura, limit, null);
        var aura = world.Running(fighter, Aura);

        // With 0.25 and steps of 0.1, three updates leave 0.15, 0.05 and −0.05. The third still
        // began with time left, so the fourth finishes the effect. With a limit of 0 no frame runs
        // here and the first update does it.
        Engine.Frames(updates - 1, step: 0.1f);
        Assert.False(aura.finished);
        Engine.Frames(1, step: 0.1f);
        Assert.True(aura.finished);
        Assert.Null(aura.TimeRemnant);
    }

    [Fact]
    public void AnEffectWithoutCountdownIsDespawnedInTheUpdateThatFinishesIt()
    {
        var fighter = Fighter();
        // A limit of 0 makes the first update finish the flash; having no countdown, it must also
        // leave the list within that update.
        EffectManager.NewEffect(fighter.Node, Flash, 0f, null);
        var flash = world.Running(fighter, Flash);

        Engine.Frames(1);

        Assert.Empty(world.Manager.Effects);
        Assert.True(Parked(flash));
    }

    /// <summary>
    /// Time limit, whether the effect asks to finish on losing its target, and whether it does. The
    /// last row shows that an effect without a limit runs on even though it asks.
    /// </summary>
    public static TheoryData<float?, bool, bool> LostTargets => new()
    {
        { 10f, true, true },
        { 10f, false, false },
        { null, true, false },
    };

    [Theory]
    [MemberData(nameof(LostTargets))]
    public void ALostTargetFinishesOnlyATimeLimitedEffectThatAsksForIt(float? limit, bool finishWhenLost, bool finished)
    {
        world.Prototype<Effect>(Aura).FinishWhenLostTarget = finishWhenLost;
        var fighter = Fighter();
        EffectManager.NewEffect(fighter.Node, Aura, limit, null);
        var aura = world.Running(fighter, Aura);

        EngineObject.Destroy(fighter);
        Engine.Frames(2);

        Assert.Equal(finished, aura.finished);
        // An effect that stays alive without its target must still be counting down.
        if (!finished && limit is not null) Assert.True(aura.TimeRemnant < limit);
    }

    [Fact]
    public void FinishEffectOnFinishesTheTargetsMaintainedEffectsAndLeavesItsOneShotsAlone()
    {
        var fighter = Fighter();
        var other = Fighter("other");
        EffectManager.AutoEffect(fighter.Node, Aura);
        EffectManager.AutoEffect(other.Node, Aura);
        EffectManager.NewEffect(fighter.Node, Spark, null, null);

        EffectManager.FinishEffectOn(fighter.Node);

        // Both Auras are registered, but only the one on the given target may finish.
        Assert.True(world.Running(fighter, Aura).finished);
        Assert.False(world.Running(other, Aura).finished);
        // The one-shot never hears a finish: its burst still plays.
        Assert.True(world.Running(fighter, Spark).GetComponent<ParticleSystem>()!.IsEmitting);
        Assert.False(world.Running(fighter, Aura).GetComponent<ParticleSystem>()!.IsEmitting);
    }

    [Fact]
    public void DespawnAllEffectParksEveryInstanceInThePoolAtOnce()
    {
        var fighter = Fighter();
        EffectManager.AutoEffect(fighter.Node, Aura);
        EffectManager.AutoEffect(Fighter("other").Node, Aura);
        EffectManager.NewEffect(fighter.Node, Spark, null, null);
        EffectManager.AutoEffect(fighter.Node, Parts);
        Engine.Frames(3);
        // Copied first, because despawning empties the manager's list and the instances are still
        // needed for the checks.
        var spawned = world.Manager.Effects.ToArray();

        EffectManager.DespawnAllEffect();

        Assert.Empty(world.Manager.Effects);
        Assert.All(spawned, effect => Assert.True(Parked(effect)));
        Assert.All(spawned, effect => Assert.True(effect.finished));
        // The registry was emptied by finishing: a new request spawns again.
        EffectManager.NewEffect(fighter.Node, Aura, null, null);
        Assert.Equal(1, world.CountOf(Aura));
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void TheRegistryIsSweptOfDestroyedTargetsOnTheThousandthUpdate(int updates, bool swept)
    {
        var gone = Fighter("gone");
        var alive = Fighter("alive");
        EffectManager.AutoEffect(gone.Node, Aura);
        EffectManager.AutoEffect(alive.Node, Aura);
        var orphan = world.Running(gone, Aura);
        EngineObject.Destroy(gone);

        // The sweep comes with the thousandth update: after 999 the destroyed target still has its
        // entry, one update later it does not.
        Engine.Frames(updates);

        // Finishing by name reaches the orphan only while its target is still registered.
        EffectManager.Finish(gone.Node, Aura);
        Assert.Equal(!swept, orphan.finished);
        Assert.False(orphan.IsDestroyed);
        EffectManager.NewEffect(alive.Node, Aura, null, null);
        // The orphan and the living fighter's Aura make two. Had the sweep also dropped the living
        // target, the request above would have spawned a third.
        Assert.Equal(2, world.CountOf(Aura));
    }

    [Fact]
    public void FinishingAnEffectWhoseTargetLeftTheRegistryStillFinishesIt()
    {
        // The two targets leave the registry by different routes, one destroyed and then cleared
        // out, the other detached by hand.
        var swept = Fighter("swept");
        var detached = Fighter("detached");
        EffectManager.AutoEffect(swept.Node, Aura);
        EffectManager.AutoEffect(detached.Node, Flash);
        var sweptAura = world.Running(swept, Aura);
        var detachedFlash = world.Running(detached, Flash);
        EngineObject.Destroy(swept);
        // The destruction has to be carried out before `ClearNullTarget` can find the target gone.
        Engine.Frames(1);
        EffectManager.ClearNullTarget();
        EffectManager.Detach(detached.Node, Flash);

        // This has to reach effects the registry no longer lists, so going through the registry
        // alone would miss both.
        EffectManager.FinishAllEffect();

        Assert.True(sweptAura.finished);
        Assert.True(detachedFlash.finished);
    }

    /// <summary>
    /// Three different refusals: a name the library does not know, one it knows but holds no
    /// prototype for, and no name at all, the only one logged as a warning.
    /// </summary>
    public static TheoryData<string?, LogLevel, string> RefusedNames => new()
    {
        { "Nope", LogLevel.Info, "Effect name \"Nope\" not exist" },
        { Missing, LogLevel.Info, "The effect named \"Missing\" is null" },
        { null, LogLevel.Warning, "name parameter can't be null when creat effect" },
    };

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public void ARefusedRequestSaysWhyAndSpawnsNothing(string? name, LogLevel level, string message)
    {
        using var log = Log.Capture();

        EffectManager.AutoEffect(Fighter().Node, name);

        // `Assert.Single` also fails on a second entry, so a refusal must be logged once and
        // nothing else beside it.
        Assert.Equal(new LogEntry(level, message), Assert.Single(log.Entries));
        Assert.Empty(world.Manager.Effects);
    }

    [Fact]
    public void ADetachedEffectStaysWhereItWasAndTheNextRequestStartsAFreshOne()
    {
        var fighter = Fighter();
        EffectManager.AutoEffect(fighter.Node, Aura);
        var aura = world.Running(fighter, Aura);
        var left = aura.Node.Position;

        EffectManager.Detach(fighter.Node, Aura);
        fighter.Node.Position += new Vector3(3f, 0f, 0f);
        Engine.Frames(2);

        Assert.Null(aura.Target);
        Assert.False(aura.finished);
        Assert.Equal(left, aura.Node.Position);
        EffectManager.AutoEffect(fighter.Node, Aura);
        // The detached Aura still runs but is no longer registered, so the request could not find
        // it and started another.
        Assert.Equal(2, world.CountOf(Aura));
    }

    [Fact]
    public void DetachingAnEffectThatFinishesWhenItLosesItsTargetFinishesIt()
    {
        world.Prototype<Effect>(Aura).FinishWhenLostTarget = true;
        var fighter = Fighter();
        EffectManager.AutoEffect(fighter.Node, Aura);
        var aura = world.Running(fighter, Aura);

        // This effect has no time limit, yet detaching finishes it; when a target is destroyed, an
        // unlimited effect runs on.
        EffectManager.DetachAll(fighter.Node);

        Assert.True(aura.finished);
        Assert.Null(aura.Target);
    }

    [Fact]
    public void AnEffectThatLetsGoWhenFinishedHasNoTargetAndIsReplacedByTheNextRequest()
    {
        world.Prototype<Effect>(Aura).DetachWhenFinish = true;
        var fighter = Fighter();
        EffectManager.AutoEffect(fighter.Node, Aura);
        var aura = world.Manager.Effects[0];

        EffectManager.Finish(fighter.Node, Aura);
        // `NewEffect` leaves a registered effect alone, so a new instance here proves that
        // finishing also removed the old one from the registry.
        EffectManager.NewEffect(fighter.Node, Aura, null, null);

        Assert.Null(aura.Target);
        Assert.NotSame(aura, world.Running(fighter, Aura));
    }

    [Fact]
    public void AnInstanceQueuedForDespawnTwiceIsParkedOnce()
    {
        var fighter = Fighter();
        EffectManager.NewEffect(fighter.Node, Flash, 0f, null);
        var flash = world.Running(fighter, Flash);
        // The flash is queued here by hand and again by the coming update, which finishes it
        // because its limit is 0.
        EffectManager.AddToDespawnBuffer(flash);

        Engine.Frames(1);
        EffectManager.AutoEffect(fighter.Node, Flash);
        EffectManager.AutoEffect(Fighter("other").Node, Flash);

        // An instance parked twice could be handed out to both requests; the list would then hold
        // the same object two times and the distinct count would be 1.
        Assert.Equal(2, world.Manager.Effects.Distinct().Count());
    }
}

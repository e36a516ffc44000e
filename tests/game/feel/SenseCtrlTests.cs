/*
 * Exercises the hit stop: StartHitSense waits a tenth of a second, then a phase scales time by a
 * curve for pauseTime real seconds and shakes the camera. Game starts the real game with a flat
 * curve, so the expected time scale is one known number, and RunPhase steps frames to measure when
 * the phase starts and how long it lasts. Time.TimeScale and Time.FixedDeltaTime are global, so
 * the tests check that both return to normal after a phase.
 */
namespace GaleBlade.Game.Tests.feel;

public class SenseCtrlTests
{
    const float Step = EngineDriver.Step;

    /// <summary>The real game with a flat hit-stop curve, so every frame of the phase reads at <paramref name="scale"/>.</summary>
    static (GameEngine engine, SenseCtrl sense) Game(float scale = 0.25f)
    {
        var engine = GameStart.Create();
        engine.Frame(Step);
        var sense = SenseCtrl.instance;
        sense.curve = FloatCurve.Constant(scale);
        return (engine, sense);
    }

    /// <summary>Real seconds from now to the first frame of the phase, and how long it lasts.</summary>
    static (float start, float length) RunPhase(GameEngine engine, SenseCtrl sense, Action<int>? atFrame = null)
    {
        var from = Time.RealTimeSinceStart;
        float? start = null;
        var length = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            // Runs before the step, so the callback sees the values the previous frame left behind
            // and can land a hit between frames.
            atFrame?.Invoke(frame);
            // Read before the step, so a frame counts towards the phase only if the phase was
            // already on when it began. The frame that switches it on is skipped, and the one that
            // ends it is included.
            var wasSensing = sense.sensing;
            engine.Frame(Step);
            if (!wasSensing) continue;
            // The clock has already advanced by this frame, so one step is taken off to get the
            // time at which it began.
            start ??= Time.RealTimeSinceStart - Step - from;
            length += Step;
            if (!sense.sensing) break;
        }
        // If the phase never began, the start is NaN, which fails the range checks.
        return (start ?? float.NaN, length);
    }

    [Fact]
    public void TheSlowMotionCoversThreeTenthsOfARealSecondStartingATenthAfterTheHit()
    {
        var (engine, sense) = Game();
        var normalStep = Time.FixedDeltaTime;
        var scales = new List<(float scale, float step)>();

        sense.StartHitSense();
        var (start, length) = RunPhase(engine, sense, _ => scales.Add((Time.TimeScale, Time.FixedDeltaTime)));

        Assert.InRange(start, 0.1f, 0.1f + 2f * Step);
        Assert.InRange(length, sense.pauseTime, sense.pauseTime + Step);
        // The physics step shrinks with the time scale: a quarter of the speed needs a quarter of
        // the step.
        Assert.Contains((0.25f, normalStep * 0.25f), scales);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(normalStep, Time.FixedDeltaTime);
        Assert.Equal(normalStep, sense.fixedDeltaTime);
    }

    [Fact]
    public void TheCameraShakesAsThePhaseBegins()
    {
        var (engine, sense) = Game();
        sense.StartHitSense();
        while (!sense.sensing) engine.Frame(Step);
        Assert.Equal(CameraCtrl.CameraMode.shake, CameraCtrl.instance.mode);
        // The shake timer is still at its full value, so the shake starts in the very frame that
        // opens the phase.
        Assert.Equal(CameraCtrl.instance.shakeDuration, CameraCtrl.instance.shakeTick);
    }

    [Fact]
    public void AHitDuringTheWaitStartsThePhaseOverWhenItsOwnWaitEnds()
    {
        var (engine, sense) = Game();
        sense.StartHitSense();
        const int Later = 3;

        var (start, length) = RunPhase(engine, sense, frame =>
        {
            if (frame == Later) sense.StartHitSense();
        });

        Assert.InRange(start, 0.1f, 0.1f + 2f * Step);
        // The second hit's wait ends three frames after the first one's and starts the running
        // phase over. The total is therefore three steps plus one full pauseTime, give or take a
        // step.
        Assert.InRange(length, sense.pauseTime + Later * Step - Step, sense.pauseTime + Later * Step + Step);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AHitDuringThePhaseIsIgnored()
    {
        var (engine, sense) = Game();
        sense.StartHitSense();
        while (!sense.sensing) engine.Frame(Step);
        engine.Frames(5);

        sense.StartHitSense();
        engine.Seconds(sense.pauseTime);
        Assert.False(sense.sensing);
        // An ignored hit must not be held back for later either, so these frames watch for a
        // second phase after the first has ended.
        for (var i = 0; i < 40; i++)
        {
            engine.Frame(Step);
            Assert.False(sense.sensing);
            Assert.Equal(1f, Time.TimeScale);
        }
    }

    [Fact]
    public void ACurveBelowZeroStopsTimeWithoutBreakingThePhysicsAndStillEnds()
    {
        var (engine, sense) = Game(scale: -0.5f);
        var hero = GameCtrl.instance.playerSelf.Node;
        sense.StartHitSense();
        while (!sense.sensing) engine.Frame(Step);
        // One frame inside the phase lets the time scale take effect before the position and step
        // count are recorded.
        engine.Frame(Step);
        var frozenAt = hero.Position;
        var steps = engine.Physics.StepCount;

        engine.Frames(5);
        // The curve's -0.5 must reach the clock as 0, while the fixed step has to stay above zero.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Time.FixedDeltaTime > 0f);
        Assert.Equal(frozenAt, hero.Position);
        Assert.True(engine.Physics.StepCount - steps <= 1);

        // The phase can end with time stopped only because it is measured in real seconds.
        engine.Seconds(sense.pauseTime);
        Assert.False(sense.sensing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(sense.fixedDeltaTime, Time.FixedDeltaTime);
    }

    [Fact]
    public void SwitchingTheHitStopOffMidPhaseRestoresNormalTime()
    {
        var (engine, sense) = Game();
        sense.StartHitSense();
        while (!sense.sensing) engine.Frame(Step);
        engine.Frames(3);
        Assert.Equal(0.25f, Time.TimeScale);

        sense.Enabled = false;

        // No frame is stepped after switching off, so the restore has to happen in the disabling
        // itself.
        Assert.False(sense.sensing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(sense.fixedDeltaTime, Time.FixedDeltaTime);
    }

    [Fact]
    public void SwitchingTheHitStopOffOutsideAPhaseLeavesTheTimeScaleToWhoeverSetIt()
    {
        var (_, sense) = Game();
        // Set from outside, with no phase running, so switching off must not reset it to 1.
        Time.TimeScale = 0f;
        sense.Enabled = false;
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void TheGamesCurveDipsHardThenComesBackToNormalSpeedBeforeItsEnd()
    {
        GameStart.Create();
        var curve = SenseCtrl.instance.curve;
        // Samples the game's own curve, not the flat one, at 0, 0.01 and so on up to 1. The first
        // forty samples cover 0 to 0.39, where the dip must hold.
        var samples = Enumerable.Range(0, 101).Select(i => curve.Evaluate(i / 100f)).ToArray();

        Assert.All(samples, value => Assert.InRange(value, 0f, 1f));
        Assert.InRange(samples[0], 0.05f, 0.1f);
        Assert.True(samples.Take(40).All(value => value <= 0.1f), "the dip is not held");
        Assert.Equal(1f, samples[^1]);
    }
}

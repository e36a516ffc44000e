/*
 * Checks when routines started on a behaviour resume, and what ends them early. Steps logs a line,
 * yields the wait under test, then logs again, so a log of one entry means the routine is still
 * waiting or was stopped. The frame number after the @ shows when a step ran. The tests change the
 * static Time.TimeScale before advancing the engine, to tell scaled waits from real ones.
 */
using System.Collections;

namespace GaleBlade.Engine.Tests.Loop;

public class RoutineTests
{
    /// <summary>
    /// Must stay above runner: field initializers run in textual order, so the world exists before
    /// the scene object is made.
    /// </summary>
    readonly GameEngine engine = TestWorld.Create();
    readonly Runner runner = new SceneObject("runner").AddComponent<Runner>();

    public class Runner : Behaviour;

    static IEnumerator Steps(List<string> log, object? wait, string name = "r")
    {
        log.Add($"{name}.first@{Time.FrameCount}");
        yield return wait;
        log.Add($"{name}.second@{Time.FrameCount}");
    }

    [Fact]
    public void FirstStepRunsAtOnceAndAYieldedNullWaitsOneFrame()
    {
        var log = new List<string>();
        engine.Frame(TestWorld.Step);
        runner.StartRoutine(Steps(log, null));
        Assert.Equal(["r.first@1"], log);
        engine.Frame(TestWorld.Step);
        Assert.Equal(["r.first@1", "r.second@2"], log);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.25f, 4f)]
    public void ScaledWaitLastsLongerInRealTimeUnderASlowTimeScale(float timeScale, float expectedRealSeconds)
    {
        var log = new List<string>();
        Time.TimeScale = timeScale;
        runner.StartRoutine(Steps(log, new WaitSeconds(1f)));
        var frames = 0;
        // At scale 0.25 a one second wait needs about 400 frames of 0.01 s. The cap of 1000 frames
        // keeps a wait that never ends from hanging the test, and comparing to one decimal absorbs
        // a frame of rounding.
        while (log.Count < 2 && frames < 1000) { engine.Frame(0.01f); frames++; }
        Assert.Equal(expectedRealSeconds, frames * 0.01f, 1);
    }

    [Fact]
    public void ScaledWaitIsFrozenAtTimeScaleZeroAndRealWaitIsNot()
    {
        var log = new List<string>();
        Time.TimeScale = 0f;
        runner.StartRoutine(Steps(log, new WaitSeconds(0.1f), "scaled"));
        runner.StartRoutine(Steps(log, new WaitRealSeconds(0.3f), "real"));
        engine.Seconds(1f);
        Assert.Contains(log, e => e.StartsWith("real.second"));
        Assert.DoesNotContain(log, e => e.StartsWith("scaled.second"));

        Time.TimeScale = 1f;
        engine.Seconds(0.2f);
        Assert.Contains(log, e => e.StartsWith("scaled.second"));
    }

    [Fact]
    public void RealWaitEndsAfterItsRealTime()
    {
        var log = new List<string>();
        Time.TimeScale = 0.1f;
        runner.StartRoutine(Steps(log, new WaitRealSeconds(0.3f)));
        engine.Seconds(0.28f);
        Assert.Single(log);
        // That makes 0.33 s of real time but 0.033 s of scaled time, so a wait on the scaled clock
        // would still be pending.
        engine.Seconds(0.05f);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void ARoutineCanWaitForAnother()
    {
        var log = new List<string>();
        var inner = runner.StartRoutine(Steps(log, new WaitSeconds(0.5f), "inner"));
        runner.StartRoutine(Steps(log, inner, "outer"));
        engine.Seconds(0.4f);
        Assert.Equal(["inner.first@0", "outer.first@0"], log);
        engine.Seconds(0.2f);
        Assert.Equal(4, log.Count);
        // The inner routine must finish first. The frame number is cut off because just the order
        // matters here.
        Assert.Equal("inner.second", log[2].Split('@')[0]);
        Assert.Equal("outer.second", log[3].Split('@')[0]);
    }

    [Fact]
    public void RoutinesStopWhenTheirBehaviourIsDisabledOrDestroyed()
    {
        var log = new List<string>();
        runner.StartRoutine(Steps(log, null, "a"));
        runner.Enabled = false;
        engine.Frames(3);
        Assert.Equal(["a.first@0"], log);

        runner.Enabled = true;
        runner.StartRoutine(Steps(log, new WaitSeconds(0.5f), "b"));
        EngineObject.Destroy(runner.SceneObject);
        engine.Seconds(1f);
        // The missing a.second shows that disabling ends a routine instead of pausing it, since
        // enabling the behaviour again did not resume it.
        Assert.Equal(["a.first@0", "b.first@3"], log);
    }

    [Fact]
    public void StoppedRoutineNeverResumes()
    {
        var log = new List<string>();
        var routine = runner.StartRoutine(Steps(log, new WaitSeconds(0.1f)));
        runner.StopRoutine(routine);
        engine.Seconds(1f);
        Assert.Single(log);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void AnInactiveBehaviourCannotStartARoutine()
    {
        runner.SceneObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => runner.StartRoutine(Steps([], null)));
    }
}

/*
 * Checks how many fixed physics steps the engine runs for given frame times, time scales and step
 * lengths, and that a crowd simulation is repeatable. The constructor puts one ball without
 * gravity into the test's world, and the counting tests go through StepsOver, which compares the
 * engine's step counter before and after a batch of frames. The repeatability test builds a fresh
 * world for each run instead.
 */
namespace GaleBlade.Engine.Tests.Physics;

public class SteppingTests
{
    readonly GameEngine engine = TestWorld.Create();

    public SteppingTests() => Props.Ball(Vector3.Zero, gravity: false);

    long StepsOver(int frames, float frameTime)
    {
        var before = engine.Physics.StepCount;
        engine.Frames(frames, frameTime);
        return engine.Physics.StepCount - before;
    }

    [Theory]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 30f, 60)]
    [InlineData(1f / 120f, 60)]
    [InlineData(1f / 45f, 60)]
    public void OneSecondOfFramesRunsOneSecondOfSteps(float frameTime, int expectedSteps)
    {
        var frames = (int)MathF.Round(1f / frameTime);
        // Adding up float frame times can end just short of a whole step, so 59 passes as well as
        // 60, but 61 does not.
        Assert.InRange(StepsOver(frames, frameTime), expectedSteps - 1, expectedSteps);
    }

    [Fact]
    public void TimeScaleZeroRunsNoStep()
    {
        Time.TimeScale = 0f;
        Assert.Equal(0, StepsOver(30, TestWorld.Step));
    }

    [Fact]
    public void FixedStepScaledWithTheTimeScaleKeepsTheStepsPerRealSecond()
    {
        Time.TimeScale = 0.25f;
        Time.FixedDeltaTime = TestWorld.Step * 0.25f;
        // Time and step shrink by the same quarter, so each frame still holds one step; with the
        // full step back, 60 frames hold 60 × 0.25 = 15.
        Assert.Equal(60, StepsOver(60, TestWorld.Step));

        Time.FixedDeltaTime = TestWorld.Step;
        Assert.Equal(15, StepsOver(60, TestWorld.Step));
    }

    [Fact]
    public void AFrameRunsABoundedNumberOfSteps()
    {
        engine.Physics.MaxStepsPerFrame = 4;
        Assert.Equal(4, StepsOver(1, 0.2f));
        // Time cut off by the limit is not caught up: the next ordinary frame runs one step again.
        Assert.Equal(1, StepsOver(1, TestWorld.Step));
    }

    [Fact]
    public void TwoRunsOfTheSameCrowdEndInTheSamePlaces()
    {
        // Positions are compared as exact floats, so even a change in the order of additions
        // between runs would fail.
        Assert.Equal(Crowd(), Crowd());
    }

    static List<Vector3> Crowd()
    {
        var engine = TestWorld.Create();
        Props.Ground();
        var fighters = new List<RigidBody>();
        // A 5×5 grid centred on the origin: i = 7 is column 2, row 1, so x = 0 and z = -1.2.
        for (var i = 0; i < 25; i++) fighters.Add(Props.Fighter(new Vector3(i % 5 * 1.2f - 2.4f, 0, i / 5 * 1.2f - 2.4f)));
        for (var frame = 0; frame < 120; frame++)
        {
            foreach (var fighter in fighters)
            {
                var toCentre = -fighter.Position with { Y = 0 };
                // A fighter at the centre has no direction to walk in, and normalising a zero
                // vector would give NaN.
                fighter.Velocity = toCentre.LengthSquared() > 1e-6f ? Vector3.Normalize(toCentre) * 3f : Vector3.Zero;
            }
            engine.Frame(TestWorld.Step);
        }
        return fighters.ConvertAll(f => f.Position);
    }
}

/*
 * Compares the cost of a physics step through the engine with the same crowd stepped in Jitter2
 * directly. Run alternates RunOurs and RunBare for three rounds, and both append their step times
 * and bytes to totals that Run owns. Each builds its world anew from the positions in Feet, steps
 * through a warm-up that is not recorded, then times 600 steps. The two set-ups must stay equal in
 * shapes, mass, freedom of movement and steering, or the printed ratio stops measuring the engine
 * layer.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using GaleBlade.Engine;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace GaleBlade.Bench;

/// <summary>
/// A crowd of 172 upright fighters (capsules held in height) walking into one point on a ground slab,
/// simulated through the engine's physics and, in the same run, in bare Jitter2. Both step single-threaded with the
/// deterministic solver, as the game's world does.
/// </summary>
public static class PhysicsBenchmark
{
    const int Squads = 4;
    const int PerSquad = 43;
    /// <summary>
    /// Seven columns put the 43 fighters of a squad into six full rows and a seventh row of one.
    /// </summary>
    const int SquadColumns = 7;
    /// <summary>
    /// Wider than two radii (0.9), so neighbours start 0.3 apart instead of overlapping.
    /// </summary>
    const float Spacing = 1.2f;
    const float SquadOffset = 9f;
    const float Radius = 0.45f;
    const float Height = 1.8f;
    const float Mass = 30f;
    const float Speed = 3f;
    const float Step = 1f / 60f;
    const int WarmUpSteps = 120;
    const int MeasuredSteps = 600;
    const int Rounds = 3;
    const int QueryRepeats = 1000;

    public static int Run()
    {
        var ours = new List<double>();
        var bare = new List<double>();
        var oursBytes = 0L;
        var bareBytes = 0L;
        var queryBytes = 0L;
        var oursSpread = 0f;
        var bareSpread = 0f;
        // Taking turns spreads a slow change in the machine's speed over both sides. Times and
        // bytes add up over the rounds, while the spreads are overwritten and show the last round.
        for (var round = 0; round < Rounds; round++)
        {
            oursSpread = RunOurs(ours, ref oursBytes, ref queryBytes);
            bareSpread = RunBare(bare, ref bareBytes);
        }

        var oursMs = Statistics.Median(ours);
        var bareMs = Statistics.Median(bare);
        // 3 x 600 = 1800 steps, kept as a double so that the bytes per step are not cut to a whole
        // number.
        var steps = (double)Rounds * MeasuredSteps;
        Console.WriteLine(Invariant($"engine layer: median {oursMs:F3} ms, p90 {Statistics.Percentile(ours, 0.9):F3} ms, {oursBytes / steps:F1} B/step, {queryBytes / (Rounds * QueryRepeats * 2.0):F1} B per query, mean distance to the goal at the end {oursSpread:F2}"));
        Console.WriteLine(Invariant($"bare Jitter2: median {bareMs:F3} ms, p90 {Statistics.Percentile(bare, 0.9):F3} ms, {bareBytes / steps:F1} B/step, mean distance to the goal at the end {bareSpread:F2}"));
        // A ratio above 1 means the engine layer took longer than bare Jitter2; 1.25 is a quarter
        // more time per step.
        Console.WriteLine(Invariant($"physics ratio={oursMs / bareMs:F3} ours_ms={oursMs:F3} bare_ms={bareMs:F3} alloc_bytes_per_step={Math.Round(oursBytes / steps)}"));
        return 0;
    }

    /// <summary>
    /// Drops the height and scales the way to the origin to Speed: from (3, y, 4) the length is 5,
    /// the factor 0.6 and the result (-1.8, 0, -2.4). Within a millimetre of the goal it returns
    /// zero, which avoids dividing by a length near zero.
    /// </summary>
    internal static Vector3 TowardsGoal(Vector3 position)
    {
        var way = new Vector3(-position.X, 0f, -position.Z);
        var length = way.Length();
        return length > 1e-3f ? way * (Speed / length) : Vector3.Zero;
    }

    static IEnumerable<Vector3> Feet()
    {
        for (var squad = 0; squad < Squads; squad++)
        {
            // Squads 0 to 3 take the four corners. A squad is 6 x 1.2 = 7.2 wide, so along X one
            // runs from -9 to -1.8 and its neighbour from 1.8 to 9; Z works the same way.
            var corner = new Vector3(squad % 2 == 0 ? -SquadOffset : SquadOffset - (SquadColumns - 1) * Spacing, 0f, squad / 2 == 0 ? -SquadOffset : SquadOffset - (SquadColumns - 1) * Spacing);
            for (var i = 0; i < PerSquad; i++) yield return corner + new Vector3(i % SquadColumns * Spacing, 0f, i / SquadColumns * Spacing);
        }
    }

    static float RunOurs(List<double> times, ref long bytes, ref long queryBytes)
    {
        var engine = new GameEngine();
        var ground = new SceneObject("ground");
        // The slab is 1 thick, so a centre at -0.5 puts its top at height 0, where the feet are.
        ground.Node.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var driver = new SceneObject("driver").AddComponent<CrowdDriver>();
        foreach (var feet in Feet())
        {
            var fighter = new SceneObject("fighter");
            fighter.Node.Position = feet;
            var capsule = fighter.AddComponent<CapsuleCollider>();
            capsule.Radius = Radius;
            capsule.Height = Height;
            // Lifts the capsule by half its height, so the node's position is at the feet and not
            // at the middle.
            capsule.Center = new Vector3(0f, Height / 2f, 0f);
            var body = fighter.AddComponent<GaleBlade.Engine.RigidBody>();
            body.Mass = Mass;
            // Leaves movement along X and Z only, matching AllowedMotion in RunBare.
            body.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
            driver.fighters.Add(body);
        }

        // One frame of 1/60 s is one physics step plus the driver's update.
        for (var i = 0; i < WarmUpSteps; i++) engine.Frame(Step);
        var stepsBefore = engine.Physics.StepCount;
        for (var i = 0; i < MeasuredSteps; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            engine.Frame(Step);
            var elapsed = Stopwatch.GetElapsedTime(start);
            // Read before the time is added to the list, so the list's own growth is not charged
            // to the step.
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            times.Add(elapsed.TotalMilliseconds);
        }
        // The averages divide by MeasuredSteps, so a frame that ran no step or two would make them
        // wrong.
        if (engine.Physics.StepCount - stepsBefore != MeasuredSteps) throw new InvalidOperationException("Each frame should have run exactly one physics step.");
        queryBytes += QueryAllocations(engine.Physics);
        return driver.fighters.Average(f => new Vector2(f.Position.X, f.Position.Z).Length());
    }

    /// <summary>What a fighter asks every frame in the crowd: who is within reach, and is there ground below.</summary>
    static long QueryAllocations(PhysicsWorld physics)
    {
        var found = new List<Collider>(256);
        // One unmeasured call of each query keeps first-use costs out of the byte count. The list
        // already has room for the 172 fighters and the ground.
        physics.OverlapSphere(Vector3.Zero, 4.5f, found);
        physics.RayCast(Vector3.UnitY, -Vector3.UnitY, out _, 10f);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < QueryRepeats; i++)
        {
            physics.OverlapSphere(Vector3.Zero, 4.5f, found);
            physics.RayCast(new Vector3(i % 10, 1f, 0f), -Vector3.UnitY, out _, 10f);
        }
        return GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    static float RunBare(List<double> times, ref long bytes)
    {
        var world = new World { SolveMode = SolveMode.Deterministic };
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(100f, 1f, 100f));
        ground.Position = new Vector3(0f, -0.5f, 0f);
        ground.MotionType = MotionType.Static;
        var fighters = new List<JitterBody>();
        foreach (var feet in Feet())
        {
            var body = world.CreateRigidBody();
            // Jitter2 takes the length of the straight part without the round ends: 1.8 - 2 x 0.45
            // = 0.9.
            body.AddShape(new CapsuleShape(Radius, Height - 2f * Radius));
            body.SetMassInertia(Mass);
            // The shape is centred on the body, so the body itself is raised by half the height
            // above the feet.
            body.Position = feet + new Vector3(0f, Height / 2f, 0f);
            body.AllowedMotion = MotionAxes.LinearX | MotionAxes.LinearZ;
            fighters.Add(body);
        }

        for (var i = 0; i < WarmUpSteps; i++) StepBare(world, fighters);
        for (var i = 0; i < MeasuredSteps; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            StepBare(world, fighters);
            var elapsed = Stopwatch.GetElapsedTime(start);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            times.Add(elapsed.TotalMilliseconds);
        }
        // Has to be read before Dispose, because the bodies keep their state in memory that the
        // world owns.
        var spread = fighters.Average(f => new Vector2(f.Position.X, f.Position.Z).Length());
        world.Dispose();
        return spread;
    }

    static void StepBare(World world, List<JitterBody> fighters)
    {
        // The velocity is set anew before every step, since contacts change it and the goal's
        // direction shifts as the fighter moves.
        foreach (var body in fighters) body.Velocity = TowardsGoal(body.Position);
        // One thread also keeps the byte count whole, as it covers the calling thread alone.
        world.Step(Step, multiThread: false);
    }

    /// <summary>
    /// Prints a decimal point under any system culture, so the result lines keep one form.
    /// </summary>
    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

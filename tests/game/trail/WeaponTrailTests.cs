/*
 * Checks WeaponTrail itself: which points it records as the blade moves, how it fills fast sweeps,
 * and the mesh and colours it builds from them. TrailRig supplies the engine, the trail and two
 * free blade nodes; a test calls StartEmit, places the blade frame by frame and reads the results.
 * The points are in world space and ordered from oldest to newest, while the mesh holds two
 * vertices per point in the trail's own space. Life and fade advance by the frame's step, so the
 * tests that depend on exact ages pass a step of 0.1 s.
 */
namespace GaleBlade.Game.Tests;

public class WeaponTrailTests
{
    static void Close(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The largest difference among the four components decides, so one wrong channel is enough to
    /// fail.
    /// </summary>
    static void Close(Color expected, Color actual)
    {
        var off = MathF.Max(MathF.Max(MathF.Abs(expected.R - actual.R), MathF.Abs(expected.G - actual.G)),
            MathF.Max(MathF.Abs(expected.B - actual.B), MathF.Abs(expected.A - actual.A)));
        Assert.True(off < 1e-4f, $"expected {expected}, got {actual}");
    }

    static Gradient Gradient(ColorKey[] colours, AlphaKey[] alphas)
    {
        var gradient = new Gradient();
        gradient.SetKeys(colours, alphas);
        return gradient;
    }

    [Fact]
    public void TheRibbonHasAStartAndAnEndVertexPerPointWithEverySegmentInBothWindings()
    {
        var rig = new TrailRig();
        rig.Trail.StartEmit();

        // The first placement records a point and each further step of 0.1 reaches the rig's
        // default spacing, which gives 4 points and 8 vertices.
        rig.SweepAlongZ(count: 4, spacing: 0.1f);

        var mesh = rig.Mesh;
        Assert.Same(mesh, rig.Trail.filter.Mesh);
        Assert.Equal(4, rig.Trail.points.Count);
        Assert.Equal(8, mesh.VertexCount);
        Assert.False(mesh.HasNormals);
        for (var i = 0; i < 4; i++)
        {
            Close(new Vector3(0f, 0f, i * 0.1f), rig.World(mesh.Vertices[2 * i]));
            Close(new Vector3(1f, 0f, i * 0.1f), rig.World(mesh.Vertices[2 * i + 1]));
            // The oldest edge is at u = 1, the newest at u = 0; v runs from the start edge to the end edge.
            var u = 1f - i / 3f;
            Assert.Equal(new Vector2(u, 0f), mesh.Uvs[2 * i]);
            Assert.Equal(new Vector2(u, 1f), mesh.Uvs[2 * i + 1]);
        }

        var triangles = mesh.Triangles.ToArray().Chunk(3).Select(t => Rotated(t[0], t[1], t[2])).ToArray();
        // Three segments of two triangles, each in two windings, make 12.
        Assert.Equal(12, triangles.Length);
        // Swapping two corners turns the winding round, so each triangle must have its reversed
        // twin in the list.
        foreach (var (a, b, c) in triangles) Assert.Contains(Rotated(a, c, b), triangles);
        // Each segment, between the edges of two consecutive points, is covered by triangles of its four vertices only.
        var segments = triangles.GroupBy(t => t.Item1 / 2).OrderBy(group => group.Key).ToArray();
        // Rotated puts the smallest index first. In segment k that is 2k or 2k + 1, so halving it
        // gives k.
        Assert.Equal([0, 1, 2], segments.Select(group => group.Key));
        foreach (var segment in segments)
        {
            var corners = segment.SelectMany(t => new[] { t.Item1, t.Item2, t.Item3 }).Distinct().Order();
            Assert.Equal(Enumerable.Range(2 * segment.Key, 4), corners);
        }
    }

    /// <summary>The same triangle with the same winding, whichever corner it was listed from.</summary>
    static (int, int, int) Rotated(int a, int b, int c) =>
        a < b && a < c ? (a, b, c) : b < c ? (b, c, a) : (c, a, b);

    /// <summary>
    /// The count is the move divided by the spacing of 0.1, rounded down and capped at 4: 0.29
    /// gives 2, and 2 would give 20 but is cut to 4.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(0.29f, 2)]
    [InlineData(0.3f, 3)]
    [InlineData(2f, 4)]
    public void AMoveRecordsOnePointPerSpacingTravelledUpToSub(float move, int recorded)
    {
        var rig = new TrailRig(sub: 4, minDistance: 0.1f);
        rig.Trail.StartEmit();
        // Records the first point, the 1 in the expected count; the next move is measured from it.
        rig.SweepAlongZ(count: 1, spacing: 0f);

        // The start node moves, the end node less: the larger travel counts.
        rig.Swing(new Vector3(0f, 0f, move), new Vector3(1f, 0f, move * 0.5f));

        Assert.Equal(1 + recorded, rig.Trail.points.Count);
        var newest = rig.Trail.points[^1];
        // When anything is recorded, the newest point lies at the blade's present place, even if
        // the cap left wider gaps behind it. A move that is too short leaves the first point as
        // the newest.
        Close(recorded > 0 ? new Vector3(0f, 0f, move) : Vector3.Zero, newest.start);
    }

    [Fact]
    public void AFastTurnIsFilledWithPointsOnTheArcOfTheTipNotOnItsChord()
    {
        var rig = new TrailRig(lifeTime: 1f, sub: 8, minDistance: 0.1f);
        rig.Trail.StartEmit();
        rig.Swing(Vector3.Zero, Vector3.UnitX);

        // A quarter turn about the hilt in one frame.
        rig.Swing(Vector3.Zero, Vector3.UnitZ);

        var points = rig.Trail.points;
        // The tip ends about 1.41 units away, more than 14 spacings, so sub limits the new points
        // to 8.
        Assert.Equal(1 + 8, points.Count);
        var previousAngle = 0f;
        // Covers the filled points only; the last one is the blade's real placement and is
        // compared exactly below.
        for (var i = 1; i < points.Count - 1; i++)
        {
            var tip = points[i].end;
            // The chord's middle is 0.71 from the hilt; the arc keeps the blade's length.
            Assert.InRange(tip.Length(), 0.98f, 1.02f);
            Assert.Equal(0f, tip.Y, 5);
            var angle = MathF.Atan2(tip.Z, tip.X);
            Assert.True(angle > previousAngle, $"point {i} does not move on along the arc");
            previousAngle = angle;
            Close(Vector3.Zero, points[i].start);
            // Lives rise from the old point's towards a new one's.
            Assert.InRange(points[i].lifeTimeRemnant, points[i - 1].lifeTimeRemnant, 1f);
        }
        Assert.Equal(Vector3.UnitZ, points[^1].end);
        Assert.Equal(1f, points[^1].lifeTimeRemnant);
    }

    [Fact]
    public void ColoursFollowEachPointsAgeAndAfterStoppingTheFade()
    {
        const float step = 0.1f;
        var rig = new TrailRig(lifeTime: 1f);
        var trail = rig.Trail;
        trail.color = new Color(1f, 0.5f, 0.25f, 1f);
        // Age a darkens and thins to (1 − a) in every component; fade p thins to 1 − p.
        trail.colorOverLifeTime = Gradient([new(Color.White, 0f), new(Color.Black, 1f)], [new(1f, 0f), new(0f, 1f)]);
        trail.fadeAfterStopEmit = Gradient([new(Color.White, 0f), new(Color.White, 1f)], [new(1f, 0f), new(0f, 1f)]);
        trail.fadeTime = 0.5f;
        trail.StartEmit();
        rig.SweepAlongZ(count: 3, spacing: 0.2f, step);

        // A point has age 0 at the end of the frame that records it, so three frames of 0.1 s
        // leave ages 0.2, 0.1 and 0.
        AssertColours(ages: [0.2f, 0.1f, 0f], fade: 0f);

        trail.StopEmit();
        rig.Engine.Frame(step);
        // One frame of 0.1 s is a fifth of the fade time of 0.5 s. The points go on ageing during
        // the fade.
        AssertColours(ages: [0.3f, 0.2f, 0.1f], fade: 0.2f);
        rig.Engine.Frame(step);
        AssertColours(ages: [0.4f, 0.3f, 0.2f], fade: 0.4f);

        // A new swing starts the fade over.
        trail.StartEmit();
        rig.Engine.Frame(step);
        // The blade has not moved, so no point is added and the ages run on; only the fade is back
        // at 0.
        AssertColours(ages: [0.5f, 0.4f, 0.3f], fade: 0f);

        void AssertColours(float[] ages, float fade)
        {
            var colours = rig.Mesh.Colors;
            Assert.Equal(2 * ages.Length, colours.Length);
            for (var i = 0; i < ages.Length; i++)
            {
                // With age 0.2 and fade 0.4, keep is 0.8, the colour is (0.8, 0.4, 0.2) and the
                // alpha is 0.8 × 0.6 = 0.48. The fade touches the alpha alone, as its colour keys
                // are white.
                var keep = 1f - ages[i];
                var expected = new Color(keep, 0.5f * keep, 0.25f * keep, keep * (1f - fade));
                Close(expected, colours[2 * i]);
                Close(expected, colours[2 * i + 1]);
            }
        }
    }

    [Fact]
    public void WithoutAFadeTimeTheRibbonIsWholeWhileEmittingAndGoneOnceFading()
    {
        var rig = new TrailRig(lifeTime: 1f);
        var trail = rig.Trail;
        trail.fadeAfterStopEmit = Gradient([new(Color.White, 0f), new(Color.White, 1f)], [new(1f, 0f), new(0f, 1f)]);
        // With no time to divide by, the fade has just two states: none while emitting, complete
        // once stopped.
        trail.fadeTime = 0f;
        trail.StartEmit();
        rig.SweepAlongZ(count: 2, spacing: 0.2f);

        Assert.Equal(1f, rig.Mesh.Colors[^1].A, 5);

        trail.StopEmit();
        rig.Engine.Frame(EngineDriver.Step);

        // The points are still alive, so the ribbon vanishes through its alpha and not because its
        // points were dropped.
        Assert.Equal(2, trail.points.Count);
        Assert.All(rig.Mesh.Colors.ToArray(), colour => Assert.Equal(0f, colour.A));
    }

    [Fact]
    public void PointsAreDroppedWhenTheirLifeEndsAndTheRibbonGoesWithThem()
    {
        const float step = 0.1f;
        var rig = new TrailRig(lifeTime: 0.25f);
        rig.Trail.StartEmit();
        rig.SweepAlongZ(count: 3, spacing: 0.2f, step);
        // The oldest age is 0.2, still below the life of 0.25.
        Assert.Equal(3, rig.Trail.points.Count);

        // The blade stays put: ages 0.3, 0.2 and 0.1 after one more frame.
        rig.Engine.Frame(step);
        Assert.Equal(2, rig.Trail.points.Count);
        // The oldest point went first, so the second placement, at z = 0.2, has moved to the
        // front.
        Close(new Vector3(0f, 0f, 0.2f), rig.Trail.points[0].start);
        Assert.Equal(4, rig.Mesh.VertexCount);

        rig.Engine.Frame(step);
        Assert.Single(rig.Trail.points);
        // A single point has no neighbour to form a segment with, so the mesh is empty although
        // the point still lives.
        Assert.Equal(0, rig.Mesh.VertexCount);
    }

    public static TheoryData<Vector3, Vector3> AlongTheBlade => new()
    {
        // The blade is x from 0 to 1: a stab moves it along itself, a pull back against itself.
        { new Vector3(2f, 0f, 0f), new Vector3(3f, 0f, 0f) },
        { new Vector3(-2f, 0f, 0f), new Vector3(-1f, 0f, 0f) },
        // Only the tip moves, straight out: the hilt's side of the sweep has no length at all.
        { Vector3.Zero, new Vector3(2f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(AlongTheBlade))]
    public void AMoveAlongTheBladeFillsTheSweepWithoutNaN(Vector3 start, Vector3 end)
    {
        var rig = new TrailRig(sub: 6, minDistance: 0.1f);
        rig.Trail.StartEmit();
        rig.Swing(Vector3.Zero, Vector3.UnitX);

        rig.Swing(start, end);

        // The tip travels 2, 2 and 1 units in the three cases, at least 10 spacings, so each
        // reaches the cap of 6.
        Assert.Equal(1 + 6, rig.Trail.points.Count);
        Assert.All(rig.Trail.points, point =>
        {
            // The sum is finite only if its components are: a NaN or an infinity in any of them
            // carries through the addition.
            Assert.True(float.IsFinite(point.start.X + point.start.Y + point.start.Z), $"start {point.start}");
            Assert.True(float.IsFinite(point.end.X + point.end.Y + point.end.Z), $"end {point.end}");
        });
        Assert.All(rig.Mesh.Vertices.ToArray(), vertex => Assert.True(float.IsFinite(vertex.X + vertex.Y + vertex.Z)));
    }
}

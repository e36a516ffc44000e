/*
 * Checks how a trail records points as its node moves, drops them with age and derives width and
 * colour from that age. Sweep moves the node before each frame, so that frame already sees the new
 * position. Points are ordered by age, with the oldest at index 0 and the newest at the end.
 */
namespace GaleBlade.Engine.Tests.Particles;

public class TrailRendererTests
{
    readonly GameEngine engine = TestWorld.Create();

    TrailRenderer Trail(float lifetime = 1f, float minVertexDistance = 0.1f)
    {
        var trail = new SceneObject("blade").AddComponent<TrailRenderer>();
        trail.Lifetime = lifetime;
        trail.MinVertexDistance = minVertexDistance;
        return trail;
    }

    void Sweep(TrailRenderer trail, Vector3 step, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            trail.Node.Position += step;
            engine.Frame(TestWorld.Step);
        }
    }

    [Fact]
    public void PointsOlderThanTheTrailsLifetimeAreDropped()
    {
        var trail = Trail(lifetime: 0.25f);

        Sweep(trail, Vector3.UnitX, 60);

        // Each step of 1 exceeds the minimum distance, so there is one point per frame: 0.25 s ×
        // 60 = 15, give or take one for rounding.
        Assert.InRange(trail.PointCount, 14, 16);
        foreach (var point in trail.Points) Assert.True(point.Age < 0.25f);
        Assert.True(trail.Points[0].Age > 0.2f);
        Expect.Close(trail.Node.Position, trail.Points[^1].Position);

        // Standing still, the trail shrinks to the one point where the blade rests.
        engine.Seconds(0.3f);
        var rest = Assert.Single(trail.Points.ToArray());
        Expect.Close(trail.Node.Position, rest.Position);
        // The last swept point would be 0.3 s old by now, so this one was recorded while the blade
        // stood still.
        Assert.True(rest.Age < 0.25f);
    }

    [Fact]
    public void NoPointIsRecordedCloserThanTheMinimumDistance()
    {
        var trail = Trail(minVertexDistance: 0.5f);

        Sweep(trail, new Vector3(0, 0, 0.2f), 30);

        var points = trail.Points;
        // Steps of 0.2 first reach 0.5 at the third, which puts points 0.6 apart, so 6 units of
        // travel give about 10.
        Assert.InRange(points.Length, 9, 11);
        for (var i = 1; i < points.Length; i++)
            Assert.True(Vector3.Distance(points[i - 1].Position, points[i].Position) >= 0.5f);
        Assert.True(Vector3.Distance(points[^1].Position, trail.Node.Position) < 0.5f);
    }

    [Fact]
    public void PointsAreRecordedOnlyWhileEmitting()
    {
        var trail = Trail();
        trail.Emitting = false;
        Sweep(trail, Vector3.UnitX, 5);
        Assert.Equal(0, trail.PointCount);

        trail.Emitting = true;
        Sweep(trail, Vector3.UnitX, 5);
        trail.Emitting = false;
        Sweep(trail, Vector3.UnitX, 5);

        // The points at x = 6 to 10 remain: switching Emitting off adds none but keeps those
        // already recorded.
        Assert.Equal(5, trail.PointCount);
        Expect.Close(new Vector3(10, 0, 0), trail.Points[^1].Position);
    }

    [Fact]
    public void ClearAndDeactivationDropEveryPoint()
    {
        var trail = Trail();
        Sweep(trail, Vector3.UnitX, 5);

        trail.Clear();
        Assert.Equal(0, trail.PointCount);

        Sweep(trail, Vector3.UnitX, 5);
        trail.SceneObject.SetActive(false);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void WidthAndColourFollowAPointsAge()
    {
        var trail = Trail(lifetime: 1f);
        trail.WidthOverTrail = FloatCurve.Linear(0f, 0.4f, 1f, 0f);
        var fade = new Gradient();
        fade.SetKeys([new(Color.Yellow, 0f), new(Color.Red, 1f)], [new(1f, 0f), new(0f, 1f)]);
        trail.ColorGradient = fade;
        Sweep(trail, Vector3.UnitX, 1);

        // Thirty frames are half the lifetime: width falls from 0.4 to 0.2, and halfway from
        // yellow to red is (1, 0.5, 0), with alpha 0.5.
        engine.Frames(30);

        var point = trail.Points[0];
        Expect.Close(0.5f, point.Age, 1e-3f);
        Expect.Close(0.2f, trail.WidthAt(point), 1e-3f);
        Expect.Close(new Color(1f, 0.5f, 0f, 0.5f), trail.ColorAt(point), 1e-3f);
    }
}

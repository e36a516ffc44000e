/*
 * Checks which spheres a mirror's camera has to draw. Each test builds a region with
 * ReflectedRegion.Through from an eye, the ground, the mirror's bounds and the main camera's
 * frustum from Looking, then questions it through IsEmpty and Touches. The shared fields fix the
 * geometry, so the tests differ in where the main camera looks, which eye is passed and which
 * spheres are tried.
 */
namespace GaleBlade.Desktop.Tests.Rendering;

/// <summary>
/// A 2 x 2 mirror on the ground (y = 0) round the origin, seen by a camera 6 up and 6 back, and its mirror camera as far
/// below the ground.
/// </summary>
public class ReflectedRegionTests
{
    static readonly Plane Ground = new(Vector3.UnitY, 0f);
    static readonly Bounds Mirror = new(new Vector3(-1f, -0.05f, -1f), new Vector3(1f, 0f, 1f));
    static readonly Vector3 MainEye = new(0f, 6f, -6f);
    static readonly Vector3 MirrorEye = new(0f, -6f, -6f);

    static Frustum Looking(Vector3 at, float fieldOfView) =>
        Frustum.Of(new CameraView(MainEye, Quat.LookRotation(at - MainEye), fieldOfView, 16f / 9f, 0.3f, 100f));

    /// <summary>
    /// A ray from MirrorEye through the ground at depth z reaches z + (z + 6) * h / 6 at height h.
    /// At h = 1 the mirror's edges, -1 and 1, give -0.17 to 2.17, so a centre at 2.05 is in and one
    /// at -2 is out. At h = 8 the near edge already gives 5.67, far past a sphere at 0.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Objects => new()
    {
        { "standing on the mirror", new(0f, 0.9f, 0f), 0.3f, true },
        { "above the far part of the mirror, in the line of sight through it", new(0f, 1f, 2.05f), 0.2f, true },
        { "half sunk in the mirror", new(0f, -0.1f, 0f), 0.3f, true },
        { "under the mirror", new(0f, -1f, 0f), 0.3f, false },
        { "beside the mirror", new(3f, 1f, 0f), 0.3f, false },
        { "before the mirror, seen through the ground in front of it", new(0f, 1f, -2f), 0.3f, false },
        { "high over the mirror, beyond what the line of sight through it reaches", new(0f, 8f, 0f), 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Objects))]
    public void AMirrorCameraDrawsOnlyWhatTheMirrorCanShow(string where, Vector3 center, float radius, bool drawn)
    {
        var region = ReflectedRegion.Through(MirrorEye, Ground, Mirror, Looking(Vector3.Zero, 60f));

        Assert.False(region.IsEmpty);
        Assert.True(drawn == region.Touches(center, radius), $"an object {where} is {(drawn ? "left out" : "drawn")}");
    }

    [Fact]
    public void OnlyThePartOfTheMirrorInViewCounts()
    {
        // A narrow view down at the ground just before the mirror sees only its near edge.
        var region = ReflectedRegion.Through(MirrorEye, Ground, Mirror, Looking(new Vector3(0f, 0f, -2.5f), 20f));

        Assert.False(region.IsEmpty);
        // The view's far edge, 10 degrees beyond its middle, meets the ground at about z = -0.92,
        // so the mirror counts from -1 to there. At height 1 that strip shows about -0.17 to
        // -0.07, which holds -0.12.
        Assert.True(region.Touches(new Vector3(0f, 1f, -0.12f), 0.1f), "what the near edge shows is left out");
        Assert.False(region.Touches(new Vector3(0f, 0.9f, 0.6f), 0.2f), "what the far half, out of view, would show is drawn");
    }

    [Fact]
    public void AMirrorOutOfViewNeedsNothing()
    {
        var region = ReflectedRegion.Through(MirrorEye, Ground, Mirror, Looking(MainEye + new Vector3(0f, 5f, 1f), 60f));

        Assert.True(region.IsEmpty);
        // The first row of Objects accepts this same sphere, so the refusal comes from the empty
        // region alone.
        Assert.False(region.Touches(new Vector3(0f, 0.9f, 0f), 0.3f));
    }

    [Fact]
    public void AnEyeOnTheReflectedSideIsNoMirrorCameraAndKeepsItsWholeView()
    {
        var region = ReflectedRegion.Through(MainEye, Ground, Mirror, Looking(Vector3.Zero, 60f));

        Assert.False(region.IsEmpty);
        Assert.True(region.Touches(new Vector3(0f, -5f, 20f), 0.1f));
    }
}

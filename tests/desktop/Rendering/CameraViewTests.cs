/*
 * Checks CameraView by projecting points whose place in the picture is known. Ndc takes a world
 * point to normalised device coordinates, where x runs right, y runs up and depth goes from -1 at
 * the near plane to 1 at the far plane. The first tests cover direction, depth and field of view;
 * the last two cover the optional clip plane that a mirror camera uses.
 */
namespace GaleBlade.Desktop.Tests.Rendering;

public class CameraViewTests
{
    static Vector3 Ndc(CameraView view, Vector3 point)
    {
        var clip = view.WorldToClip(point);
        // Dividing by a negative W would fold a point behind the camera back into the picture, so
        // this is ruled out first.
        Assert.True(clip.W > 0f, $"{point} is behind the camera");
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    /// <summary>
    /// Without a turn the camera looks along +Z with +X on its right. A yaw of 90 turns it to look
    /// along +X, which puts -Z on the right.
    /// </summary>
    public static TheoryData<float, Vector3, Vector3, Vector3> Views => new()
    {
        // yaw, a point straight ahead, one to the right, one above
        { 0f, new(0f, 0f, 5f), new(2f, 0f, 5f), new(0f, 2f, 5f) },
        { 90f, new(5f, 0f, 0f), new(5f, 0f, -2f), new(5f, 2f, 0f) },
        { 180f, new(0f, 0f, -5f), new(-2f, 0f, -5f), new(0f, 2f, -5f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void TheScreenShowsTheCamerasRightOnTheRightAndUpAtTheTop(float yaw, Vector3 ahead, Vector3 right, Vector3 above)
    {
        var view = new CameraView(Vector3.Zero, Quat.Euler(0f, yaw, 0f), 60f, 16f / 9f, 0.3f, 100f);

        var centre = Ndc(view, ahead);
        Assert.Equal(0f, centre.X, 4);
        Assert.Equal(0f, centre.Y, 4);
        Assert.True(Ndc(view, right).X > 0.1f);
        Assert.Equal(0f, Ndc(view, right).Y, 4);
        Assert.True(Ndc(view, above).Y > 0.1f);
    }

    [Fact]
    public void DepthRunsFromTheNearPlaneToTheFarPlane()
    {
        var view = new CameraView(new Vector3(1f, 2f, 3f), Quaternion.Identity, 60f, 1f, 0.5f, 50f);

        // The eye is at z = 3, so the near plane lies at 3 + 0.5 and the far plane at 3 + 50.
        Assert.Equal(-1f, Ndc(view, new Vector3(1f, 2f, 3.5f)).Z, 3);
        Assert.Equal(1f, Ndc(view, new Vector3(1f, 2f, 53f)).Z, 3);
    }

    [Fact]
    public void TheFieldOfViewIsVerticalAndTheAspectWidensIt()
    {
        var view = new CameraView(Vector3.Zero, Quaternion.Identity, 90f, 2f, 0.1f, 100f);

        // 45 degrees up from the axis is the top edge; sideways, the edge lies twice as far out.
        Assert.Equal(1f, Ndc(view, new Vector3(0f, 10f, 10f)).Y, 3);
        Assert.Equal(1f, Ndc(view, new Vector3(20f, 0f, 10f)).X, 3);
    }

    [Fact]
    public void AClipPlaneCutsOffWhatLiesBehindItAndLeavesThePictureAsItWas()
    {
        // A mirror camera under the ground looking up across it.
        var position = new Vector3(0f, -3f, -4f);
        var rotation = Quat.LookRotation(new Vector3(0f, 3f, 4f));
        var plain = new CameraView(position, rotation, 60f, 16f / 9f, 0.3f, 100f);
        // The plane keeps points with y - 0.5 above zero: the point at y = 1 gives 0.5 and stays,
        // the one at y = 0.2 gives -0.3 and goes.
        var clipped = new CameraView(position, rotation, 60f, 16f / 9f, 0.3f, 100f, new Plane(Vector3.UnitY, -0.5f));

        var above = new Vector3(0.4f, 1f, 2f);
        var below = new Vector3(0.4f, 0.2f, 0f);
        Assert.InRange(Ndc(clipped, above).Z, -1f, 1f);
        Assert.True(Ndc(clipped, below).Z < -1f, "a point under the plane is drawn");
        // Only depth may change; a shift in x or y would put the reflection in the wrong place on
        // the mirror.
        Assert.Equal(Ndc(plain, above).X, Ndc(clipped, above).X, 4);
        Assert.Equal(Ndc(plain, above).Y, Ndc(clipped, above).Y, 4);
        // Nearer points stay in front of farther ones along a line of sight.
        Assert.True(Ndc(clipped, position + (above - position) * 0.9f).Z < Ndc(clipped, above).Z);
    }

    [Fact]
    public void AClipPlaneFacingTheEyeIsIgnored()
    {
        var plain = new CameraView(Vector3.Zero, Quaternion.Identity, 60f, 1f, 0.3f, 100f);
        // The eye gives 0 + 5 = 5, on the side the plane keeps. A plane can stand in for the near
        // plane only with the eye on its cut-off side, so the projection must stay the same.
        var clipped = new CameraView(Vector3.Zero, Quaternion.Identity, 60f, 1f, 0.3f, 100f, new Plane(-Vector3.UnitZ, 5f));

        Assert.Equal(plain.Projection, clipped.Projection);
    }
}

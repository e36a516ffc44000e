/*
 * Checks which spheres and boxes Frustum.Touches keeps for one fixed camera at the origin that
 * looks along +Z.
 */
namespace GaleBlade.Desktop.Tests.Rendering;

public class FrustumTests
{
    /// <summary>
    /// At depth 10 the view reaches 10 x tan 30 = 5.77 to each side, so a sphere of radius 1 at x =
    /// 6.5 still touches it.
    /// </summary>
    static readonly CameraView Looking = new(Vector3.Zero, Quaternion.Identity, 60f, 1f, 0.5f, 50f);

    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]
    [InlineData(0f, 0f, 60f, 5f, false)]
    [InlineData(0f, 0f, 53f, 5f, true)]
    [InlineData(30f, 0f, 10f, 1f, false)]
    [InlineData(-30f, 0f, 10f, 1f, false)]
    [InlineData(6.5f, 0f, 10f, 1f, true)]
    [InlineData(0f, 12f, 10f, 1f, false)]
    [InlineData(0f, 0f, 0.2f, 0.1f, false)]
    public void SpheresWhollyOutsideAreLeftOutAndThoseTouchingAreKept(float x, float y, float z, float radius, bool touches)
    {
        Assert.Equal(touches, Frustum.Of(Looking).Touches(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void BoundsAreMeasuredWhereTheMatrixPutsThemAndAsLargeAsItScalesThem()
    {
        var box = new Bounds(new Vector3(-1f), new Vector3(1f));
        var frustum = Frustum.Of(Looking);

        Assert.False(frustum.Touches(box, Matrix4x4.CreateTranslation(0f, 0f, -10f)));
        Assert.True(frustum.Touches(box, Matrix4x4.CreateTranslation(0f, 0f, 10f)));
        // Off to the side at this size, but reaching back into view when five times bigger.
        var aside = Matrix4x4.CreateTranslation(9f, 0f, 10f);
        Assert.False(frustum.Touches(box, aside));
        // The scale comes first in the product, so the box grows about its own centre and spans x
        // from 4 to 14, back inside 5.77.
        Assert.True(frustum.Touches(box, Matrix4x4.CreateScale(5f) * aside));
    }
}

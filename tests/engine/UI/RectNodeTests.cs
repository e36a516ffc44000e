/*
 * Checks the layout arithmetic that turns anchors, pivots and sizes in reference units into screen
 * rectangles. Layout positions have y up from the bottom while ScreenRect has y down from the top,
 * so expected values flip the axis. Screen sizes are passed straight to GetScreenRect and
 * ScaleFactor, so no test has to resize the engine's screen.
 */
namespace GaleBlade.Engine.Tests.UI;

public class RectNodeTests
{
    readonly GameEngine engine = TestWorld.Create();

    /// <summary>
    /// Layout name, screen width and height, expected rectangle in pixels. Scale follows the width
    /// here: 1920 / 1280 = 1.5 even though the height is unchanged. For "corner" at 1280 x 720 the
    /// top edge is 720 - 20 - 50 = 650.
    /// </summary>
    public static TheoryData<string, float, float, ScreenRect> Layouts => new()
    {
        // Bottom-left corner, 10 right and 20 up.
        { "corner", 1280f, 720f, new ScreenRect(10f, 650f, 100f, 50f) },
        { "corner", 2560f, 1440f, new ScreenRect(20f, 1300f, 200f, 100f) },
        // Pinned 10 in from the top-right corner by its own top-right pivot.
        { "topRight", 1280f, 720f, new ScreenRect(1070f, 10f, 200f, 40f) },
        { "topRight", 1920f, 720f, new ScreenRect(1605f, 15f, 300f, 60f) },
        // Stretched over the parent with a margin of 20 left and right, 10 top and bottom.
        { "stretch", 1280f, 720f, new ScreenRect(20f, 10f, 1240f, 700f) },
        { "stretch", 1920f, 720f, new ScreenRect(30f, 15f, 1860f, 690f) },
        // Inside a centred 400 x 200 parent, 10 in from the parent's top-left corner.
        { "nested", 1280f, 720f, new ScreenRect(450f, 270f, 50f, 50f) },
        { "nested", 2560f, 1440f, new ScreenRect(900f, 540f, 100f, 100f) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsAndPivotPlaceTheRectangleOnScreensOfAnySize(string layout, float width, float height, ScreenRect expected)
    {
        var canvas = InterfaceBuilder.Canvas();
        var rect = new SceneObject("rect", canvas.SceneObject).AddComponent<RectNode>();
        switch (layout)
        {
            case "corner":
                rect.Anchor(Vector2.Zero);
                rect.Pivot = Vector2.Zero;
                rect.AnchoredPosition = new Vector2(10f, 20f);
                rect.SizeDelta = new Vector2(100f, 50f);
                break;
            case "topRight":
                rect.Anchor(Vector2.One);
                rect.Pivot = Vector2.One;
                rect.AnchoredPosition = new Vector2(-10f, -10f);
                rect.SizeDelta = new Vector2(200f, 40f);
                break;
            case "stretch":
                rect.Stretch();
                // With stretched anchors the size is a difference from the parent's: -40 and -20,
                // shared by both sides, leave margins of 20 and 10.
                rect.SizeDelta = new Vector2(-40f, -20f);
                break;
            case "nested":
                // Anchor and pivot keep their defaults, which centre the parent: (1280 - 400) / 2
                // = 440 and (720 - 200) / 2 = 260.
                rect.SizeDelta = new Vector2(400f, 200f);
                // From here the variable means the child, so the checks below measure the child
                // and not its parent.
                rect = new SceneObject("child", rect.SceneObject).AddComponent<RectNode>();
                rect.Anchor(new Vector2(0f, 1f));
                rect.Pivot = new Vector2(0f, 1f);
                // Measured from the top-left corner with y up, so -10 goes down into the parent.
                rect.AnchoredPosition = new Vector2(10f, -10f);
                rect.SizeDelta = new Vector2(50f, 50f);
                break;
        }

        var actual = rect.GetScreenRect(new Vector2(width, height));

        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    /// <summary>
    /// The screen is twice the reference width and exactly its height. Match 0 follows the width
    /// and gives 2, match 1 follows the height and gives 1, and 0.5 gives the geometric mean, the
    /// square root of 2, not 1.5. Fit takes the smaller ratio, and the constant mode stays at 1.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0f, 2f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 1f, 1f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0.5f, 1.41421f)]
    [InlineData(CanvasScaleMode.Fit, 0f, 1f)]
    [InlineData(CanvasScaleMode.ConstantPixelSize, 0f, 1f)]
    public void TheCanvasScalesAWideScreenByItsRule(CanvasScaleMode mode, float match, float expected)
    {
        var canvas = InterfaceBuilder.Canvas();
        canvas.ScaleMode = mode;
        canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, canvas.ScaleFactor(new Vector2(2560f, 720f)), 4);
    }

    [Fact]
    public void AnObjectWithoutARectangleCoversItsParentsAndTheNodePositionIsIgnored()
    {
        var canvas = InterfaceBuilder.Canvas();
        var panel = InterfaceBuilder.Rect(canvas.SceneObject, "panel", new Vector2(100f, 100f), new Vector2(300f, 200f));
        // Has no RectNode, so its child is laid out against the panel's rectangle.
        var group = new SceneObject("group", panel.SceneObject);
        // A large offset, so the result would be plainly wrong if the node position took part in
        // the layout.
        group.Node.LocalPosition = new Vector3(500f, 500f, 0f);
        var inner = InterfaceBuilder.Rect(group, "inner", Vector2.Zero, new Vector2(10f, 10f));

        // The panel's bottom-left corner: 100 in, 100 + 10 up from the bottom of a 720-high screen.
        Assert.Equal(new ScreenRect(100f, 610f, 10f, 10f), inner.GetScreenRect(new Vector2(1280f, 720f)));
    }
}

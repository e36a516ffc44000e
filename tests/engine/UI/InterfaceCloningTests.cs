/*
 * Checks that instantiating an interface element or a whole canvas gives a working copy: layout,
 * looks and children are carried over, while event handlers are not. Both tests end with a tap at
 * a computed screen point, so they cover placement and pointer routing of the copy as well.
 */
namespace GaleBlade.Engine.Tests.UI;

public class InterfaceCloningTests
{
    readonly GameEngine engine = TestWorld.Create();

    [Fact]
    public void AClonedButtonKeepsItsLayoutAndLooksButNotItsClickHandlers()
    {
        var canvas = InterfaceBuilder.Canvas();
        var template = InterfaceBuilder.Button(canvas.SceneObject, "template", new Vector2(100f, 100f), new Vector2(150f, 30f));
        var image = template.GetComponent<Image>()!;
        image.Color = Color.Cyan;
        image.CornerRadius = 6f;
        var caption = new SceneObject("caption", template.SceneObject).AddComponent<TextLabel>();
        caption.Text = "idle";
        caption.FontSize = 18f;
        caption.Alignment = TextAlignment.MiddleLeft;
        var templateClicks = 0;
        // Subscribed before the cloning, so a copy that shared handlers would raise this counter
        // when tapped.
        template.Clicked += () => templateClicks++;

        var copy = SceneObject.Instantiate(template, canvas.Node);
        var copyRect = copy.GetComponent<RectNode>()!;
        // Moves the copy clear of the template, so the tap below can hit just one of them.
        copyRect.AnchoredPosition += new Vector2(160f, -30f);
        var copyClicks = 0;
        copy.Clicked += () => copyClicks++;

        // Layout has y up and the screen has y down: the copy's bottom edge is at 100 - 30 = 70,
        // so its top is at 720 - 70 - 30 = 620.
        Assert.Equal(new ScreenRect(260f, 620f, 150f, 30f), copyRect.ScreenRect);
        Assert.Equal(Color.Cyan, copy.GetComponent<Image>()!.Color);
        Assert.Equal(6f, copy.GetComponent<Image>()!.CornerRadius);
        var copyCaption = copy.SceneObject.GetComponentInChildren<TextLabel>()!;
        Assert.Equal(("idle", 18f, TextAlignment.MiddleLeft), (copyCaption.Text, copyCaption.FontSize, copyCaption.Alignment));

        engine.Tap(copyRect.ScreenRect.Center);
        Assert.Equal((0, 1), (templateClicks, copyClicks));
    }

    [Fact]
    public void AClonedCanvasDrawsAndTakesPressesOfItsOwn()
    {
        var prototype = SceneObject.CreatePrototype("panel");
        var canvas = prototype.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(640f, 360f);
        InterfaceBuilder.Button(prototype, "ok", Vector2.Zero, new Vector2(64f, 36f));
        // A prototype is not part of the live interface, so its canvas is not listed until it is
        // instantiated.
        Assert.Empty(engine.Interface.Canvases);

        var clone = SceneObject.Instantiate(prototype);
        var clicks = 0;
        clone.GetComponentInChildren<Button>()!.Clicked += () => clicks++;

        // The 1280 x 720 screen is twice the 640 x 360 reference.
        Assert.Equal(2f, Assert.Single(engine.Interface.Canvases).ScaleFactor(engine.Interface.ScreenSize));
        // At scale 2 the button covers x 0 to 128 and y 648 to 720. Unscaled it would start at y
        // 684, and this point would miss it.
        engine.Tap(new Vector2(60f, 680f));
        Assert.Equal(1, clicks);
    }
}

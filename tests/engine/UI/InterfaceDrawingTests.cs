/*
 * Checks what the interface hands to a renderer: the order, scale and place of the collected draw
 * items, and the immediate labels made during a frame's GUI pass. Order matters because later
 * items cover earlier ones. An item refers to an image, a label or a joystick, so the tests pick
 * whichever is set and compare it with the expected component.
 */
namespace GaleBlade.Engine.Tests.UI;

public class InterfaceDrawingTests
{
    readonly GameEngine engine = TestWorld.Create();

    [Fact]
    public void ElementsDrawInHierarchyOrderWithCanvasesBySortOrder()
    {
        engine.Interface.ScreenSize = new Vector2(2560f, 1440f);
        // Created first yet expected last, so creation order cannot pass for sort order.
        var overlay = InterfaceBuilder.Canvas("overlay", sortOrder: 1);
        var hud = InterfaceBuilder.Canvas("hud");
        var top = InterfaceBuilder.Panel(overlay.SceneObject, "top", Vector2.Zero, new Vector2(10f, 10f));
        var back = InterfaceBuilder.Panel(hud.SceneObject, "back", Vector2.Zero, new Vector2(10f, 10f));
        // Sits on the same object as the back image and must come after it, but before the child
        // panel.
        var caption = back.SceneObject.AddComponent<TextLabel>();
        var front = InterfaceBuilder.Panel(back.SceneObject, "front", Vector2.Zero, new Vector2(10f, 10f));
        // An inactive object must add nothing to the list.
        InterfaceBuilder.Panel(hud.SceneObject, "off", Vector2.Zero, new Vector2(10f, 10f)).SceneObject.SetActive(false);

        var items = new List<InterfaceDrawItem>();
        engine.Interface.CollectDrawItems(items);

        Assert.Equal<Component?>([back, caption, front, top], items.Select(i => (Component?)i.Image ?? i.Label));
        Assert.All(items, i => Assert.Equal(2f, i.Scale));
        // 10 units at scale 2 are 20 pixels, and the bottom-left corner puts the top edge at 1440
        // - 20 = 1420.
        Assert.Equal(new ScreenRect(0f, 1420f, 20f, 20f), items[0].Rect);
    }

    [Fact]
    public void AShownJoystickDrawsAtItsPlaceSoAScreenFadeAfterItCoversIt()
    {
        var canvas = InterfaceBuilder.Canvas();
        var joystick = new SceneObject("joystick", canvas.SceneObject).AddComponent<VirtualJoystick>();
        var fade = InterfaceBuilder.Panel(canvas.SceneObject, "fade", Vector2.Zero, new Vector2(1280f, 720f));
        // The fade covers the whole screen and lies on top, so it would otherwise take the press
        // meant for the joystick.
        fade.CatchesTouches = false;
        var items = new List<InterfaceDrawItem>();

        engine.Interface.CollectDrawItems(items);
        // The joystick is not shown before a press, so it gives no item yet.
        Assert.Equal<Component?>([fade], items.Select(i => (Component?)i.Image ?? i.Joystick));

        engine.Press(new Vector2(400f, 300f));
        // The list is reused; CollectDrawItems has to empty it first, or the earlier fade item
        // would still lead it.
        engine.Interface.CollectDrawItems(items);
        Assert.Equal<Component?>([joystick, fade], items.Select(i => (Component?)i.Image ?? i.Joystick));
    }

    [Fact]
    public void LabelsOfTheGuiPassAreDrawnForTheirFrameOnly()
    {
        var overlay = new SceneObject("overlay").AddComponent<OneFrameLabel>();
        overlay.style.TextColor = Color.Red;
        overlay.style.FontSize = 30;

        engine.Frame(TestWorld.Step);
        var label = Assert.Single(engine.Interface.GuiLabels);
        Assert.Equal(new GuiLabel(new ScreenRect(30f, 10f, 100f, 100f), "(60 fps)", 30, TextAlignment.UpperLeft, Color.Red), label);

        // The component is still alive but stays silent in this frame, so the list is empty only
        // if the last frame's labels were cleared.
        engine.Frame(TestWorld.Step);
        Assert.Empty(engine.Interface.GuiLabels);
    }

    /// <summary>
    /// Draws one label in its first GUI pass and nothing in later ones.
    /// </summary>
    public class OneFrameLabel : Behaviour
    {
        public readonly GuiStyle style = new();
        bool drawn;

        protected override void OnGui()
        {
            if (drawn) return;
            drawn = true;
            // The "0." format rounds to a whole number, which hides the float error in 1 / (1/60).
            Gui.Label(new ScreenRect(30f, 10f, 100f, 100f), $"({1f / Time.UnscaledDeltaTime:0.} fps)", style);
        }
    }
}

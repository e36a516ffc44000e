/*
 * Builds the interface as a tree of scene objects under one canvas, laid out against a 1280 by 720
 * reference. The title and the joystick hang directly on the canvas, while the button and the hint
 * sit in a group that fades them together. The only link back to the scene is the render pass
 * given to Build, which the button's handler holds on to.
 */
using System.Numerics;
using GaleBlade.Engine;
using GaleBlade.Game;
using static GaleBlade.Game.InterfaceBuilder;

namespace GaleBlade.Desktop;

/// <summary>The showcase's interface: a title card, a button that switches the glow pass, a half-transparent group, and the joystick.</summary>
public static class ShowcaseHud
{
    public const string ShowcaseTitle = "Gale Blade · renderer showcase";

    public static void Build(RenderPass glowPass)
    {
        var canvas = new SceneObject("HUD").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280f, 720f);

        // In the corner: the monitor stands at the top centre of the picture.
        var title = Panel(canvas.SceneObject, "Title", new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(460f, 54f), new Color(0.08f, 0.1f, 0.18f, 0.6f), 18f);
        // The pivot repeats the (0, 1) given to Panel, so the offset (20, -20) is measured from
        // the panel's own top left corner; the other panels pair theirs likewise.
        title.GetComponent<RectNode>()!.Pivot = new Vector2(0f, 1f);
        Label(title.SceneObject, ShowcaseTitle, 26f, new Color(0.95f, 0.97f, 1f));

        var corner = new SceneObject("Corner Group", canvas.SceneObject);
        var group = corner.AddComponent<CanvasGroup>();
        group.Alpha = 0.85f;
        corner.AddComponent<RectNode>().Stretch();
        var glowButton = Panel(corner, "Glow Button", new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(150f, 54f), new Color(0.25f, 0.7f, 0.95f), 27f);
        glowButton.GetComponent<RectNode>()!.Pivot = new Vector2(1f, 1f);
        Label(glowButton.SceneObject, "Glow", 24f, Color.White);
        // Each click flips the pass between drawn and skipped; the scene objects stay untouched.
        glowButton.SceneObject.AddComponent<Button>().Clicked += () => glowPass.Drawn = !glowPass.Drawn;

        var hint = Panel(corner, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(560f, 36f), new Color(0f, 0f, 0f, 0.35f), 0f);
        hint.GetComponent<RectNode>()!.Pivot = new Vector2(0.5f, 0f);
        // Lets a drag that begins on the hint through, as its text promises dragging anywhere.
        hint.CatchesTouches = false;
        Label(hint.SceneObject, "drag anywhere, or WASD / arrows / a gamepad, to try the joystick", 17f, new Color(1f, 1f, 1f, 0.9f));

        var joystick = new SceneObject("Joystick", canvas.SceneObject).AddComponent<VirtualJoystick>();
        joystick.Radius = 110f;
    }
}

/*
 * Checks how canvas groups combine down the hierarchy, first through the static queries for any
 * scene object and then through the draw list the interface collects. A group affects its own
 * object and what lies below it, so the tests ask at several depths of one chain.
 */
namespace GaleBlade.Engine.Tests.UI;

public class CanvasGroupTests
{
    readonly GameEngine engine = TestWorld.Create();

    [Fact]
    public void NestedGroupsMultiplyTheirAlphaAndAllMustAllowInteractionAndBlocking()
    {
        var canvas = InterfaceBuilder.Canvas();
        var outer = new SceneObject("outer", canvas.SceneObject).AddComponent<CanvasGroup>();
        // Has no group of its own, so it must pass the outer group's settings down to the inner
        // one.
        var plain = new SceneObject("plain", outer.SceneObject);
        var inner = new SceneObject("inner", plain).AddComponent<CanvasGroup>();
        var leaf = new SceneObject("leaf", inner.SceneObject);
        outer.Alpha = 0.5f;
        outer.Interactable = false;
        inner.Alpha = 0.4f;
        inner.BlocksTouches = false;

        // 0.5 * 0.4 = 0.2, compared to five decimals because of float rounding.
        Assert.Equal(0.2f, CanvasGroup.AlphaAt(leaf), 5);
        Assert.False(CanvasGroup.InteractableAt(leaf));
        Assert.False(CanvasGroup.BlocksTouchesAt(leaf));
        // The inner group sits below this object, so its alpha and its blocking flag do not count
        // here.
        Assert.Equal(0.5f, CanvasGroup.AlphaAt(plain), 5);
        Assert.False(CanvasGroup.InteractableAt(plain));
        Assert.True(CanvasGroup.BlocksTouchesAt(plain));

        outer.Interactable = true;
        Assert.True(inner.EffectiveInteractable);
        // No group lies at or above the canvas, which gives the neutral answers: interactable, and
        // alpha 1.
        Assert.True(CanvasGroup.InteractableAt(canvas.SceneObject));
        Assert.Equal(1f, CanvasGroup.AlphaAt(canvas.SceneObject));
    }

    [Fact]
    public void TheGroupAlphaReachesTheDrawListAndATransparentGroupHidesEverythingUnderIt()
    {
        var canvas = InterfaceBuilder.Canvas();
        var shown = InterfaceBuilder.Panel(canvas.SceneObject, "shown", Vector2.Zero, new Vector2(10f, 10f));
        shown.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.25f;
        var hidden = InterfaceBuilder.Panel(canvas.SceneObject, "hidden", Vector2.Zero, new Vector2(10f, 10f));
        hidden.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        // Has no group and would be opaque by itself; the zero alpha above it must keep it out of
        // the list.
        InterfaceBuilder.Panel(hidden.SceneObject, "under hidden", Vector2.Zero, new Vector2(5f, 5f));

        var items = new List<InterfaceDrawItem>();
        engine.Interface.CollectDrawItems(items);

        var item = Assert.Single(items);
        Assert.Same(shown, item.Image);
        Assert.Equal(0.25f, item.Alpha);
    }
}

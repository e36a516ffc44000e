namespace GaleBlade.Engine.Tests.UI;

/// <summary>Builds small interfaces on a 1280 x 720 reference canvas, one element per call.</summary>
public static class InterfaceBuilder
{
    public static Canvas Canvas(string name = "canvas", int sortOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle with its bottom-left corner at <paramref name="min"/> (y up) in its parent.</summary>
    public static RectNode Rect(SceneObject parent, string name, Vector2 min, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectNode>();
        rect.Anchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = min;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image Panel(SceneObject parent, string name, Vector2 min, Vector2 size) =>
        Rect(parent, name, min, size).SceneObject.AddComponent<Image>();

    public static Button Button(SceneObject parent, string name, Vector2 min, Vector2 size)
    {
        var image = Panel(parent, name, min, size);
        return image.SceneObject.AddComponent<Button>();
    }
}

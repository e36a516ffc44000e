namespace GaleBlade.Game;

/// <summary>Small builders for interface elements, so that a screen's code reads like its layout.</summary>
public static class InterfaceBuilder
{
    /// <summary>A rounded coloured rectangle hung from <paramref name="anchor"/> by its top middle.</summary>
    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectNode>();
        rect.Anchor(anchor);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A text that fills its parent.</summary>
    public static TextLabel Label(SceneObject parent, string text, float size, Color color)
    {
        var obj = new SceneObject($"{parent.Name} Text", parent);
        obj.AddComponent<RectNode>().Stretch();
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }
}

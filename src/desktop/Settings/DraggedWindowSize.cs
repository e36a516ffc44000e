namespace GaleBlade.Desktop;

/// <summary>
/// The size a player drags the window to, kept once it has held still for <see cref="SettleSeconds"/>: a drag
/// passes through dozens of sizes, and only the one it ends on belongs in the settings file.
/// </summary>
public sealed class DraggedWindowSize
{
    public const float SettleSeconds = 0.5f;

    (int Width, int Height) pending;
    float heldSeconds;

    /// <summary>
    /// Watches the window's <paramref name="size"/> this frame against the <paramref name="chosen"/> one; returns
    /// the size to keep on the frame it has settled, else null. A full-screen window has no size of its own to keep.
    /// </summary>
    public (int Width, int Height)? Watch((int Width, int Height) size, (int Width, int Height) chosen, bool fullscreen, float deltaTime)
    {
        if (fullscreen || size == chosen || size.Width <= 0 || size.Height <= 0)
        {
            pending = chosen;
            heldSeconds = 0f;
            return null;
        }
        if (size != pending)
        {
            pending = size;
            heldSeconds = 0f;
            return null;
        }
        heldSeconds += deltaTime;
        return heldSeconds >= SettleSeconds ? size : null;
    }
}

/*
 * Names the colour sets that HumanoidMeshes bakes into its vertices, with three ready-made ones
 * created once and shared; a different palette therefore needs a new HumanoidMeshes, and Trousers
 * also colours the top of the head.
 */
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>The colours of one kind of figure: skin, shirt, trousers and blade.</summary>
public sealed record HumanoidPalette(Color Skin, Color Shirt, Color Trousers, Color Blade)
{
    public static HumanoidPalette Hero { get; } = new(new Color(0.96f, 0.78f, 0.62f), new Color(0.2f, 0.55f, 0.95f), new Color(0.18f, 0.2f, 0.3f), new Color(0.9f, 0.95f, 1f));
    public static HumanoidPalette Raider { get; } = new(new Color(0.72f, 0.52f, 0.38f), new Color(0.9f, 0.3f, 0.22f), new Color(0.35f, 0.25f, 0.18f), new Color(0.75f, 0.75f, 0.7f));
    public static HumanoidPalette Mystic { get; } = new(new Color(0.85f, 0.7f, 0.6f), new Color(0.55f, 0.3f, 0.8f), new Color(0.25f, 0.18f, 0.35f), new Color(1f, 0.7f, 0.3f));
}

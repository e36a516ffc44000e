using System.Numerics;
using GaleBlade.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = GaleBlade.Engine.Color;
using Image = GaleBlade.Engine.Image;
using RayColor = Raylib_cs.Color;

namespace GaleBlade.Desktop;

/// <summary>
/// Draws the engine's interface over the 3D picture: the canvases' images and labels (already laid
/// out in screen pixels by the engine, scaled from their reference resolution) with the shown
/// joysticks in their places, then this frame's immediate-mode labels (scaled to fit, as <see cref="Gui"/> says).
/// </summary>
/// <remarks>Allocates nothing for texts it has drawn before.</remarks>
public sealed unsafe class InterfaceRenderer(UiFont font, RenderTargetCache targets)
{
    const float TextSpacing = 1f;
    const int CornerSegments = 8;
    static readonly RayColor JoystickBase = new(255, 255, 255, 40);
    static readonly RayColor JoystickRing = new(255, 255, 255, 90);
    static readonly RayColor JoystickKnob = new(255, 255, 255, 150);

    readonly List<InterfaceDrawItem> items = [];
    readonly Utf8TextCache texts = new();

    public void Draw(UserInterface ui)
    {
        ui.CollectDrawItems(items);
        foreach (var item in items)
        {
            if (item.Image is { } image)
            {
                DrawImage(image, item);
            }
            else if (item.Label is { } label)
            {
                DrawText(label.Text, item.Rect, label.FontSize * item.Scale, label.Alignment, label.Color, item.Alpha);
            }
            else if (item.Joystick is { } joystick)
            {
                DrawJoystick(joystick, item.Alpha);
            }
        }

        // By index: a foreach over this read-only list would box an enumerator every frame.
        var labels = ui.GuiLabels;
        var scale = Gui.ScaleFactor(ui.ScreenSize);
        for (var i = 0; i < labels.Count; i++)
        {
            var at = labels[i].Position;
            var rect = new ScreenRect(at.X * scale, at.Y * scale, at.Width * scale, at.Height * scale);
            DrawText(labels[i].Text, rect, labels[i].FontSize * scale, labels[i].Alignment, labels[i].Color, 1f);
        }
        Rlgl.DrawRenderBatchActive();
    }

    void DrawImage(Image image, in InterfaceDrawItem item)
    {
        var color = image.Color;
        // A held button darkens a little, as a pressed key would.
        if (image.GetComponent<Button>() is { IsPressed: true })
        {
            color = new EngineColor(color.R * 0.8f, color.G * 0.8f, color.B * 0.8f, color.A);
        }
        var tint = ColorConversion.ToBytes(color.WithAlpha(color.A * item.Alpha));
        // A cover faded out (the screen fade between fights) would still be a screenful of blending.
        if (tint.A == 0) return;
        var rect = new Rectangle(item.Rect.X, item.Rect.Y, item.Rect.Width, item.Rect.Height);
        if (targets.Sample(image.Texture, out var upsideDown) is { } texture)
        {
            var source = new Rectangle(0f, 0f, texture.Width, upsideDown ? -texture.Height : texture.Height);
            DrawTexturePro(texture, source, rect, Vector2.Zero, 0f, tint);
            return;
        }
        var radius = image.CornerRadius * item.Scale;
        var shorter = MathF.Min(rect.Width, rect.Height);
        if (radius > 0f && shorter > 0f) DrawRectangleRounded(rect, MathF.Min(1f, 2f * radius / shorter), CornerSegments, tint);
        else DrawRectangleRec(rect, tint);
    }

    void DrawText(string text, ScreenRect rect, float size, TextAlignment alignment, EngineColor color, float alpha)
    {
        if (text.Length == 0 || !(size > 0f)) return;
        var tint = ColorConversion.ToBytes(color.WithAlpha(color.A * alpha));
        if (tint.A == 0) return;
        fixed (byte* utf8 = texts.Get(text))
        {
            var measured = MeasureTextEx(font.Font, (sbyte*)utf8, size, TextSpacing);
            DrawTextEx(font.Font, (sbyte*)utf8, TextPlacement.TopLeft(rect, measured, alignment), size, TextSpacing, tint);
        }
    }

    static void DrawJoystick(VirtualJoystick joystick, float alpha)
    {
        var radius = joystick.RadiusPixels;
        DrawCircleV(joystick.BasePosition, radius, Faded(JoystickBase, alpha));
        DrawRing(joystick.BasePosition, radius - 2f, radius, 0f, 360f, 48, Faded(JoystickRing, alpha));
        DrawCircleV(joystick.KnobPosition, radius * 0.42f, Faded(JoystickKnob, alpha));
    }

    static RayColor Faded(RayColor color, float alpha) => color with { A = (byte)(color.A * alpha) };
}

using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

public static class ScreenCapture
{
    /// <summary>Writes the frame being drawn to a PNG at <paramref name="path"/>; false when it could not be written.</summary>
    /// <remarks>Call after everything is drawn and before EndDrawing.</remarks>
    public static bool Save(string path)
    {
        // Whatever is still batched would be missing from the image.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        bool written = ExportImage(image, path);
        UnloadImage(image);
        return written;
    }
}

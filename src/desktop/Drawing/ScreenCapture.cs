using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

public static unsafe class ScreenCapture
{
    /// <summary>Writes the frame being drawn to a PNG at <paramref name="path"/>; null when written, otherwise why not.</summary>
    /// <remarks>Call after everything is drawn and before EndDrawing. The PNG is made in memory, then written whole by <see cref="ScreenshotFile"/>.</remarks>
    public static string? Save(string path)
    {
        // Whatever is still batched would be missing from the image.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var size = 0;
            sbyte* png;
            fixed (byte* type = ".png"u8)
            {
                png = (sbyte*)ExportImageToMemory(image, (sbyte*)type, &size);
            }
            if (png is null || size <= 0) return "the picture could not be encoded";
            try
            {
                return ScreenshotFile.Write(path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                MemFree(png);
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace GaleBlade.Desktop;

/// <summary>
/// Hands what was drawn so far to the card without waiting for it. On a software renderer the
/// rasterising threads then fill those pixels while this thread prepares the rest of the frame,
/// where otherwise they would start only at the swap.
/// </summary>
public static unsafe class GpuFlush
{
    static nint? slot;

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        slot ??= FindSlot();
        if (slot != 0 && *(delegate* unmanaged<void>*)slot.Value is var flush && flush is not null) flush();
    }

    /// <summary>
    /// raylib loads OpenGL through glad and exports its function pointers, glFlush's among them, which
    /// Raylib-cs does not bind. Zero for a raylib without the export: it flushes at the swap only.
    /// </summary>
    static nint FindSlot() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib) && NativeLibrary.TryGetExport(raylib, "glad_glFlush", out var export)
            ? export
            : 0;
}

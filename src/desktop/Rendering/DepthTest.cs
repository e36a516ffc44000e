using System.Runtime.InteropServices;
using Raylib_cs;

namespace GaleBlade.Desktop;

/// <summary>
/// Turns the depth test round for the passes that draw only what is hidden: then a surface passes only where
/// something nearer has been drawn already. raylib binds no depth function; it exports glad's pointer to it,
/// as it does glFlush's (<see cref="GpuFlush"/>).
/// </summary>
public static unsafe class DepthTest
{
    const int Greater = 0x0204;
    // raylib's own, set when its window opens.
    const int LessOrEqual = 0x0203;

    static nint? slot;

    /// <summary>False for a raylib without the export: hidden-only passes are then left out.</summary>
    public static bool CanTurnRound => Function() is not null;

    public static void OnlyBehind() => Set(Greater);

    public static void Ordinary() => Set(LessOrEqual);

    static void Set(int comparison)
    {
        // Whatever raylib still holds in its batch must be drawn with the test it was queued under.
        Rlgl.DrawRenderBatchActive();
        if (Function() is var function && function is not null) function(comparison);
    }

    static delegate* unmanaged<int, void> Function()
    {
        slot ??= NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib) && NativeLibrary.TryGetExport(raylib, "glad_glDepthFunc", out var export)
            ? export
            : 0;
        return slot.Value == 0 ? null : *(delegate* unmanaged<int, void>*)slot.Value;
    }
}

using System.Runtime.InteropServices;

namespace GaleBlade.Desktop;

/// <summary>
/// Without a sound card, Linux's sound library prints some thirty lines of its own while raylib looks
/// for a device; the player gets our one line instead.
/// </summary>
static unsafe partial class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library: nothing will print either.
        }
    }

    // The library passes more arguments (a format's values) that this handler never reads.
    [UnmanagedCallersOnly]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);
}

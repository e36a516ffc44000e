using System.Runtime.InteropServices;

namespace GaleBlade.Bench;

/// <summary>
/// What the process holds, in megabytes: resident memory as the kernel counts it, and the C heap (glibc's malloc,
/// which raylib and the GL driver allocate from) as the bytes in use and the bytes malloc keeps from the system.
/// </summary>
/// <remarks>Linux with glibc; elsewhere the readings are 0.</remarks>
public static partial class ProcessMemory
{
    const double Megabyte = 1048576.0;

    /// <summary>
    /// A line of /proc/self/status: VmRSS for all that is resident, RssAnon for the part that no file backs (the heaps,
    /// the GC's regions), RssFile for the mapped libraries.
    /// </summary>
    public static double ResidentMegabytes(string field = "VmRSS")
    {
        if (!File.Exists("/proc/self/status")) return 0;
        var prefix = field + ":";
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var kilobytes = line[prefix.Length..].Trim().Split(' ')[0];
            return long.Parse(kilobytes, System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        return 0;
    }

    /// <summary>The C heap: bytes handed out and not yet freed, and bytes malloc holds (its arenas and its mapped blocks).</summary>
    public static (double InUse, double Held) MallocMegabytes()
    {
        if (!OperatingSystem.IsLinux()) return (0, 0);
        try
        {
            var info = MallInfo2();
            return ((info.Uordblks + info.Hblkhd) / Megabyte, (info.Arena + info.Hblkhd) / Megabyte);
        }
        catch (EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo MallInfo2();

    [StructLayout(LayoutKind.Sequential)]
    readonly struct MallInfo
    {
        public readonly nuint Arena;
        public readonly nuint Ordblks;
        public readonly nuint Smblks;
        public readonly nuint Hblks;
        public readonly nuint Hblkhd;
        public readonly nuint Usmblks;
        public readonly nuint Fsmblks;
        public readonly nuint Uordblks;
        public readonly nuint Fordblks;
        public readonly nuint Keepcost;
    }
}

using System.Runtime.InteropServices;

namespace GaleBlade.Desktop;

/// <summary>Tells what a path names (<see cref="FileKind"/>) without opening it.</summary>
public static unsafe partial class FileKinds
{
    const int CurrentFolder = -100;
    const uint TypeField = 0x1;
    const int FileTypeMask = 0xF000;
    const int RegularType = 0x8000;
    const int FolderType = 0x4000;
    // struct statx is the same on every Linux architecture: the mode is a 16-bit field at byte 28 of 256.
    const int StatxSize = 256;
    const int ModeOffset = 28;

    /// <summary>Follows links, as opening the path would. Other systems than Linux know no special files here.</summary>
    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsLinux()) return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.RegularFile : FileKind.Missing;
        var buffer = stackalloc byte[StatxSize];
        if (statx(CurrentFolder, Path.GetFullPath(path), 0, TypeField, buffer) != 0) return FileKind.Missing;
        var mode = *(ushort*)(buffer + ModeOffset) & FileTypeMask;
        return mode switch
        {
            RegularType => FileKind.RegularFile,
            FolderType => FileKind.Folder,
            _ => FileKind.Special,
        };
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, byte* result);
}

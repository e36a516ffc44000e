namespace GaleBlade.Desktop;

/// <summary>What a path names, found without opening it: opening a named pipe waits for its other end.</summary>
public enum FileKind
{
    Missing,
    RegularFile,
    Folder,
    /// <summary>A named pipe, a device, a socket: nothing to keep a file in.</summary>
    Special,
}

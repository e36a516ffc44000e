using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Puts a whole file in place or none: the bytes go to a temporary file beside the target, which is
/// renamed over it only once every byte is on disk. A full disk or a folder that cannot be written
/// leaves the target as it was (or absent) and no temporary file behind.
/// </summary>
public static class ScreenshotFile
{
    /// <summary>Null when written; otherwise why not, in a few words.</summary>
    /// <param name="create">Makes the temporary file; a test hands in one that fails.</param>
    public static string? Write(string path, ReadOnlySpan<byte> bytes, Func<string, Stream>? create = null)
    {
        var target = Path.GetFullPath(path);
        switch (FileKinds.Of(target))
        {
            case FileKind.Folder: return "it is a folder";
            case FileKind.Special: return "it is a named pipe or a device, not a regular file";
        }
        var temporary = Path.Combine(Path.GetDirectoryName(target)!, $".{Path.GetFileName(target)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var file = (create ?? CreateNew)(temporary))
            {
                file.Write(bytes);
                if (file is FileStream onDisk) onDisk.Flush(flushToDisk: true);
                else file.Flush();
            }
            File.Move(temporary, target, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temporary);
            return FileErrors.Reason(e);
        }
    }

    static FileStream CreateNew(string path) => new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);

    static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Could not be made or cannot be removed: either way there is nothing more to do.
        }
    }
}

/*
 * Checks that ScreenshotFile.Write replaces a picture as a whole or not at all. Write returns null
 * on success and a short reason on failure, and the tests compare that reason and then look at
 * what is left on disk. Each test works in a temp folder of its own, which Dispose removes.
 */
using Xunit.Abstractions;

namespace GaleBlade.Desktop.Tests.Drawing;

public sealed class ScreenshotFileTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The cast wraps every 256 bytes. The length of 5000 is above 4096, so the larger disk-full
    /// case stops partway through the picture.
    /// </summary>
    static readonly byte[] Picture = [.. Enumerable.Range(0, 5000).Select(i => (byte)i)];
    readonly string folder = Directory.CreateTempSubdirectory("gale-blade-shot-").FullName;

    public void Dispose()
    {
        // One test takes away the right to write to the folder; without giving it back, the files
        // inside could not be deleted.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(folder, recursive: true);
    }

    string Target => Path.Combine(folder, "shot.png");

    [Fact]
    public void TheFileIsWrittenWholeOverAnOlderOneAndNothingElseIsLeft()
    {
        File.WriteAllText(Target, "older");

        Assert.Null(ScreenshotFile.Write(Target, Picture));

        Assert.Equal(Picture, File.ReadAllBytes(Target));
        // Also catches a temporary file left beside the target.
        Assert.Equal([Target], Directory.GetFiles(folder));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void AFullDiskLeavesTheOlderFileAsItWasAndNoPartOfTheNewOne(int bytesLeft)
    {
        File.WriteAllText(Target, "older");

        // The third argument supplies the stream, which lets the test fake a full disk.
        var problem = ScreenshotFile.Write(Target, Picture, path => new FullAfter(File.Create(path), bytesLeft));

        Assert.Equal("No space left on device", problem);
        Assert.Equal("older", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFiles(folder));
    }

    [Fact]
    public void APathThatNamesADeviceOrAFolderIsRefusedAndTheDeviceKept()
    {
        if (!OperatingSystem.IsLinux())
        {
            output.WriteLine("Skipped: needs /dev/full.");
            return;
        }
        var link = Path.Combine(folder, "full.png");
        File.CreateSymbolicLink(link, "/dev/full");
        Directory.CreateDirectory(Target);

        Assert.Equal("it is a named pipe or a device, not a regular file", ScreenshotFile.Write(link, Picture));
        Assert.Equal("it is a folder", ScreenshotFile.Write(Target, Picture));
        Assert.Equal(FileKind.Special, FileKinds.Of("/dev/full"));
        // The link and the folder made above must be the only entries, so neither refusal may
        // replace or add anything.
        Assert.Equal(2, Directory.GetFileSystemEntries(folder).Length);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReported()
    {
        if (Environment.IsPrivilegedProcess || OperatingSystem.IsWindows())
        {
            output.WriteLine("Skipped: needs Unix permissions, which do not hold for the superuser.");
            return;
        }
        // Without the write permission no file can be created in the folder, though it can still
        // be listed.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        Assert.Equal("permission denied", ScreenshotFile.Write(Target, Picture));
        Assert.False(File.Exists(Target));
    }

    [Fact]
    public void AFolderRemovedSinceTheStartIsReported()
    {
        var gone = Path.Combine(folder, "gone", "shot.png");

        Assert.Equal("no such file or folder", ScreenshotFile.Write(gone, Picture));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}

/*
 * Checks that a file exception is reduced to a short reason without its path: a quoted path after
 * the message is cut off, denied access and missing files give brief phrases, and a message
 * without a path stays as it is.
 */
namespace GaleBlade.Engine.Tests.Services;

public class FileErrorsTests
{
    [Fact]
    public void TheReasonLeavesOutThePathThatTheMessageAroundItNamesAlready()
    {
        Assert.Equal("No space left on device", FileErrors.Reason(new IOException("No space left on device : '/tmp/.shot.png.1f.tmp'")));
        Assert.Equal("permission denied", FileErrors.Reason(new UnauthorizedAccessException("Access to the path '/ro/a.jsonl' is denied.")));
        Assert.Equal("no such file or folder", FileErrors.Reason(new FileNotFoundException("Could not find file '/proc/.shot.png.1f.tmp'.")));
        Assert.Equal("it is not a regular file", FileErrors.Reason(new IOException("it is not a regular file")));
    }
}

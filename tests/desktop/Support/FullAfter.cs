/*
 * Wraps a stream and forwards writes until a byte budget is spent, then fails as a full disk
 * would, so that saving code can be tested against a write cut short. Both Write overloads end in
 * the span version, which alone keeps the budget.
 */
namespace GaleBlade.Desktop.Tests;

/// <summary>A disk with room for so many bytes: a write past them puts what fits and then fails.</summary>
public sealed class FullAfter(Stream file, int bytesLeft) : Stream
{
    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => file.Length;
    public override long Position { get => file.Position; set => throw new NotSupportedException(); }
    public override void Flush() => file.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    /// <summary>
    /// With 10 bytes left, a write of 6 succeeds and leaves 4; a second write of 6 stores 4 and
    /// throws.
    /// </summary>
    public override void Write(ReadOnlySpan<byte> buffer)
    {
        var fits = Math.Min(buffer.Length, bytesLeft);
        file.Write(buffer[..fits]);
        bytesLeft -= fits;
        if (fits < buffer.Length) throw new IOException("No space left on device");
    }

    protected override void Dispose(bool disposing)
    {
        // The wrapper owns the inner stream and closes it with itself.
        if (disposing) file.Dispose();
        base.Dispose(disposing);
    }
}

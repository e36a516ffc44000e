namespace GaleBlade.Desktop;

/// <summary>
/// A write-only stream that keeps what is written in memory up to <paramref name="bound"/> bytes; the first
/// write that would go past it is dropped, and so is everything after it (<see cref="Overflowed"/>), so what
/// is kept is always a whole prefix of what was written.
/// </summary>
public sealed class BoundedMemoryStream(int bound) : Stream
{
    readonly MemoryStream kept = new();

    public bool Overflowed { get; private set; }

    /// <summary>Every byte kept so far; valid until the next write.</summary>
    public ReadOnlySpan<byte> Kept => kept.GetBuffer().AsSpan(0, (int)kept.Length);

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => kept.Length;

    public override long Position
    {
        get => kept.Length;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (Overflowed) return;
        if (kept.Length + buffer.Length > bound)
        {
            Overflowed = true;
            return;
        }
        kept.Write(buffer);
    }

    public override void Flush()
    {
        // Nothing waits: every write is in memory at once.
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing) kept.Dispose();
        base.Dispose(disposing);
    }
}

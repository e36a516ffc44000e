namespace GaleBlade.Desktop;

/// <summary>
/// Keeps what is written in memory up to <paramref name="bound"/> bytes; the first write that would go
/// past it is dropped, and so is everything after it (<see cref="Overflowed"/>), so what is kept is
/// always a whole prefix of what was written.
/// </summary>
public sealed class BoundedMemoryStream(int bound) : MemoryStream
{
    public bool Overflowed { get; private set; }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (Overflowed) return;
        if (Length + buffer.Length > bound)
        {
            Overflowed = true;
            return;
        }
        base.Write(buffer);
    }

    public override void WriteByte(byte value) => Write([value]);
}

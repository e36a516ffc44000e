using System.Buffers.Binary;
using System.Text;

namespace GaleBlade.Desktop;

/// <summary>
/// Reads a replay's bytes in order. Reading past the end throws <see cref="EndOfStreamException"/> (the file was cut
/// short); a value no recorder writes gives <see cref="Corrupt"/>, which names the byte and the frame.
/// </summary>
sealed class ReplayReader(string path, byte[] bytes)
{
    public string Path { get; } = path;

    public int Position { get; set; }

    public int Length => bytes.Length;

    public bool AtEnd => Position >= bytes.Length;

    /// <summary>The frame whose record is being read, from 1; 0 while in the header.</summary>
    public int Frame { get; set; }

    public byte PeekByte() => AtEnd ? throw new EndOfStreamException() : bytes[Position];

    public byte ReadByte()
    {
        var value = PeekByte();
        Position++;
        return value;
    }

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public Guid ReadGuid() => new(Take(16));

    /// <summary>A 7-bit varint of at most five bytes, as <see cref="BinaryWriter.Write7BitEncodedInt"/> writes it.</summary>
    public int ReadVarint()
    {
        var at = Position;
        uint value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = ReadByte();
            value |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) return (int)value;
        }
        throw Corrupt("a number longer than five bytes", at);
    }

    /// <summary>A count from 0 to <see cref="ReplayFormat.MaxCount"/>.</summary>
    public int ReadCount(string what)
    {
        var at = Position;
        var count = ReadVarint();
        return count is >= 0 and <= ReplayFormat.MaxCount ? count : throw Corrupt($"{(uint)count} {what}", at);
    }

    public string ReadText()
    {
        var at = Position;
        var length = ReadVarint();
        if (length is < 0 or > ReplayFormat.MaxTextBytes) throw Corrupt($"a name of {(uint)length} bytes", at);
        return Encoding.UTF8.GetString(Take(length));
    }

    public ReplayFileException Corrupt(string what, int at) =>
        new($"{Shown.Value(Path)} is corrupt: {what} at byte {at} ({(Frame == 0 ? "in its header" : $"frame {Frame}")})");

    ReadOnlySpan<byte> Take(int count)
    {
        if (bytes.Length - Position < count)
        {
            Position = bytes.Length;
            throw new EndOfStreamException();
        }
        var span = bytes.AsSpan(Position, count);
        Position += count;
        return span;
    }
}

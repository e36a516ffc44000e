/*
 * Decodes a PNG file into a flat array of bytes, so tests can look at single pixels or count the
 * colours in a screenshot. Load checks the signature, walks the chunks, joins and inflates the
 * image data, and hands it to Unfilter, which undoes each row's prediction from the pixels already
 * restored. The instance then only reads from that array.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace GaleBlade.Desktop.Tests;

/// <summary>Just enough of a PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    readonly byte[] pixels;
    readonly int channels;

    PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        // Rows run from the top with no padding; x and y are not checked, so an x past the width
        // reads from a later row.
        var i = (y * Width + x) * channels;
        return (pixels[i], pixels[i + 1], pixels[i + 2]);
    }

    public int CountColours()
    {
        var colours = new HashSet<int>();
        // Red, green and blue are packed into one integer; alpha is left out, so pixels that
        // differ only in alpha count as one colour.
        for (var i = 0; i < pixels.Length; i += channels)
            colours.Add(pixels[i] << 16 | pixels[i + 1] << 8 | pixels[i + 2]);
        return colours.Count;
    }

    public static PngImage Load(string path)
    {
        var file = File.ReadAllBytes(path);
        if (!file.AsSpan(0, 8).SequenceEqual((byte[])[137, 80, 78, 71, 13, 10, 26, 10]))
            throw new InvalidDataException($"{path} is not a PNG");

        int width = 0, height = 0, channels = 0;
        var compressed = new MemoryStream();
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Bytes 8, 9 and 12 of the header hold the bit depth, the colour type and the
                // interlace method.
                channels = (data[8], data[9], data[12]) switch
                {
                    (8, 2, 0) => 3,
                    (8, 6, 0) => 4,
                    _ => throw new NotSupportedException($"{path}: only 8-bit RGB or RGBA without interlacing is read"),
                };
            }
            else if (type == "IDAT")
            {
                // Image data may be split over several chunks that form a single zlib stream, so
                // they are joined before inflating.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
            // The 12 bytes are the length, the type and the trailing checksum, which is not
            // verified.
            at += 12 + length;
        }

        compressed.Position = 0;
        var filtered = new MemoryStream();
        using (var inflater = new ZLibStream(compressed, CompressionMode.Decompress))
            inflater.CopyTo(filtered);
        return new PngImage(width, height, channels, Unfilter(filtered.ToArray(), width, height, channels));
    }

    static byte[] Unfilter(byte[] filtered, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each row is preceded by its filter byte: at 2 RGB pixels per row the stride is 6, so
            // row 1 has its filter at index 7.
            var filter = filtered[y * (stride + 1)];
            var source = filtered.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The first row is predicted from a row of zeros.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                // Left is taken from the restored row, not from the source, so bytes must be
                // processed in order.
                var left = i >= channels ? row[i - channels] : 0;
                int up = above[i];
                var upLeft = i >= channels ? above[i - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"unknown PNG row filter {filter}"),
                };
                // The cast keeps the low 8 bits, as the format requires: 200 + 100 gives 44.
                row[i] = (byte)(source[i] + predicted);
            }
        }
        return pixels;
    }

    static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        int toLeft = Math.Abs(estimate - left), toUp = Math.Abs(estimate - up), toUpLeft = Math.Abs(estimate - upLeft);
        // Ties go to left, then up. With left 10, up 20 and upLeft 15 the estimate is 15, so
        // upLeft wins at distance 0.
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }
}

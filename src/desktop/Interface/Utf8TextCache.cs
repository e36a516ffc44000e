using System.Text;

namespace GaleBlade.Desktop;

/// <summary>
/// Null-terminated UTF-8 copies of the interface's strings, made once per distinct text, so drawing
/// the same labels every frame allocates nothing. Forgets everything when it grows large (a score
/// that counts up makes a new string per value).
/// </summary>
public sealed class Utf8TextCache
{
    const int MostEntries = 512;

    readonly Dictionary<string, byte[]> encoded = new(StringComparer.Ordinal);

    public int Count => encoded.Count;

    public byte[] Get(string text)
    {
        if (encoded.TryGetValue(text, out var bytes)) return bytes;
        if (encoded.Count >= MostEntries) encoded.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        encoded.Add(text, bytes);
        return bytes;
    }
}

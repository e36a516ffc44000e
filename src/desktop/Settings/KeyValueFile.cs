using System.Globalization;

namespace GaleBlade.Desktop;

/// <summary>
/// One of the small files the program keeps: <c>key = value</c> lines, <c>#</c> comments and blank lines,
/// read whole and written whole.
/// </summary>
/// <remarks>
/// A missing file reads as nothing. One that cannot be read or makes no sense is ignored with one line on the
/// error stream and left as it is; a write goes to a temporary file beside it that is then renamed over it, so
/// a crash never leaves half a file, and a write that fails is one warning line.
/// </remarks>
public sealed class KeyValueFile(string path, TextWriter errors)
{
    public string Path => path;

    /// <summary>What <paramref name="parse"/> makes of the file; null when there is none or it was ignored.</summary>
    /// <remarks><paramref name="parse"/> throws <see cref="FormatException"/> with the reason for a value it cannot take.</remarks>
    public T? Read<T>(Func<KeyValues, T> parse) where T : class
    {
        // A folder in the file's place is not missing: reading it fails, and says so.
        if (!File.Exists(path) && !Directory.Exists(path)) return null;
        try
        {
            return parse(KeyValues.Parse(File.ReadAllLines(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            errors.WriteLine($"GaleBlade: ignored {path} ({e.Message}); using the defaults");
            return null;
        }
    }

    public bool Write(IEnumerable<(string Key, string Value)> entries, string heading)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            var lines = new List<string> { "# " + heading };
            foreach (var (key, value) in entries) lines.Add(string.Create(CultureInfo.InvariantCulture, $"{key} = {value}"));
            File.WriteAllLines(temporary, lines);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"GaleBlade: warning: could not save {path} ({e.Message})");
            TryDelete(temporary);
            return false;
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover beside the file; the next write replaces it.
        }
    }
}

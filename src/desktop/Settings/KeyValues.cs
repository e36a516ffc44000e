using System.Globalization;

namespace GaleBlade.Desktop;

/// <summary>The entries of a <see cref="KeyValueFile"/>, read as the values they stand for.</summary>
/// <remarks>
/// A key that is missing gives the fallback; a key the program does not know is passed over, so an older
/// build still reads a newer file. A value that is there but wrong throws <see cref="FormatException"/>.
/// </remarks>
public sealed class KeyValues
{
    readonly Dictionary<string, string> entries = new(StringComparer.OrdinalIgnoreCase);

    public static KeyValues Parse(IEnumerable<string> lines)
    {
        var values = new KeyValues();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var equals = line.IndexOf('=');
            if (equals <= 0) throw new FormatException($"line {number} is not 'key = value'");
            var key = line[..equals].Trim();
            if (!values.entries.TryAdd(key, line[(equals + 1)..].Trim())) throw new FormatException($"'{key}' is given twice");
        }
        return values;
    }

    public int Int(string key, int fallback, int min, int max)
    {
        if (!entries.TryGetValue(key, out var text)) return fallback;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) return value;
        throw new FormatException($"{key} needs a whole number from {min} to {max}, not '{text}'");
    }

    public float Seconds(string key, float fallback)
    {
        if (!entries.TryGetValue(key, out var text)) return fallback;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) && value >= 0f) return value;
        throw new FormatException($"{key} needs a number of seconds, not '{text}'");
    }

    public bool Bool(string key, bool fallback)
    {
        if (!entries.TryGetValue(key, out var text)) return fallback;
        if (bool.TryParse(text, out var value)) return value;
        throw new FormatException($"{key} needs true or false, not '{text}'");
    }

    public TEnum Choice<TEnum>(string key, TEnum fallback) where TEnum : struct, Enum
    {
        if (!entries.TryGetValue(key, out var text)) return fallback;
        if (!int.TryParse(text, out _) && Enum.TryParse<TEnum>(text, ignoreCase: true, out var value) && Enum.IsDefined(value)) return value;
        throw new FormatException($"{key} needs one of {string.Join(", ", Enum.GetNames<TEnum>()).ToLowerInvariant()}, not '{text}'");
    }
}

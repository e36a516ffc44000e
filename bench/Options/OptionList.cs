using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace GaleBlade.Bench;

/// <summary>A benchmark's options: "--name value" pairs, each of a name the benchmark knows and given at most once.</summary>
public sealed class OptionList
{
    readonly Dictionary<string, string> values;

    OptionList(Dictionary<string, string> values) => this.values = values;

    /// <summary>Reads "--name value" and "--name=value"; false, with the reason in <paramref name="error"/>, for anything else.</summary>
    public static bool TryParse(IReadOnlyList<string> args, IReadOnlyCollection<string> names, [NotNullWhen(true)] out OptionList? options, out string error)
    {
        options = null;
        var values = new Dictionary<string, string>();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, value) = args[i].IndexOf('=') is var equals and > 0
                ? (args[i][..equals], args[i][(equals + 1)..])
                : (args[i], i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : "");
            if (!names.Contains(name))
            {
                error = $"unknown option '{name}' (known: {string.Join(", ", names)})";
                return false;
            }
            if (value.Length == 0)
            {
                error = $"{name} needs a value";
                return false;
            }
            if (!values.TryAdd(name, value))
            {
                error = $"{name} is given twice";
                return false;
            }
        }
        error = "";
        options = new OptionList(values);
        return true;
    }

    public bool Has(string name) => values.ContainsKey(name);

    public string? Text(string name) => values.GetValueOrDefault(name);

    /// <summary>The whole number given for <paramref name="name"/>, or <paramref name="fallback"/> when it is not given; false when it is not a whole number from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public bool TryWholeNumber(string name, int fallback, int least, int most, out int value, out string error)
    {
        error = "";
        value = fallback;
        if (!values.TryGetValue(name, out var text)) return true;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= least && value <= most) return true;
        error = $"{name} needs a whole number from {least} to {most}, not '{text}'";
        return false;
    }
}

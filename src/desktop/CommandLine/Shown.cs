using System.Globalization;
using System.Text;

namespace GaleBlade.Desktop;

/// <summary>A value from the command line as a message shows it: in quotes, on one line, whatever it holds.</summary>
public static class Shown
{
    public static string Value(string value)
    {
        var shown = new StringBuilder(value.Length + 2).Append('\'');
        foreach (var c in value)
        {
            _ = c switch
            {
                '\n' => shown.Append(@"\n"),
                '\r' => shown.Append(@"\r"),
                '\t' => shown.Append(@"\t"),
                '\'' => shown.Append(@"\'"),
                _ when char.IsControl(c) => shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"),
                _ => shown.Append(c),
            };
        }
        return shown.Append('\'').ToString();
    }
}

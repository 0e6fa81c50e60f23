using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Hearthside.Engine.Diagnostics;

/// <summary>Outside text (an address, say) as it may appear in a log line.</summary>
internal static partial class LogText
{
    private const int MaxLength = 300;

    /// <summary>A whole log line is cut here: nothing a line reports needs more.</summary>
    public const int MaxLineLength = 4096;

    /// <summary>
    /// A log line as it is written: control characters escaped (a value cannot forge a line or
    /// drive the terminal), the user and password of any address (<c>scheme://user:pw@host</c>)
    /// left out, and the length bounded.
    /// </summary>
    public static string Line(string? line)
    {
        if (string.IsNullOrEmpty(line))
        {
            return string.Empty;
        }

        if (line.Contains('@', StringComparison.Ordinal) && line.Contains("://", StringComparison.Ordinal))
        {
            line = Credentials().Replace(line, "$1");
        }

        return Escaped(line, MaxLineLength);
    }

    // The user-information part of an address: after "scheme://", up to the last '@' before the host.
    [GeneratedRegex(@"([A-Za-z][A-Za-z0-9+.\-]*://)[^/?#\s]*@", RegexOptions.CultureInvariant)]
    private static partial Regex Credentials();

    /// <summary>Control characters escaped so a line cannot be forged, and the length bounded.</summary>
    public static string Printable(string? text)
    {
        if (text == null)
        {
            return string.Empty;
        }

        return Escaped(text, MaxLength);
    }

    // Control characters as \uXXXX, cut with an ellipsis once the result reaches the bound.
    private static string Escaped(string text, int bound)
    {
        var sb = new StringBuilder(Math.Min(text.Length, bound));
        foreach (var c in text)
        {
            if (sb.Length >= bound)
            {
                sb.Append('…');
                break;
            }

            if (char.IsControl(c))
            {
                sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
            else
            {
                sb.Append(c);
            }
        }

        return sb.ToString();
    }
}

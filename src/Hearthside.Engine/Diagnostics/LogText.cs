using System.Globalization;
using System.Text;

namespace Hearthside.Engine.Diagnostics;

/// <summary>Outside text (an address, say) as it may appear in a log line.</summary>
internal static class LogText
{
    private const int MaxLength = 300;

    /// <summary>Control characters escaped so a line cannot be forged, and the length bounded.</summary>
    public static string Printable(string? text)
    {
        if (text == null)
        {
            return string.Empty;
        }

        var sb = new StringBuilder(Math.Min(text.Length, MaxLength));
        foreach (var c in text)
        {
            if (sb.Length >= MaxLength)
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

/*
 * Makes request text printable on one console line by copying it character by character, escaping
 * as it goes.
 */
using System.Globalization;
using System.Text;

namespace Hearthside.Tools.PromoServer;

/// <summary>Text from a request as the console may show it: control characters escaped, the length bounded.</summary>
public static class OutsideText
{
    public const int MaxLength = 200;

    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        var sb = new StringBuilder(Math.Min(text.Length, MaxLength + 1));
        foreach (var c in text)
        {
            // Tests the output written so far, so an escape begun at 199 ends at 205 before the
            // ellipsis is added.
            if (sb.Length >= MaxLength)
            {
                sb.Append('…');
                break;
            }

            if (char.IsControl(c) || c is '\u2028' or '\u2029')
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

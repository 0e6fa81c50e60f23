using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines that fit a width (at spaces, or between any two Chinese characters, never
/// before a closing punctuation mark) and shrinks the size until it fits the rectangle when asked.
/// Results are cached per text and box. Widths come from the font in use, or from a measuring function
/// (tests lay texts out with the font file's own metrics, without a window).
/// </summary>
internal sealed class TextLayout
{
    public const float LineSpacing = 1.2f;

    /// <summary>The smallest size best fit shrinks to.</summary>
    public const float SmallestSize = 8f;

    // Closing marks stay on the line of the character before them.
    private const string Closing = "，。！？：；、）》」』”’…—,.!?:;)";
    private readonly Func<string, float, float> _width;
    private readonly Dictionary<Key, Result> _cache = new();

    public TextLayout(FontLoader fonts)
        : this((s, size) => Raylib.MeasureTextEx(fonts.Get(size), s, size, 0f).X)
    {
    }

    public TextLayout(Func<string, float, float> width)
    {
        _width = width;
    }

    public Result Layout(string text, float size, float width, float height, bool wrap, bool bestFit)
    {
        var key = new Key(text, size, width, height, wrap, bestFit);
        if (_cache.TryGetValue(key, out var r))
        {
            return r;
        }

        if (_cache.Count > 1024)
        {
            _cache.Clear();
        }

        r = Fit(text, size, width, height, wrap, bestFit);
        _cache[key] = r;
        return r;
    }

    public float Width(string s, float size) => _width(s, size);

    private Result Fit(string text, float size, float width, float height, bool wrap, bool bestFit)
    {
        var s = MathF.Max(1f, size);
        while (true)
        {
            var lines = Break(text, s, width, wrap);
            var h = lines.Length * s * LineSpacing;
            var w = lines.Length == 0 ? 0 : lines.Max(l => Width(l, s));
            var fits = h <= height + 0.5f && w <= width + 0.5f;
            if (!bestFit || fits || s <= SmallestSize)
            {
                return new Result(lines, s, s * LineSpacing, fits);
            }

            s = MathF.Max(SmallestSize, s * 0.92f);
        }
    }

    private string[] Break(string text, float size, float width, bool wrap)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Replace("\r", string.Empty).Split('\n'))
        {
            if (!wrap || width <= 0)
            {
                result.Add(paragraph);
                continue;
            }

            var line = new StringBuilder();
            foreach (var token in Tokens(paragraph))
            {
                var candidate = line.ToString() + token;
                if (line.Length > 0 && Width(candidate.TrimEnd(), size) > width)
                {
                    result.Add(line.ToString().TrimEnd());
                    line.Clear();
                    line.Append(token.TrimStart());
                }
                else
                {
                    line.Append(token);
                }
            }

            result.Add(line.ToString().TrimEnd());
        }

        return result.ToArray();
    }

    /// <summary>
    /// Words with their trailing space; each wide (CJK) character is a token of its own, except that a
    /// closing mark joins the token before it so no line starts with one.
    /// </summary>
    private static List<string> Tokens(string s)
    {
        var tokens = new List<string>();
        var word = new StringBuilder();
        foreach (var ch in s)
        {
            if (IsWide(ch) || (word.Length == 0 && Closing.Contains(ch)))
            {
                if (Closing.Contains(ch) && word.Length == 0 && tokens.Count > 0 && !tokens[^1].EndsWith(' '))
                {
                    tokens[^1] += ch;
                    continue;
                }

                if (word.Length > 0)
                {
                    tokens.Add(word.ToString());
                    word.Clear();
                }

                tokens.Add(ch.ToString());
                continue;
            }

            word.Append(ch);
            if (ch == ' ')
            {
                tokens.Add(word.ToString());
                word.Clear();
            }
        }

        if (word.Length > 0)
        {
            tokens.Add(word.ToString());
        }

        return tokens;
    }

    private static bool IsWide(char ch) => ch >= 0x2E80;

    /// <summary>The lines at the size chosen; <see cref="Fits"/> is false when even the smallest size overflows.</summary>
    public sealed record Result(string[] Lines, float Size, float LineHeight, bool Fits);

    private readonly record struct Key(string Text, float Size, float Width, float Height, bool Wrap, bool BestFit);
}

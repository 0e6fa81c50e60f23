using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines that fit a width (at spaces, or between any two Chinese characters) and
/// shrinks the size until it fits the rectangle when asked. Results are cached per text and box.
/// </summary>
internal sealed class TextLayout
{
    private const float LineSpacing = 1.2f;
    private readonly FontLoader _fonts;
    private readonly Dictionary<Key, Result> _cache = new();

    public TextLayout(FontLoader fonts)
    {
        _fonts = fonts;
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

    public Vector2 Measure(string s, float size) => Raylib.MeasureTextEx(_fonts.Get(size), s, size, 0f);

    private Result Fit(string text, float size, float width, float height, bool wrap, bool bestFit)
    {
        var s = MathF.Max(1f, size);
        while (true)
        {
            var lines = Break(text, s, width, wrap);
            var h = lines.Length * s * LineSpacing;
            var w = lines.Length == 0 ? 0 : lines.Max(l => Measure(l, s).X);
            var fits = h <= height + 0.5f && w <= width + 0.5f;
            if (!bestFit || fits || s <= 8f)
            {
                return new Result(lines, s, s * LineSpacing);
            }

            s = MathF.Max(8f, s * 0.92f);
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
                if (line.Length > 0 && Measure(candidate.TrimEnd(), size).X > width)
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

    /// <summary>Words with their trailing space; each wide (CJK) character is a token of its own.</summary>
    private static IEnumerable<string> Tokens(string s)
    {
        var word = new StringBuilder();
        foreach (var ch in s)
        {
            if (IsWide(ch))
            {
                if (word.Length > 0)
                {
                    yield return word.ToString();
                    word.Clear();
                }

                yield return ch.ToString();
                continue;
            }

            word.Append(ch);
            if (ch == ' ')
            {
                yield return word.ToString();
                word.Clear();
            }
        }

        if (word.Length > 0)
        {
            yield return word.ToString();
        }
    }

    private static bool IsWide(char ch) => ch >= 0x2E80;

    public sealed record Result(string[] Lines, float Size, float LineHeight);

    private readonly record struct Key(string Text, float Size, float Width, float Height, bool Wrap, bool BestFit);
}

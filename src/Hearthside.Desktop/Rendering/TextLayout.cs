using System.Text;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines that fit a width (at spaces, or between any two Chinese characters, never
/// before a closing punctuation mark, and never leaving one word or one character alone on a last line
/// when the line above can spare one) and shrinks the size until it fits the rectangle when asked.
/// Each line is kept as words placed at their own positions, a word space apart: a font whose space is
/// drawn narrower at small sizes no longer runs the words together. Results are cached per text and box.
/// Widths come from the font in use, or from a measuring function (tests lay texts out with the font
/// file's own metrics, without a window).
/// </summary>
internal sealed class TextLayout
{
    public const float LineSpacing = 1.2f;

    /// <summary>The smallest size best fit shrinks to.</summary>
    public const float SmallestSize = 8f;

    /// <summary>A word space is at least this share of the size, whatever the font's space measures.</summary>
    public const float LeastSpace = 0.22f;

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

    /// <summary>The width of a line as it is drawn: its words, each space at least <see cref="LeastSpace"/> of the size.</summary>
    public float Width(string s, float size)
    {
        if (s.IndexOf(' ') < 0)
        {
            return _width(s, size);
        }

        var total = 0f;
        var space = SpaceWidth(size);
        var words = s.Split(' ');
        for (var i = 0; i < words.Length; i++)
        {
            total += (words[i].Length > 0 ? _width(words[i], size) : 0f) + (i > 0 ? space : 0f);
        }

        return total;
    }

    public float SpaceWidth(float size) => MathF.Max(_width(" ", size), size * LeastSpace);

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
                return new Result(lines, s, s * LineSpacing, fits, lines.Select(l => Words(l, s)).ToArray(), lines.Select(l => Width(l, s)).ToArray());
            }

            s = MathF.Max(SmallestSize, s * 0.92f);
        }
    }

    /// <summary>The words of a line with their distances from its left end.</summary>
    private Word[] Words(string line, float size)
    {
        var words = new List<Word>();
        var space = SpaceWidth(size);
        var x = 0f;
        var first = true;
        foreach (var word in line.Split(' '))
        {
            if (!first)
            {
                x += space;
            }

            first = false;
            if (word.Length > 0)
            {
                words.Add(new Word(word, x));
                x += _width(word, size);
            }
        }

        return words.ToArray();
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

            var lines = new List<List<string>>();
            var line = new List<string>();
            foreach (var token in Tokens(paragraph))
            {
                if (line.Count > 0 && Width(Join(line, token).TrimEnd(), size) > width)
                {
                    lines.Add(line);
                    line = [token.TrimStart()];
                }
                else
                {
                    line.Add(token);
                }
            }

            lines.Add(line);
            KeepLastWordCompany(lines, size, width);
            result.AddRange(lines.Select(l => Join(l, null).TrimEnd()));
        }

        return result.ToArray();
    }

    // One word (or one Chinese character with its mark) alone on the last line reads as a slip: it gets
    // the last word of the line above for company when both still fit.
    private void KeepLastWordCompany(List<List<string>> lines, float size, float width)
    {
        if (lines.Count < 2)
        {
            return;
        }

        var last = lines[^1];
        var above = lines[^2];
        if (last.Count != 1 || above.Count < 3)
        {
            return;
        }

        var moved = above[^1];
        var newLast = new List<string> { moved.TrimStart() };
        newLast.AddRange(last);
        if (Width(Join(newLast, null).TrimEnd(), size) <= width)
        {
            above.RemoveAt(above.Count - 1);
            lines[^1] = newLast;
        }
    }

    private static string Join(List<string> tokens, string? next)
    {
        var sb = new StringBuilder();
        foreach (var t in tokens)
        {
            sb.Append(t);
        }

        if (next != null)
        {
            sb.Append(next);
        }

        return sb.ToString();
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

    /// <summary>A word of a line and its distance from the line's left end.</summary>
    public readonly record struct Word(string Text, float X);

    /// <summary>The lines at the size chosen, each also as placed words and with its width; <see cref="Fits"/> is false when even the smallest size overflows.</summary>
    public sealed record Result(string[] Lines, float Size, float LineHeight, bool Fits, Word[][] Runs, float[] Widths);

    private readonly record struct Key(string Text, float Size, float Width, float Height, bool Wrap, bool BestFit);
}

using System.Text;
using Hearthside.Engine.Diagnostics;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// The game's text font at the sizes the UI asks for. Each pixel size gets its own atlas (built on first
/// use, a few ms) so text is drawn at its native size and stays crisp; sizes are rounded to a short ladder.
/// </summary>
internal sealed class FontLoader : IDisposable
{
    private const int MaxAtlases = 24;
    private readonly Dictionary<int, Font> _atlases = new();
    private readonly string _fontPath;
    private readonly int[] _codepoints;
    private readonly bool _usable;

    public FontLoader(string fontFolder)
    {
        _fontPath = Path.Combine(fontFolder, "Hearthside-Text.otf");
        _codepoints = ReadCodepoints(Path.Combine(fontFolder, "glyphs.txt"));
        _usable = File.Exists(_fontPath) && _codepoints.Length > 0;
        if (!_usable)
        {
            DebugLog.System($"Font {_fontPath} or its glyph list is missing; text uses raylib's built-in font");
        }
    }

    public int CodepointCount => _codepoints.Length;

    /// <summary>The distinct codepoints of a glyph list, line breaks left out.</summary>
    public static int[] ReadCodepoints(string path)
    {
        try
        {
            var text = File.ReadAllText(path, Encoding.UTF8);
            var set = new SortedSet<int>();
            for (var i = 0; i < text.Length; i++)
            {
                var cp = char.ConvertToUtf32(text, i);
                if (char.IsHighSurrogate(text[i]))
                {
                    i++;
                }

                if (cp != '\n' && cp != '\r')
                {
                    set.Add(cp);
                }
            }

            return set.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            DebugLog.System($"Glyph list {path} could not be read: {e.Message}");
            return Array.Empty<int>();
        }
    }

    /// <summary>The atlas size used for a drawn size.</summary>
    public static int AtlasSize(float size)
    {
        var s = (int)MathF.Round(size);
        s = s <= 40 ? s : s <= 80 ? s / 4 * 4 : s / 8 * 8;
        return Math.Clamp(s, 8, 160);
    }

    public Font Get(float size)
    {
        if (!_usable)
        {
            return Raylib.GetFontDefault();
        }

        var px = AtlasSize(size);
        if (_atlases.TryGetValue(px, out var font))
        {
            return font;
        }

        if (_atlases.Count >= MaxAtlases)
        {
            // Enough sizes: use the nearest one already built.
            return _atlases.MinBy(kv => Math.Abs(kv.Key - px)).Value;
        }

        font = Raylib.LoadFontEx(_fontPath, px, _codepoints, _codepoints.Length);
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id || font.GlyphCount == 0)
        {
            DebugLog.System($"Font {_fontPath} did not load at {px} px; text uses raylib's built-in font");
        }
        else
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }

        _atlases[px] = font;
        return font;
    }

    public void Dispose()
    {
        var def = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in _atlases.Values)
        {
            if (f.Texture.Id != def)
            {
                Raylib.UnloadFont(f);
            }
        }

        _atlases.Clear();
    }
}

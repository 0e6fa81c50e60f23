/*
 * Parses a font file's bytes into a codepoint-to-glyph map and a list of advances, then answers
 * coverage and width questions from them. Read finds the tables through the font's directory,
 * takes the vertical metrics and advances, and has ReadCmap build the map. Numbers in the file are
 * big-endian, hence U16 and U32.
 */
using System.Buffers.Binary;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// The few tables of an OpenType font that say which characters it has and how wide they are
/// (cmap formats 4 and 12, hhea, hmtx), read without raylib so tests can check the text font and
/// lay texts out headless.
/// </summary>
internal sealed class OpenTypeMetrics
{
    /// <summary>
    /// Codepoint to glyph index. A format 12 group can store glyph 0, the missing glyph, so Has
    /// checks the value as well as the key.
    /// </summary>
    private readonly Dictionary<int, int> _glyphOf;
    private readonly ushort[] _advances;

    private OpenTypeMetrics(Dictionary<int, int> glyphOf, ushort[] advances, int ascender, int descender)
    {
        _glyphOf = glyphOf;
        _advances = advances;
        Ascender = ascender;
        Descender = descender;
    }

    public int Ascender { get; }

    /// <summary>Negative, below the baseline.</summary>
    public int Descender { get; }

    public IReadOnlyCollection<int> Codepoints => _glyphOf.Keys;

    public bool Has(int codepoint) => _glyphOf.TryGetValue(codepoint, out var g) && g != 0;

    /// <summary>The advance of a character in font units; a missing one counts as the missing glyph's.</summary>
    public int Advance(int codepoint)
    {
        // An unmapped codepoint gives 0, the missing glyph; an index past the list takes the last
        // advance.
        var glyph = _glyphOf.GetValueOrDefault(codepoint);
        return _advances.Length == 0 ? 0 : _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>
    /// The width of a line as the text drawing measures it: each glyph's advance scaled to the atlas
    /// size (pixel height = ascender - descender) and cut to whole pixels, then scaled to the drawn size.
    /// </summary>
    public float Width(string text, float size)
    {
        var px = FontLoader.AtlasSize(size);
        var scale = px / (float)(Ascender - Descender);
        var total = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // Cut glyph by glyph, before summing: with ascender 800, descender -200 and px 32, an
            // advance of 550 gives 17.6, counted as 17, which at size 16 adds 8.5.
            total += (int)(Advance(rune.Value) * scale);
        }

        return total * (size / px);
    }

    public static OpenTypeMetrics Read(string path) => Read(File.ReadAllBytes(path));

    public static OpenTypeMetrics Read(byte[] font)
    {
        var tables = new Dictionary<string, (int Offset, int Length)>();
        var count = U16(font, 4);
        for (var i = 0; i < count; i++)
        {
            // The directory starts after a 12-byte header; its 16-byte records hold tag, checksum,
            // offset and length.
            var rec = 12 + (i * 16);
            var tag = System.Text.Encoding.ASCII.GetString(font, rec, 4);
            tables[tag] = ((int)U32(font, rec + 8), (int)U32(font, rec + 12));
        }

        // A font lacking one of the tables looked up from here on throws KeyNotFoundException.
        var hhea = tables["hhea"].Offset;
        var ascender = (short)U16(font, hhea + 4);
        var descender = (short)U16(font, hhea + 6);
        var longMetrics = U16(font, hhea + 34);
        var numGlyphs = U16(font, tables["maxp"].Offset + 4);
        var hmtx = tables["hmtx"].Offset;
        var advances = new ushort[numGlyphs];
        for (var g = 0; g < numGlyphs; g++)
        {
            // Only the first longMetrics glyphs have a 4-byte record (advance, side bearing);
            // later ones repeat the last advance. With longMetrics 3, glyph 5 reads record 2, at
            // byte 8.
            advances[g] = U16(font, hmtx + (Math.Min(g, longMetrics - 1) * 4));
        }

        return new OpenTypeMetrics(ReadCmap(font, tables["cmap"].Offset), advances, ascender, descender);
    }

    private static Dictionary<int, int> ReadCmap(byte[] font, int cmap)
    {
        var map = new Dictionary<int, int>();
        var subtables = U16(font, cmap + 2);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < subtables; i++)
        {
            var rec = cmap + 4 + (i * 8);
            var offset = cmap + (int)U32(font, rec + 4);
            var format = U16(font, offset);
            // Format 12 wins wherever it stands, as it reaches codepoints above 0xFFFF; among
            // equals the first is kept. With neither format the map stays empty.
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0))
            {
                best = offset;
                bestFormat = format;
            }
        }

        if (bestFormat == 12)
        {
            var groups = (int)U32(font, best + 12);
            for (var i = 0; i < groups; i++)
            {
                var g = best + 16 + (i * 12);
                var start = (int)U32(font, g);
                var end = (int)U32(font, g + 4);
                var glyph = (int)U32(font, g + 8);
                for (var cp = start; cp <= end; cp++)
                {
                    map[cp] = glyph + (cp - start);
                }
            }
        }
        else if (bestFormat == 4)
        {
            var segX2 = U16(font, best + 6);
            var ends = best + 14;
            // The extra 2 skips the padding word between the end codes and the start codes.
            var starts = ends + segX2 + 2;
            var deltas = starts + segX2;
            var ranges = deltas + segX2;
            for (var s = 0; s < segX2 / 2; s++)
            {
                int end = U16(font, ends + (s * 2)), start = U16(font, starts + (s * 2));
                var delta = (short)U16(font, deltas + (s * 2));
                var rangeAt = ranges + (s * 2);
                var range = U16(font, rangeAt);
                // 0xFFFF only closes the segment list, so it is not mapped.
                for (var cp = start; cp <= end && cp != 0xFFFF; cp++)
                {
                    int glyph;
                    if (range == 0)
                    {
                        // Glyph numbers wrap at 16 bits; codepoint 65 with delta -55 gives glyph
                        // 10.
                        glyph = (cp + delta) & 0xFFFF;
                    }
                    else
                    {
                        // A nonzero range is a byte distance from its own place in the array, so
                        // the lookup starts at rangeAt.
                        var at = rangeAt + range + ((cp - start) * 2);
                        glyph = U16(font, at);
                        // 0 means missing and must not be shifted by delta into a real glyph.
                        glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                    }

                    if (glyph != 0)
                    {
                        map[cp] = glyph;
                    }
                }
            }
        }

        return map;
    }

    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at, 2));

    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at, 4));
}

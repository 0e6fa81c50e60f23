/*
 * Checks the game's text font against the texts it has to show, and the reader of the font file
 * against known characters and widths. A character counts as covered only when both the font, read
 * by OpenTypeMetrics, and glyphs.txt, read by FontLoader, have it.
 */
using System.Text;
using Hearthside.Desktop.Rendering;
using Hearthside.Game.Localization;

namespace Hearthside.Desktop.Tests;

public sealed class FontCoverageTests
{
    private static readonly string FontFolder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.SimplifiedChinese)]
    public void The_font_and_its_glyph_list_have_every_character_of_the_text_table(Language language)
    {
        var font = OpenTypeMetrics.Read(Path.Combine(FontFolder, "Hearthside-Text.otf"));
        var listed = FontLoader.ReadCodepoints(Path.Combine(FontFolder, "glyphs.txt")).ToHashSet();
        var table = TextCatalog.Table(language);
        // An empty table would pass the loop below without testing anything.
        Assert.NotEmpty(table.Keys);
        var missing = new StringBuilder();
        foreach (var (key, text) in table.Entries)
        {
            // Goes by runes, not chars, so a character stored as a surrogate pair is looked up as
            // one code point.
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value is '\n' or '\r')
                {
                    continue;
                }

                if (!font.Has(rune.Value) || !listed.Contains(rune.Value))
                {
                    // Gathers every gap before failing, so one run shows all the characters to
                    // add.
                    missing.Append($"{key}: '{rune}' U+{rune.Value:X4} ");
                }
            }
        }

        Assert.True(missing.Length == 0, "run tools/make-font-subset.sh; missing: " + missing);
    }

    [Fact]
    public void The_font_reader_knows_a_missing_character_from_a_present_one()
    {
        var font = OpenTypeMetrics.Read(Path.Combine(FontFolder, "Hearthside-Text.otf"));
        Assert.True(font.Has('A'));
        Assert.True(font.Has('宠'));
        // A reader that said yes to everything would pass the coverage test; this line rules that
        // out.
        Assert.False(font.Has('鑫'));
        Assert.True(font.Advance('W') > font.Advance('i'));
    }

    // Widths raylib's MeasureTextEx gave for this font in a window (raylib 5.5): the headless layout
    // must measure the same, or the fit tests would judge a different text than the one drawn.
    [Theory]
    [InlineData("Settings", 24f, 60f)]
    [InlineData("Graphics quality", 24f, 119f)]
    [InlineData("奶奶来电话了！接起电话", 24f, 176f)]
    [InlineData("Wrong code - press Cancel", 18f, 135f)]
    [InlineData("WWW iii", 36f, 86f)]
    [InlineData("奶奶来电话了！接起电话", 36f * 0.92f, 242.88f)]
    public void The_headless_width_of_a_line_is_the_width_raylib_measures(string text, float size, float raylibWidth)
    {
        var font = OpenTypeMetrics.Read(Path.Combine(FontFolder, "Hearthside-Text.otf"));
        // The last argument is a tolerance in pixels: 60 accepts 59.5 to 60.5.
        Assert.Equal(raylibWidth, font.Width(text, size), 0.5f);
    }
}

/*
 * Checks that FontLoader.ReadCodepoints turns the glyph list into distinct code points, and that
 * an unreadable list gives an empty result and a log line instead of an exception.
 */
using System.Text;
using Hearthside.Desktop.Rendering;

namespace Hearthside.Desktop.Tests;

public sealed class FontLoaderTests
{
    [Fact]
    public void Codepoints_are_the_distinct_characters_of_the_glyph_list_without_line_breaks()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "glyphs.txt");
        var cps = FontLoader.ReadCodepoints(path);
        var text = File.ReadAllText(path, Encoding.UTF8).Replace("\n", string.Empty).Replace("\r", string.Empty);
        // Distinct counts UTF-16 chars, which equals the number of code points as long as each
        // listed character fits in one char.
        Assert.Equal(text.Distinct().Count(), cps.Length);
        Assert.DoesNotContain('\n', cps);
        foreach (var ch in "Hearthside 进入宠物商店")
        {
            Assert.Contains(ch, cps);
        }
    }

    [Fact]
    public void A_missing_glyph_list_gives_no_codepoints_and_a_log_line()
    {
        // The log is static, so it is emptied first; a line left by another test could otherwise
        // satisfy the check.
        Hearthside.Engine.Diagnostics.DebugLog.Reset();
        Assert.Empty(FontLoader.ReadCodepoints(Path.Combine(Path.GetTempPath(), "no-such-folder-hs", "glyphs.txt")));
        Assert.Contains(Hearthside.Engine.Diagnostics.DebugLog.Lines, l => l.Contains("could not be read", StringComparison.Ordinal));
    }
}

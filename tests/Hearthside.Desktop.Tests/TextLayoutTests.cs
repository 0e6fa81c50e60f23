/*
 * Checks word gaps, line breaks and line widths of the layout with a made-up measure, so the
 * expected positions follow from simple arithmetic and not from a font file.
 */
using Hearthside.Desktop.Rendering;

namespace Hearthside.Desktop.Tests;

/// <summary>Line breaking as the window draws it, with a plain measure: Latin characters half the size wide, Chinese ones the full size.</summary>
public sealed class TextLayoutTests
{
    /// <summary>
    /// Spaces measure zero on purpose, so a visible gap can only come from the layout itself.
    /// </summary>
    private static float Measure(string s, float size) => s.Sum(c => c >= 0x2E80 ? size : c == ' ' ? 0f : size * 0.5f);

    [Theory]
    [InlineData(8f)]
    [InlineData(11f)]
    [InlineData(22f)]
    public void Words_keep_a_space_between_them_even_where_the_font_measures_none(float size)
    {
        var layout = new TextLayout(Measure).Layout("A busy day with the family", size, 1000f, 100f, wrap: true, bestFit: false);
        var words = Assert.Single(layout.Runs);
        Assert.Equal(["A", "busy", "day", "with", "the", "family"], words.Select(w => w.Text));
        for (var i = 1; i < words.Length; i++)
        {
            var end = words[i - 1].X + Measure(words[i - 1].Text, size);
            Assert.True(words[i].X - end >= size * TextLayout.LeastSpace - 0.01f, $"'{words[i - 1].Text}' and '{words[i].Text}' touch at {size} px");
        }

        // The line's width must include the added gaps, so it ends where the last word ends.
        Assert.Equal(words[^1].X + Measure("family", size), layout.Widths[0], 3);
    }

    [Theory]
    [InlineData("Answer it, drive to her cottage and see what it is.", 112f, "it is.")]
    [InlineData("一二三四五六七八到。", 80f, "八到。")]
    public void No_word_or_character_is_left_alone_on_the_last_line(string text, float width, string lastLine)
    {
        // Ten Chinese characters of 10 px need 100 and the box holds 80. Filling the first line
        // with eight would leave 到。 below, so 八 has to come down too.
        var layout = new TextLayout(Measure).Layout(text, 10f, width, 200f, wrap: true, bestFit: false);
        Assert.True(layout.Fits);
        Assert.Equal(lastLine, layout.Lines[^1]);
        // Moving words down must not push another line over the width.
        Assert.All(layout.Lines, l => Assert.True(new TextLayout(Measure).Width(l, 10f) <= width + 0.5f, $"'{l}' is wider than {width}"));
    }

    [Fact]
    public void A_text_of_one_word_stays_one_line()
    {
        var layout = new TextLayout(Measure).Layout("Hello", 10f, 200f, 50f, wrap: true, bestFit: false);
        Assert.Equal(["Hello"], layout.Lines);
    }
}

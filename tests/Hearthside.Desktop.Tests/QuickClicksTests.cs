using Hearthside.Desktop.Input;

namespace Hearthside.Desktop.Tests;

public sealed class QuickClicksTests
{
    // Per frame: raylib's button down, raw presses read, pointer over the window; then whether a click is given.
    [Theory]
    // A tap read before raylib took in the pointer's move (still outside the window, where it was held): the click comes a frame later, where the pointer went.
    [InlineData("up 1 out|up 0 in", "-|tap")]
    // A tap raylib already placed in the window: given one frame later.
    [InlineData("up 1 in|up 0 in", "-|tap")]
    // A press raylib saw itself is an ordinary click, never a second one.
    [InlineData("up 1 in|down 0 in|up 0 in", "-|-|-")]
    [InlineData("down 1 in|up 0 in|up 0 in", "-|-|-")]
    // A tap that ends outside the window clicks nothing.
    [InlineData("up 1 out|up 0 out|up 0 in", "-|-|-")]
    // Two taps in a row: each its own click.
    [InlineData("up 1 in|up 1 in|up 0 in", "-|tap|tap")]
    public void A_press_between_two_frames_becomes_a_click_where_the_pointer_went(string frames, string expected)
    {
        var clicks = new QuickClicks();
        var got = frames.Split('|').Select(f =>
        {
            var p = f.Split(' ');
            return clicks.Tap(0, p[0] == "down", int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), p[2] == "in") ? "tap" : "-";
        });
        Assert.Equal(expected, string.Join("|", got));
    }
}

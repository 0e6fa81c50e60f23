/*
 * Follows the loading card from the moment a level is chosen until it gives way to the objective
 * dialog. The fixture is left in its loading state, so the first test can read the card and then
 * step the game itself, watching the bar. The other tests check the two sources the card draws on:
 * FirstSentence, which cuts the tip, and the painted level pictures.
 */
using Hearthside.Game.Scenes.Art;
using Hearthside.Game.Scenes.Ui;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>The loading card before a level: which level it is, its picture, a tip, and a bar that only moves forward.</summary>
public sealed class LevelLoadingCardTests
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(8, true)]
    public void The_card_names_the_level_shows_its_picture_and_a_tip_and_fills_its_bar_before_the_objective(int level, bool chinese)
    {
        // A using on null does nothing at the end, so the case without Chinese needs no branch of
        // its own.
        using var zh = chinese ? ChineseTexts.Use() : null;
        using var f = GameplayFixture.Create(selectedLevel: level);
        var card = f.Controller.loadingScreenObject!;
        var progress = card.GetComponent<LevelLoadingProgress>()!;

        Assert.True(card.ActiveSelf);
        Assert.Equal(TextCatalog.Get("level.name." + level), progress.title!.Content);
        Assert.Contains(level.ToString(System.Globalization.CultureInfo.InvariantCulture), progress.number!.Content);
        var tip = LevelLoadingProgress.FirstSentence(TextCatalog.Get("level.tips." + level));
        Assert.Contains(tip, progress.tip!.Content);
        // The tip must be shorter than the full text, which proves that something was cut off.
        Assert.True(tip.Length < TextCatalog.Get("level.tips." + level).Length);
        Assert.NotNull(progress.picture!.Sprite);
        Assert.InRange(progress.Progress, 0.01f, 0.99f);

        var seen = progress.Progress;
        // The card closes by itself; seen is read once more after the closing step, so the value
        // checked below is the bar's last one.
        while (card.ActiveSelf)
        {
            f.Runner.Step();
            Assert.True(progress.Progress >= seen, "the bar went back");
            seen = progress.Progress;
        }

        Assert.Equal(1f, seen, 2);
        Assert.True(f.Controller.objective_dailoug!.ActiveSelf);
    }

    /// <summary>
    /// A full stop inside a number ends nothing: "Press 1.5 seconds." is kept whole. The Chinese
    /// stop counts without a space after it, and a text with no stop comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Go and see Dad in the hall. Then bring his things.", "Go and see Dad in the hall.")]
    [InlineData("Hold Pedal (or W) to ride. Ride on.", "Hold Pedal (or W) to ride.")]
    [InlineData("Press 1.5 seconds. Then go.", "Press 1.5 seconds.")]
    [InlineData("先跟爸爸说话。然后去厨房。", "先跟爸爸说话。")]
    [InlineData("One sentence only", "One sentence only")]
    [InlineData("", "")]
    public void A_tip_is_the_first_sentence_of_the_levels_tips(string tips, string shown) =>
        Assert.Equal(shown, LevelLoadingProgress.FirstSentence(tips));

    [Fact]
    public void Every_level_has_a_picture_of_its_own()
    {
        // Pixel arrays would be compared by reference and always seem different; as Base64 strings
        // they are compared by content.
        var pictures = Enumerable.Range(1, 12).Select(n => Convert.ToBase64String(LevelPictures.Paint(n).Texture.Pixels)).ToArray();
        Assert.Equal(pictures.Length, pictures.Distinct().Count());
    }
}

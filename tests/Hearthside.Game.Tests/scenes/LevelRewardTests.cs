/*
 * Checks what finishing a level pays: stars from the time taken, coins for stars not earned
 * before, and the reveal that shows both. The first two tests look at the par times alone. The
 * others go through FinishAfter, which plays a level for a set time and returns its result card,
 * and then compare the card, the saved values and the ResultReveal. Saved stars and coins have to
 * be set before that call, because the reward is worked out from them on completion.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Menu;
using Hearthside.Game.Scenes.Ui;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>A level's end rewards: stars by the level's par times, coins counted into the balance.</summary>
public sealed class LevelRewardTests
{
    /// <summary>
    /// Both par times are inclusive: 150 still earns three stars and 150.5 two, 230 earns two and
    /// 231 one. Zero, negative and NaN times earn none, and neither does an extremely long one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-3f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(10f, 3)]
    [InlineData(150f, 3)]
    [InlineData(150.5f, 2)]
    [InlineData(230f, 2)]
    [InlineData(231f, 1)]
    [InlineData(100000f, 0)]
    public void A_finish_earns_stars_by_the_par_times(float seconds, int stars) =>
        Assert.Equal(stars, new ParTimes(150f, 230f).Stars(seconds));

    [Fact]
    public void Every_level_has_par_times_of_its_own_within_its_countdown()
    {
        foreach (var level in Hearthside.Game.Scenes.Levels.LevelTable.All)
        {
            Assert.True(level.Par.IsSet, $"level {level.Number} has no par times");
            // One range check covers both orders: the three-star time may not exceed the two-star
            // time, nor that one the countdown.
            Assert.InRange(level.Par.TwoStars, level.Par.ThreeStars, level.CountdownSeconds);
        }
    }

    /// <summary>
    /// A 10 second run earns three stars. From none stored it pays 400, from two it pays 50 for the
    /// one new star, and from three nothing. A stored 7 is outside the range of stars and counts as
    /// none, so it pays 400 and is overwritten with 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 400)]
    [InlineData(2, 3, 50)]
    [InlineData(3, 3, 0)]
    [InlineData(7, 3, 400)]
    public void The_first_stars_bring_the_levels_coins_and_a_replay_a_bonus_for_each_new_star(int storedStars, int keptStars, int coinsWon)
    {
        using var f = GameplayFixture.Create(selectedLevel: 4).PastLoading();
        Survivors.Place();
        PrefStore.SetInt(SaveKeys.Stars(4), storedStars);
        PrefStore.SetInt(SaveKeys.TotalCoinsEarned, 120);
        var g = f.Controller;
        var card = FinishAfter(f, 10f);
        Assert.Equal(3, card.Stars);
        Assert.Equal(coinsWon, card.CoinsWon);
        Assert.Equal(keptStars, PrefStore.GetInt(SaveKeys.Stars(4), 0));
        // The winnings are added to the 120 already held, so a first finish leaves 520.
        Assert.Equal(120 + coinsWon, MyStoreHandler.myStoreInstance!.getTotalCoins());
        Assert.Equal(TextCatalog.Get("level.complete.allStars"), card.starHint!.Content);

        // The stars pop in one by one, then the coins count up to the new balance.
        var reveal = g.level_complete!.GetComponent<ResultReveal>()!;
        // The reveal plays over time, so the final sprites and total are read after it reports
        // being done; the limit of 600 keeps a stuck one from running on.
        Assert.True(f.Runner.StepUntil(() => reveal.Done, 600), "the reward never finished showing");
        Assert.All(reveal.stars, s => Assert.Same(reveal.earned, s.Sprite));
        // The coin row stays hidden when a replay wins nothing.
        Assert.Equal(coinsWon > 0, reveal.coinRow!.ActiveSelf);
        Assert.Equal(TextCatalog.Format("level.complete.coins", (120 + coinsWon).ToString("N0", System.Globalization.CultureInfo.CurrentCulture)), reveal.coinTotal!.Content);

        // Other levels keep their stars.
        Assert.Equal(0, PrefStore.GetInt(SaveKeys.Stars(3), 0));
    }

    [Fact]
    public void A_slow_finish_says_what_the_next_star_asks()
    {
        using var f = GameplayFixture.Create(selectedLevel: 3).PastLoading();
        // 125 seconds is just over level 3's three-star time of 2:00, the time the hint below must
        // name.
        var card = FinishAfter(f, 125f);
        Assert.Equal(2, card.Stars);
        Assert.Equal(2, LevelStars.Read(3));
        Assert.Equal(TextCatalog.Format("level.complete.nextStar", "2:00", 3), card.starHint!.Content);

        // Once the stars have popped in, earned and unearned stand the same size.
        var reveal = f.Controller.level_complete!.GetComponent<ResultReveal>()!;
        Assert.True(f.Runner.StepUntil(() => reveal.Done, 600), "the reward never finished showing");
        Assert.All(reveal.stars, s => Assert.Equal(new Vector2(reveal.starSize, reveal.starSize), s.RectTransform.SizeDelta));
    }

    /// <summary>Confirms the objective, plays for <paramref name="seconds"/> and completes the level; returns its card.</summary>
    private static LevelResultCard FinishAfter(GameplayFixture f, float seconds)
    {
        var g = f.Controller;
        var countdown = g.SceneObject.AddComponent<TimeScript>();
        countdown.TimerVal = 300f;
        countdown.Enabled = false;
        // The stopwatch is attached before the objective is confirmed, so it is in place for the
        // whole run.
        g.SceneObject.AddComponent<LevelStopwatch>().controller = g;

        f.PressOk();
        f.Runner.StepSeconds(seconds);
        g.level_complete_dailoug(0f);
        // Half a second more lets the complete dialog open and fill its card before the card is
        // read.
        f.Runner.StepSeconds(0.5f);
        return g.level_complete!.GetComponent<LevelResultCard>()!;
    }
}

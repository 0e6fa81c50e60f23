/*
 * Checks that GameRandom keeps to its bounds and repeats itself for a seed, first by drawing
 * numbers and then by playing level 8 headless and comparing the written output.
 */
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Scenes;

namespace Hearthside.Game.Tests.Core;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(0, 9)]
    [InlineData(1, 20)]
    [InlineData(50, 150)]
    [InlineData(0, 2)]
    public void Draws_take_the_lower_bound_and_never_the_upper_one(int min, int maxExclusive)
    {
        GameRandom.Reseed(3);
        var seen = new HashSet<int>();
        // The widest range has 100 values, so 4000 draws leave practically no chance of missing
        // one, and the fixed seed makes the outcome the same on each run.
        for (var i = 0; i < 4000; i++)
        {
            seen.Add(GameRandom.Range(min, maxExclusive));
        }

        Assert.Equal(Enumerable.Range(min, maxExclusive - min), seen.Order());
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers()
    {
        int[] Draws(int seed)
        {
            GameRandom.Reseed(seed);
            return Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Draws(11), Draws(11));
        Assert.NotEqual(Draws(11), Draws(12));
        // The last call above was Draws(12), so 12 is the seed left in force.
        Assert.Equal(12, GameRandom.Seed);
    }

    [Fact]
    public void Level_8_played_headless_twice_with_one_seed_plays_the_same_and_the_seed_decides()
    {
        string Play(int seed)
        {
            using var output = new StringWriter();
            Assert.Equal(0, AutoplayCommand.RunHeadless(GameScenes.BuildList, 8, output, seed));
            return output.ToString();
        }

        var first = Play(2);
        Assert.Equal(first, Play(2));
        Assert.NotEqual(first, Play(1));
    }
}

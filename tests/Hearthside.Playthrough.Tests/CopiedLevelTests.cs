using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Levels;
using Xunit.Abstractions;

namespace Hearthside.Playthrough.Tests;

/// <summary>
/// A level is its definition: a copy registered under a new number, as the levels README says, plays to its end
/// by the autopilot with nothing else told of the new number (a spraying, a bicycle and a vacuum level).
/// </summary>
public sealed class CopiedLevelTests
{
    private readonly ITestOutputHelper _out;

    public CopiedLevelTests(ITestOutputHelper output) => _out = output;

    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(12)]
    public void A_copy_under_a_new_number_plays_to_its_end(int original)
    {
        var number = LevelTable.Last + 1;
        using var p = Playthrough.Run(number, [new NoComponentThrewWatcher(), new LevelEndWatcher()], _out.WriteLine,
            register: () => LevelTable.Register(LevelTable.Find(original)! with { Number = number }));

        Assert.Equal(number, p.Controller.selectedLevel_Prefs);
        Assert.Equal("Level" + number, p.Root.Name);
        Assert.True(p.Pilot.Succeeded, p.Pilot.Outcome);
        Assert.Equal(number + 1, PrefStore.GetInt(SaveKeys.UnlockLevel, 1));
        p.CheckWatchers();
    }
}

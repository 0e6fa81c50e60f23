using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>The level table against the scene built from it.</summary>
public sealed class LevelTableTests
{
    [Fact]
    public void The_levels_are_numbered_one_to_twelve_once_each()
    {
        Assert.Equal(Enumerable.Range(1, 12), LevelTable.All.Select(d => d.Number));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(10)]
    public void The_scene_builds_every_level_root_at_its_number_with_the_spawns_of_its_definition(int stored)
    {
        using var scene = new RealGameplayScene(stored);
        var g = Gameplay_Script_Handler.gsh!;
        Assert.Equal(LevelTable.CountdownOf(stored), g.GetComponent<Hearthside.Game.Level.TimeScript>()!.TimerVal);
        foreach (var level in LevelTable.All)
        {
            var root = g.totalLevels[level.Number]!;
            Assert.Equal("Level" + level.Number, root.Name);
            Assert.Equal(level.VehicleSpawn.Position, root.GetChild(0).Transform.LocalPosition);
            Assert.Equal(level.CharacterSpawn.Position, root.GetChild(1).Transform.LocalPosition);
            Assert.Same(level, g.RulesOf(level.Number));
        }

        Assert.Same(g.totalLevels[stored], g.CurrentLevelRoot);
    }

    [Fact]
    public void A_level_without_a_task_chain_does_not_count_its_task_zones()
    {
        GameRun.Reset();
        HeadlessRunner.Start([new SceneDefinition("S", _ => { })]);
        var rules = new LevelRules { Number = 3, CountdownSeconds = 1 };
        var g = new SceneObject("C", null, active: false).AddComponent<Gameplay_Script_Handler>();
        g.levelRules = [null, null, null, rules];
        g.taskHandler(3);
        Assert.Equal(0, g.levelTasks);
        g.taskHandler(5);
        Assert.Equal(0, g.levelTasks);
        Assert.Contains(DebugLog.Lines, l => l == "taskHandler: no task chain for level 5");
    }
}

/*
 * Holds the level table to its numbering, and the built scene to the table. The scene tests start
 * a real level and compare roots, spawns and hand-over zones with their definitions. The last test
 * builds a bare handler with its own rules, to see what happens to levels that have no task chain.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>The level table against the scene built from it.</summary>
public sealed class LevelTableTests
{
    [Fact]
    public void The_levels_are_numbered_from_one_without_gaps_once_each()
    {
        GameRun.Reset();
        Assert.NotEmpty(LevelTable.All);
        // Compares in order with 1 to Last, so a gap, a repeat or a swap fails: 1, 2, 2, 4 differs
        // from 1, 2, 3, 4 at the third place.
        Assert.Equal(Enumerable.Range(1, LevelTable.Last), LevelTable.All.Select(d => d.Number));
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
        // Covers the whole table, not just the stored level. Roots are indexed by level number
        // itself, and child 0 must be the vehicle spawn and child 1 the character spawn, so
        // reordering a root's children breaks this.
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

    [Theory]
    [InlineData(4, "MomTask_Counter", "L4_HelpMe", "L4_FetchCarrots", true)]
    [InlineData(8, "MomTask_Son", "L8_Party", "L8_Safe", true)]
    [InlineData(10, "MomTask_Son", "L10_Flip", "L10_IceCream", false)]
    public void A_hand_over_zone_has_its_two_speech_boxes_its_fade_and_a_guide_arrow_to_it(int level, string zone, string greeting, string reply, bool fades)
    {
        using var scene = new RealGameplayScene(level);
        var root = Gameplay_Script_Handler.gsh!.totalLevels[level]!;
        var task = root.GetComponentsInChildren<Hearthside.Game.Level.MomTask>(includeInactive: true).Single(t => t.SceneObject.Name == zone);
        Assert.Equal(greeting, task.Dialoguebox!.Name);
        Assert.Equal(reply, task.Dialoguebox1!.Name);
        // Level 4 expects L4_Fade; level 10 has no fade, so there the field itself must be null.
        Assert.Equal(fades ? "L" + level + "_Fade" : null, task.fadein?.Name);
        Assert.NotNull(task.ItemTopick);
        Assert.NotNull(task.Handover_item);
        Assert.Contains(root.GetComponentsInChildren<Hearthside.Game.Level.LookAt2D>(includeInactive: true), a => a.targets.Contains(task.SceneObject));
    }

    [Fact]
    public void A_level_without_a_task_chain_does_not_count_its_task_zones()
    {
        GameRun.Reset();
        HeadlessRunner.Start([new SceneDefinition("S", _ => { })]);
        var rules = new LevelRules { Number = 3, CountdownSeconds = 1 };
        var g = new SceneObject("C", null, active: false).AddComponent<Gameplay_Script_Handler>();
        // The nulls pad the array so that index 3 holds level 3's rules. Index 5 lies past its
        // end, so the second call also checks that an unknown level is logged and does not throw.
        g.levelRules = [null, null, null, rules];
        g.taskHandler(3);
        Assert.Equal(0, g.levelTasks);
        g.taskHandler(5);
        Assert.Equal(0, g.levelTasks);
        Assert.Contains(DebugLog.Lines, l => l == "taskHandler: no task chain for level 5");
    }
}

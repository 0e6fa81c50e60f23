using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;

namespace Hearthside.Playthrough.Tests;

/// <summary>The small objective panel follows the level: each task named below shows on it in its turn.</summary>
public sealed class ObjectivePanelWatcher : IPlaythroughWatcher
{
    /// <summary>Panel texts each level must show, in this order, on its way (keys of the text tables).</summary>
    private static readonly Dictionary<int, string[]> Steps = new()
    {
        [1] = ["objective.small.1", "level1.beat.keys", "level1.beat.flowers", "objective.secondary.small.0", "objective.step.1.door"],
        [2] = ["objective.small.2", "objective.secondary.small.4", "objective.secondary.small.5"],
        [6] = ["objective.secondary.small.6", "objective.step.6.dad", "objective.step.6.drive", "objective.step.6.water"],
        [7] = ["objective.small.7", "level7.beat.shopping", "objective.secondary.small.11", Gameplay_Script_Handler.PetShopObjective, "objective.step.7.kitten", "objective.step.7.plant", "objective.step.7.home", "objective.step.7.water"],
        [8] = ["objective.step.8.safe", "objective.step.8.dress", "objective.step.8.party"],
        [9] = ["objective.step.9.shop", "objective.step.9.home"],
        [10] = ["objective.secondary.small.7", "objective.secondary.small.8", "objective.step.10.icecream"],
        [11] = ["level11.beat.pack", "level11.beat.packed", "level11.beat.toKerb", "level11.beat.cross"],
    };

    private readonly List<string> _shown = new();

    public void AfterFrame(HeadlessRunner runner, LevelAutopilot pilot)
    {
        var text = Gameplay_Script_Handler.DirectLabel(Gameplay_Script_Handler.gsh?.small_dailoug)?.Content;
        if (!string.IsNullOrEmpty(text) && (_shown.Count == 0 || _shown[^1] != text))
        {
            _shown.Add(text);
        }
    }

    public void Check(int level)
    {
        if (!Steps.TryGetValue(level, out var steps))
        {
            return;
        }

        var at = 0;
        foreach (var key in steps)
        {
            var want = TextCatalog.Get(key);
            // A counted text carries its count line under it.
            var found = _shown.FindIndex(at, s => s == want || s.StartsWith(want + "\n", StringComparison.Ordinal));
            Assert.True(found >= 0, $"level {level}: the panel never said \"{want}\" after step {at}; it said: {string.Join(" / ", _shown)}");
            at = found;
        }
    }
}

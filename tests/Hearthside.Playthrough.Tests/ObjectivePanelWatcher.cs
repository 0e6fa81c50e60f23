/*
 * Records the texts the small objective panel shows during a playthrough and compares them with a
 * fixed sequence per level. AfterFrame appends to a shared list whenever the text changes; Check
 * then walks that list once, looking for the level's expected texts in order. Other texts may
 * appear in between without failing the test.
 */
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
        [2] = ["objective.small.2", "objective.secondary.small.4", "objective.step.2.keysFound", "objective.secondary.small.5"],
        [3] = ["objective.small.3", "level3.beat.fetch", "level3.beat.stay", "level3.beat.lane", "level3.beat.finish"],
        [4] = ["objective.step.4.carrots", "level4.beat.harvest", "level4.beat.harvestDone", "level4.beat.sit", "level4.beat.findCat", "level4.beat.leadCat"],
        [5] = ["objective.small.5", "level5.beat.errands", "level5.beat.errandsDone", "level5.beat.ambush", "level5.beat.catDown"],
        [6] = ["objective.secondary.small.6", "objective.step.6.dad", "objective.step.6.drive", "objective.step.6.water"],
        [7] = ["objective.small.7", "level7.beat.shopping", "level7.beat.again", "level7.beat.shoppingDone", "objective.step.7.wash", "objective.secondary.small.11", Gameplay_Script_Handler.PetShopObjective, "objective.step.7.kitten", "objective.step.7.kittenChosen", "objective.step.7.plant", "objective.step.7.home", "objective.step.7.water"],
        [8] = ["objective.step.8.safe", "objective.step.8.dress", "objective.step.8.party", "objective.step.8.balloons", "objective.step.8.dunk", "objective.step.8.dunked"],
        [9] = ["level9.beat.list", "level9.beat.atm", "objective.step.9.shop", "level9.beat.bags", "level9.beat.again", "objective.step.9.home"],
        [10] = ["objective.secondary.small.7", "objective.secondary.small.8", "objective.step.10.icecream"],
        [12] = ["objective.small.12", "level12.beat.toys", "level12.beat.toysDone", "objective.secondary.small.3", "level12.beat.sofa"],
        [11] = ["level11.beat.pack", "level11.beat.packed", "level11.beat.toKerb", "level11.beat.cross"],
    };

    /// <summary>
    /// Panel texts in the order they appeared, with no two equal neighbours.
    /// </summary>
    private readonly List<string> _shown = new();

    public void AfterFrame(HeadlessRunner runner, LevelAutopilot pilot)
    {
        var text = Gameplay_Script_Handler.DirectLabel(Gameplay_Script_Handler.gsh?.small_dailoug)?.Content;
        // Only changes are kept, and an empty panel is ignored: A, A, empty, A, B, A is stored as
        // A, B, A. A text that returns after a different one is therefore recorded again.
        if (!string.IsNullOrEmpty(text) && (_shown.Count == 0 || _shown[^1] != text))
        {
            _shown.Add(text);
        }
    }

    public void Check(int level)
    {
        // A level without an entry in Steps passes with nothing compared.
        if (!Steps.TryGetValue(level, out var steps))
        {
            return;
        }

        // An index into _shown, not into steps: each search begins where the previous match was
        // found. With A, B, A, C shown and A, C expected, the matches are at 0 and 3.
        var at = 0;
        foreach (var key in steps)
        {
            // Looked up by key at check time, so the comparison uses the catalog's wording and not
            // the key itself.
            var want = TextCatalog.Get(key);
            // A counted text carries its count line under it.
            var found = _shown.FindIndex(at, s => s == want || s.StartsWith(want + "\n", StringComparison.Ordinal));
            Assert.True(found >= 0, $"level {level}: the panel never said \"{want}\" after step {at}; it said: {string.Join(" / ", _shown)}");
            // The next search includes this entry again, so one shown text can satisfy two
            // neighbouring keys with the same wording.
            at = found;
        }
    }
}

/*
 * Adds levels to the table, opens the grid with the play button and walks it page by page,
 * comparing the active cards with the level numbers due on that page.
 */
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Frontend;

/// <summary>The level grid has a card for every level of the table, twelve a page.</summary>
public sealed class LevelGridPagesTests
{
    /// <summary>
    /// Extra levels, then pages. The table has 12 levels of its own, so the totals are 12, 13 and
    /// 25, which need 1, 2 and 3 pages.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(13, 3)]
    public void The_grid_pages_when_the_table_has_more_than_twelve_levels(int extra, int pages)
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(Hearthside.Game.Core.SaveKeys.ShowConsent, 1);
        // Read once before the loop, so the new numbers follow on without a gap.
        var last = LevelTable.Last;
        for (var n = 1; n <= extra; n++)
        {
            LevelTable.Register(Level1.Definition with { Number = last + n });
        }

        var run = world.Start();
        run.StepSeconds(4.1f); // The loading picture covers the menu at first.
        run.Click(world.Find("PlayButton").GetComponent<Button>()!);
        var grid = world.Find("LevelCard").GetComponent<LevelGridPages>()!;
        var count = last + extra;

        Assert.Equal(count, world.Menu.level.Length);
        Assert.Equal(pages, grid.PageCount);
        Assert.Equal(pages > 1, world.Find("NextPage").ActiveSelf);
        for (var page = 0; page < pages; page++)
        {
            var shown = world.Menu.level.Select((card, i) => (card, i)).Where(c => c.card.ActiveSelf).Select(c => c.i + 1).ToArray();
            // With 25 levels the third page starts at 25 and holds Math.Min(12, 25 - 24), which is
            // one card.
            Assert.Equal(Enumerable.Range((page * 12) + 1, Math.Min(12, count - (page * 12))), shown);
            if (page < pages - 1)
            {
                run.Click(world.Find("NextPage").GetComponent<Button>()!);
            }
        }

        if (pages > 1)
        {
            // On the last page the button stays visible but cannot be pressed.
            Assert.False(world.Find("NextPage").GetComponent<Button>()!.Interactable);
            run.Click(world.Find("PreviousPage").GetComponent<Button>()!);
            Assert.Equal(pages - 2, grid.page);
        }
    }
}

/*
 * Checks how the player's render scale moves between the settings buttons, the live value and the
 * preference store, and that the About card shows the build version. Every test builds its own
 * FrontendWorld, so nothing carries over from one case to the next. One path goes through a click
 * in the settings dialog, the other through the start-up call, which picks between a command-line
 * choice, the saved text and the renderer's default. Zero percent stands for Auto throughout.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Frontend;

public sealed class RenderScaleSettingTests
{
    /// <summary>
    /// Takes a world that is not started yet: the consent answer has to be in the store before
    /// Start, or the consent dialog would stand over the menu and take the clicks.
    /// </summary>
    private static HeadlessRunner OpenSettings(FrontendWorld world)
    {
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var run = world.Start();
        run.StepSeconds(4.1f); // The loading picture covers the menu at first.
        world.Menu.settingsDialoug(true);
        run.Step(2);
        return run;
    }

    /// <summary>
    /// Inactive children are searched too, so an unlit tick is found and gives false. Single throws
    /// when a button has no Tick or more than one.
    /// </summary>
    private static bool Lit(FrontendWorld world, string button) =>
        world.Find("RenderScale").Transform.Find(button)!.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.SceneObject.Name == "Tick").SceneObject.ActiveInHierarchy;

    [Theory]
    [InlineData(50, "Scale50", "50", 0.5f)]
    [InlineData(80, "Scale80", "80", 0.8f)]
    [InlineData(0, "Auto", "auto", 1f)]
    public void A_choice_in_the_settings_applies_at_once_is_lit_and_is_kept(int percent, string button, string saved, float scale)
    {
        using var world = new FrontendWorld();
        var run = OpenSettings(world);
        // Puts the scale at 100 first, so that 50 and 80 are real changes. Auto also ends at 1, so
        // for that row only the saved text, the tick and the resolved percent prove the click
        // worked.
        RenderScale.Choose(RenderScaleChoice.Fixed(100));
        UiClicks.ClickBound(run, nameof(RenderScaleButtons.chooseRenderScale), percent);

        Assert.Equal(saved, PrefStore.GetString(SaveKeys.RenderScale));
        Assert.Equal(scale, RenderScale.Value, 3);
        Assert.True(Lit(world, button));
        // For the three rows here the neighbour is Scale90 each time; the ternary keeps the check
        // valid should a Scale90 row be added.
        Assert.False(Lit(world, button == "Scale90" ? "Scale100" : "Scale90"));

        // The next run starts with it, whatever the renderer.
        Assert.Equal(percent, RenderScalePreference.Resolve(softwareRenderer: true).Percent);
        Assert.Equal(percent, RenderScalePreference.Resolve(softwareRenderer: false).Percent);
    }

    [Theory]
    [InlineData(null, true, 0)]      // Nothing saved: Auto on software GL...
    [InlineData(null, false, 100)]   // ...and full size on a real GPU.
    [InlineData("60", false, 60)]
    [InlineData("auto", false, 0)]
    [InlineData("140", true, 0)]     // Damaged: the default, with a log line.
    [InlineData("lots", false, 100)]
    public void The_start_takes_the_saved_choice_or_the_renderer_default(string? saved, bool software, int percent)
    {
        using var world = new FrontendWorld();
        if (saved != null)
        {
            PrefStore.SetString(SaveKeys.RenderScale, saved);
        }

        // A null choice for this run makes the saved text count, and the renderer decides only
        // where that text is missing or unreadable: "60" gives 60, "lots" on a real GPU gives 100.
        RenderScalePreference.ApplyAtStart(software, forThisRun: null);
        Assert.Equal(percent, RenderScale.Choice.Percent);
        // Only the two damaged values may leave the log line; a missing value is normal and must
        // stay silent.
        Assert.Equal(saved is "140" or "lots", DebugLog.Lines.Any(l => l.Contains("Render scale '" + saved + "' is not known", StringComparison.Ordinal)));

        // The command line's choice is for this run only: the saved one stays.
        RenderScalePreference.ApplyAtStart(software, RenderScaleChoice.Fixed(75));
        Assert.Equal(75, RenderScale.Choice.Percent);
        // With nothing saved, both sides are the empty fallback, which shows that the start wrote
        // no default into the store.
        Assert.Equal(saved ?? string.Empty, PrefStore.GetString(SaveKeys.RenderScale, string.Empty));
    }

    [Fact]
    public void About_shows_the_version_of_the_build()
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var run = world.Start();
        run.StepSeconds(4.1f);
        world.Menu.aboutUsDialoug(true);
        run.Step(2);
        var shown = world.Find("AboutCard").GetComponentsInChildren<Text>().Select(t => t.Content).ToArray();
        Assert.Contains("Version " + GameVersion.Text, shown);
        // The pattern has no end anchor, so a suffix after the three numbers is accepted.
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);
    }
}

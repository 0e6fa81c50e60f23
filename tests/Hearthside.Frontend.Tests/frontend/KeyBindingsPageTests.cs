/*
 * Drives key choosing from two sides: through the menu, with clicks and key taps in a headless
 * run, and straight through the store with KeyBindingPrefs. OpenControls brings the menu to the
 * Controls page and hands back the run and the page that the menu tests act on. After a change
 * three places have to agree: the cap's text, the live key in GameInput and the name kept in
 * PrefStore. The bindings and the store are static, so the storage tests reset the run before they
 * open a temporary folder.
 */
using Hearthside.Game.Controls;
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Frontend;

/// <summary>The settings' Controls page: a clicked cap takes the next key, a clash swaps, a key with a role is refused, Esc cancels, Reset restores; the keys are kept.</summary>
public sealed class KeyBindingsPageTests
{
    /// <summary>
    /// The caller keeps ownership of the world and must hold it open for as long as it uses the run
    /// and the page.
    /// </summary>
    private static (HeadlessRunner Run, KeyBindingsPage Page) OpenControls(FrontendWorld world)
    {
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var run = world.Start();
        run.StepSeconds(4.1f); // The loading picture covers the menu at first.
        world.Menu.settingsDialoug(true);
        run.Step(2);
        UiClicks.ClickBound(run, nameof(SettingsPages.showPage), 2);
        run.Step(2);
        Assert.True(world.Find("ControlsPage").ActiveInHierarchy);
        var page = run.Runtime.FindAll<KeyBindingsPage>().Single();
        // Both sides are sorted, so the order of the rows is free, but an action with no row, or
        // with two, fails here.
        Assert.Equal(KeyBindings.Current.Actions.Select(a => a.Name).Order(), page.rows.Select(r => r.Action).Order());
        return (run, page);
    }

    private static string CapText(KeyBindingsPage page, string action) => page.rows.Single(r => r.Action == action).Label.Content;

    [Fact]
    public void A_clicked_cap_takes_the_next_key_a_clash_swaps_a_fixed_key_is_refused_and_Esc_only_cancels()
    {
        using var world = new FrontendWorld();
        var (run, page) = OpenControls(world);
        Assert.Equal("Space", CapText(page, GameAction.Jump));

        UiClicks.ClickBound(run, nameof(KeyBindingsPage.chooseKey), GameAction.Jump);
        run.Step();
        // The click only starts the capture; Jump keeps its old key until a key arrives.
        Assert.Equal(GameAction.Jump, page.Capturing);
        Assert.Equal("Press a key...", CapText(page, GameAction.Jump));

        // Esc cancels the capture and is never a key; the settings stay open.
        run.Tap(KeyCode.Escape, 2);
        Assert.Null(page.Capturing);
        Assert.Equal("settings.keys.cancelled", page.MessageKey);
        Assert.Equal(KeyCode.Space, GameInput.KeyOf(GameAction.Jump));
        Assert.True(world.Find("SettingsDialog").ActiveSelf, "Esc closed the settings while a key was being chosen");

        UiClicks.ClickBound(run, nameof(KeyBindingsPage.chooseKey), GameAction.Jump);
        run.Tap(KeyCode.J, 2);
        Assert.Equal(KeyCode.J, GameInput.KeyOf(GameAction.Jump));
        Assert.Equal("J", CapText(page, GameAction.Jump));
        Assert.Equal("J", PrefStore.GetString(SaveKeys.ActionKey(GameAction.Jump)));

        // J is Jump's now: Throw takes it, and Jump takes Throw's old F in exchange.
        UiClicks.ClickBound(run, nameof(KeyBindingsPage.chooseKey), GameAction.Throw);
        run.Tap(KeyCode.J, 2);
        Assert.Equal("settings.keys.swapped", page.MessageKey);
        Assert.Equal(KeyCode.J, GameInput.KeyOf(GameAction.Throw));
        Assert.Equal(KeyCode.F, GameInput.KeyOf(GameAction.Jump));
        Assert.Equal("F", CapText(page, GameAction.Jump));
        // The action that lost its key is saved as well. With only Throw written, the store would
        // hold J for both actions.
        Assert.Equal("F", PrefStore.GetString(SaveKeys.ActionKey(GameAction.Jump)));

        // Enter always acts: it cannot be Run's key.
        UiClicks.ClickBound(run, nameof(KeyBindingsPage.chooseKey), GameAction.Run);
        run.Tap(KeyCode.Return, 2);
        Assert.Equal("settings.keys.fixed", page.MessageKey);
        Assert.Equal(KeyCode.LeftShift, GameInput.KeyOf(GameAction.Run));
        // The refusal names the key as the player knows it, Enter, although its code is Return.
        Assert.Contains("Enter", page.message!.Content, StringComparison.Ordinal);

        UiClicks.ClickBound(run, nameof(KeyBindingsPage.resetKeys));
        run.Step(2);
        Assert.All(KeyBindings.Current.Actions, a => Assert.Equal(a.DefaultKey, a.Key));
        Assert.Equal("Space", CapText(page, GameAction.Jump));
        // Reset removes the kept entries and does not write the defaults into them.
        Assert.False(PrefStore.HasKey(SaveKeys.ActionKey(GameAction.Jump)));
        Assert.False(PrefStore.HasKey(SaveKeys.ActionKey(GameAction.Throw)));
    }

    [Fact]
    public void The_keyboard_alone_chooses_a_key_enter_on_the_framed_cap_then_the_key()
    {
        using var world = new FrontendWorld();
        var (run, page) = OpenControls(world);
        var cap = page.rows.Single(r => r.Action == GameAction.Horn).Cap;
        var nav = PadNavigator.Ensure(run.Runtime);
        // Tab moves the frame until it reaches the Horn cap. The limit of 40 ends the loop if the
        // cap cannot be reached, and the next assertion then fails.
        for (var i = 0; i < 40 && nav.Focus != cap; i++)
        {
            run.Tap(KeyCode.Tab, 2);
        }

        Assert.Same(cap, nav.Focus);
        run.Tap(KeyCode.Return, 2);
        Assert.Equal(GameAction.Horn, page.Capturing);
        run.Tap(KeyCode.G, 2);
        Assert.Equal(KeyCode.G, GameInput.KeyOf(GameAction.Horn));
        // The frame stays on the cap after the capture, so a player without a mouse can go on from
        // there.
        Assert.Same(cap, nav.Focus);
    }

    [Fact]
    public void Chosen_keys_come_back_at_the_next_start()
    {
        using var folder = new TempFolder();
        GameRun.Reset();
        PrefStore.Open(folder.Path);
        // E is Action's key at this point, so this is a swap: Jump gets E and Action gets Space.
        // The last assertion checks that the other half of the swap was kept too.
        KeyBindings.Current.Rebind(GameAction.Jump, KeyCode.E);
        KeyBindings.Current.Rebind(GameAction.Horn, KeyCode.G);
        KeyBindingPrefs.Save();
        var chosen = KeyBindings.Current.Actions.Select(a => a.Key).ToList();

        // Stands for a restart: the keys fall back to their defaults, and opening the folder alone
        // does not bring the chosen ones back. Only ApplySaved does.
        GameRun.Reset();
        PrefStore.Open(folder.Path);
        Assert.Equal(KeyCode.Space, GameInput.KeyOf(GameAction.Jump));
        KeyBindingPrefs.ApplySaved();

        Assert.Equal(chosen, KeyBindings.Current.Actions.Select(a => a.Key).ToList());
        Assert.Equal(KeyCode.Space, GameInput.KeyOf(GameAction.Action));
    }

    /// <summary>
    /// The rows fail in different ways. A bare number such as 5 is accepted by .NET's enum parsing,
    /// Escape and Return are real keys that may not be chosen, and Spaceship only begins like a
    /// key's name.
    /// </summary>
    [Theory]
    [InlineData("5")]
    [InlineData("Escape")]
    [InlineData("Return")]
    [InlineData("GamepadSouth")]
    [InlineData("Spaceship")]
    [InlineData("")]
    public void A_kept_key_that_is_no_key_or_cannot_be_chosen_is_logged_and_the_default_stays(string kept)
    {
        using var folder = new TempFolder();
        GameRun.Reset();
        PrefStore.Open(folder.Path);
        PrefStore.SetString(SaveKeys.ActionKey(GameAction.Jump), kept);
        // A good entry beside the bad one shows that one refused key does not stop the others from
        // being applied.
        PrefStore.SetString(SaveKeys.ActionKey(GameAction.Horn), "G");

        KeyBindingPrefs.ApplySaved();

        Assert.Equal(KeyCode.Space, GameInput.KeyOf(GameAction.Jump));
        Assert.Equal(KeyCode.G, GameInput.KeyOf(GameAction.Horn));
        Assert.Contains(DebugLog.Lines, l => l.Contains("key_Jump", StringComparison.Ordinal) && l.Contains("keeps Space", StringComparison.Ordinal));
    }
}

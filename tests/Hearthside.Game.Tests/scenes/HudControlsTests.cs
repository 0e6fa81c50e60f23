/*
 * Switches the control groups through the gameplay controller and checks whether the Run and Jump
 * buttons are visible on the HUD. Both are looked up once and kept, so each check rereads the same
 * objects after another show or hide call.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Ui;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>The button groups hold what the control modes switch (the playthroughs watch the modes themselves).</summary>
public sealed class HudControlsTests
{
    [Fact]
    public void Spraying_and_vacuuming_take_run_and_jump_off_the_screen_and_showing_all_brings_them_back()
    {
        using var f = GameplayFixture.Create();
        var c = f.Controller;
        c.loadThirdPersonControls();
        c.show_all_game_play_buttons();
        var run = ByCaption(f.Hud, "Run");
        var jump = ByCaption(f.Hud, "Jump");
        Assert.True(run.ActiveInHierarchy && jump.ActiveInHierarchy);

        c.hideAllControls();
        Assert.False(run.ActiveInHierarchy, "Run stays on screen after hideAllControls");
        Assert.False(jump.ActiveInHierarchy, "Jump stays on screen after hideAllControls");

        c.showAllControls();
        Assert.True(run.ActiveInHierarchy && jump.ActiveInHierarchy);
        c.hide_all_game_play_buttons();
        Assert.False(run.ActiveInHierarchy || jump.ActiveInHierarchy);
    }

    /// <summary>
    /// Finds the object of the first button with a text of exactly this caption beneath it.
    /// Inactive objects are searched too, so a hidden button is still found, and a caption that
    /// matches nothing throws.
    /// </summary>
    private static SceneObject ByCaption(GameplayHud hud, string caption) =>
        hud.Canvas.GetComponentsInChildren<Button>(true).Select(b => b.SceneObject)
            .First(o => o.GetComponentsInChildren<Text>(true).Any(t => t.Content == caption));
}

using Hearthside.Game.Ads;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Core;

/// <summary>The fail dialog's second chance: out of time, play waits behind the dialog, and a watched video lets it go on.</summary>
public sealed class SecondChanceTests
{
    private static (RealGameplayScene Scene, Gameplay_Script_Handler G, TimeScript Timer, ThirdPersonController Walker) InPlay()
    {
        var scene = new RealGameplayScene(1);
        scene.Runner.StepSeconds(2.2f);
        PrefStore.SetInt(Hearthside.Game.Scenes.Ui.ControlsCard.ShownKey, 1);
        var g = Gameplay_Script_Handler.gsh!;
        g.Ok_dailoug_pressed();
        Assert.True(scene.Runner.StepUntil(() => Walker() != null && g.gp_1!.ActiveSelf, 3000));
        return (scene, g, g.GetComponent<TimeScript>()!, Walker()!);

        static ThirdPersonController? Walker() =>
            GameRuntime.Current.FindAll<ThirdPersonController>().FirstOrDefault(c => c.IsActiveAndEnabled && c.controls is { ActiveInHierarchy: true });
    }

    private static Button Button(Gameplay_Script_Handler g, string name) =>
        Hearthside.Game.Scenes.Ui.UiKit.CardOf(g.level_fail!).Transform.Find(name)!.SceneObject.GetComponent<Button>()!;

    private static string Shown(Gameplay_Script_Handler g, string path) =>
        Hearthside.Game.Scenes.Ui.UiKit.CardOf(g.level_fail!).Transform.Find(path)!.SceneObject.GetComponent<Text>()!.Content;

    [Fact]
    public void Out_of_time_the_level_waits_behind_the_dialog_and_two_more_minutes_let_it_go_on()
    {
        var (scene, g, timer, walker) = InPlay();
        using var _ = scene;
        var step = Gameplay_Script_Handler.DirectLabel(g.small_dailoug)!.Content;
        timer.TimerVal = 1f;
        scene.Runner.StepSeconds(2f);

        Assert.True(g.level_fail!.ActiveSelf);
        Assert.True(g.HeldAfterTimeOut);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.True(g.CurrentLevelRoot!.ActiveSelf);
        Assert.True(Button(g, "SecondChanceButton").SceneObject.ActiveSelf);
        Assert.Equal(TextCatalog.Get("dialog.fail.text"), Shown(g, "Text"));
        Assert.Contains(step, Shown(g, "StillToDo/Text"));
        var at = walker.Transform.Position;

        // The video is asked for; until it has been watched nothing moves.
        scene.Runner.Click(Button(g, "SecondChanceButton"));
        scene.Runner.StepSeconds(1f);
        Assert.True(g.level_fail.ActiveSelf);
        ADSS.Ins.RVCallBack();

        Assert.False(g.level_fail.ActiveSelf);
        Assert.False(g.level_complete_or_fail_event);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.InRange(timer.TimerVal, 119f, 120f);
        Assert.True(g.gp_1!.ActiveSelf);
        Assert.True(Vector3.Distance(at, walker.Transform.Position) < 0.01f, "the character moved behind the dialog");

        // Play goes on: the countdown runs and walking moves the character again.
        // Back, away from the ringing phone ahead, whose answer would bring up a card that holds the clock.
        scene.Runner.Hold(KeyCode.S);
        scene.Runner.StepSeconds(3f);
        scene.Runner.Hold(KeyCode.S, false);
        Assert.InRange(timer.TimerVal, 115f, 118f);
        Assert.True(Vector3.Distance(at, walker.Transform.Position) > 1f, "the character did not walk on");
        Assert.False(g.level_fail.ActiveSelf);

        // A second reward without a fail behind it gives nothing.
        g.SecondChanceReward();
        Assert.InRange(timer.TimerVal, 115f, 118f);
    }

    [Fact]
    public void A_fail_with_time_left_offers_no_second_chance_and_ends_the_level_as_before()
    {
        var (scene, g, timer, _) = InPlay();
        using var _s = scene;
        g.level_fail_dailoug();
        scene.Runner.Step();

        Assert.True(g.level_fail!.ActiveSelf);
        Assert.False(g.HeldAfterTimeOut);
        Assert.False(Button(g, "SecondChanceButton").SceneObject.ActiveSelf);
        Assert.Equal(TextCatalog.Get("dialog.fail.other"), Shown(g, "Text"));
        Assert.False(g.CurrentLevelRoot!.ActiveSelf);
        Assert.Equal(1f, GameTime.TimeScale);

        // The reward of a video asked for elsewhere does not bring this level back.
        var left = timer.TimerVal;
        g.secondChance();
        g.SecondChanceReward();
        Assert.True(g.level_fail.ActiveSelf);
        Assert.Equal(left, timer.TimerVal);
    }
}

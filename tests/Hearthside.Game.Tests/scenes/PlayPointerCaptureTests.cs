/*
 * Runs a level headlessly and checks, after each change of state, whether the runner's input wants
 * the pointer captured. One scene is carried through the objective dialog, free play, Alt down and
 * up, then pause and resume, so each check rests on the state the earlier steps left behind. At
 * least one step runs between a change and the reading of the flag.
 */
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Ui;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Scenes;

public sealed class PlayPointerCaptureTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_pointer_is_held_in_play_and_let_go_for_the_pause_and_while_alt_is_held(int level)
    {
        using var scene = new RealGameplayScene(level);
        var runner = scene.Runner;

        // The objective dialog comes first: the pointer is free to click it.
        runner.Step(10);
        Assert.False(runner.Input.PointerCaptureWanted, "held under the objective dialog");

        HeadlessPlaythrough.Play(runner, 12f);
        var gate = runner.Runtime.FindAll<ControlModeGate>()[0];
        Assert.True(gate.ModeNow() is HudMode.Walking or HudMode.Dog, $"mode {gate.ModeNow()}");
        Assert.True(runner.Input.PointerCaptureWanted, "free in play");

        // Hold keeps the key down until it is called again with false, so the step in between runs
        // with Alt pressed.
        runner.Hold(KeyCode.LeftAlt);
        runner.Step();
        Assert.False(runner.Input.PointerCaptureWanted, "held with Alt down");
        runner.Hold(KeyCode.LeftAlt, false);
        runner.Step();
        Assert.True(runner.Input.PointerCaptureWanted);

        var g = Gameplay_Script_Handler.gsh!;
        g.pause_game_play();
        runner.Step();
        Assert.False(runner.Input.PointerCaptureWanted, "held over the pause dialog");
        g.resume_game_play();
        runner.Step(2);
        Assert.True(runner.Input.PointerCaptureWanted, "free after the pause");
    }
}

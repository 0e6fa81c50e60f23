using Xunit.Abstractions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Ui;
using Hearthside.Game.Tests.Level;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>The HUD shows what the current mode can use, and nothing the player can touch sits on anything else.</summary>
public sealed class HudControlsTests
{
    private static readonly string[] Car = ["HornButton", "GasPedal", "BrakePedal", "HandBrake", "SteerLeft", "SteerRight"];
    private static readonly string[] Bike = ["bike:SteerLeft", "bike:SteerRight", "bike:Pedal", "bike:Back", "bike:Brake", "bike:Flip360", "bike:Flip180", "bike:BunnyHop"];
    private static readonly string[] OnFoot = ["MovementJoystick", "RunButton", "JumpButton", "Action", "Throw", "Squirt", "ActionButton", "DoorOpenBtn"];

    /// <summary>Per mode: what must show at some moment of it, and what must never show in it.</summary>
    private static readonly Dictionary<HudMode, (string[] Seen, string[] Never)> Modes = new()
    {
        [HudMode.Walking] = (["PauseButton", "MovementJoystick", "RunButton", "JumpButton"], [.. Car, .. Bike]),
        [HudMode.Dog] = (["PauseButton", "MovementJoystick"], ["RunButton", "JumpButton", .. Car, .. Bike]),
        [HudMode.Driving] = (["PauseButton", .. Car], [.. OnFoot, .. Bike]),
        [HudMode.Riding] = (["PauseButton", "bike:SteerLeft", "bike:SteerRight", "bike:Pedal", "bike:Brake"], [.. OnFoot, .. Car]),
        [HudMode.MiniGame] = (["PauseButton"], [.. OnFoot, .. Car, .. Bike]),
        [HudMode.Cutscene] = ([], ["TipsButton", "AddTimeButton", .. OnFoot, .. Car, .. Bike]),
    };

    private readonly ITestOutputHelper _out;

    public HudControlsTests(ITestOutputHelper output) => _out = output;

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

    [Theory]
    [InlineData(1, new[] { HudMode.Walking, HudMode.Driving, HudMode.Cutscene })]
    [InlineData(2, new[] { HudMode.Dog })]
    [InlineData(6, new[] { HudMode.Walking, HudMode.Driving })]
    [InlineData(8, new[] { HudMode.Walking, HudMode.MiniGame, HudMode.Cutscene })]
    [InlineData(10, new[] { HudMode.Walking, HudMode.Riding, HudMode.Driving, HudMode.Cutscene })]
    [InlineData(12, new[] { HudMode.Walking, HudMode.MiniGame, HudMode.Cutscene })]
    public void Each_mode_shows_its_own_controls_and_no_two_of_them_overlap(int level, HudMode[] modesPlayed)
    {
        using var scene = new RealGameplayScene(level);
        var runner = scene.Runner;
        var pilot = new LevelAutopilot(runner.Runtime);
        var gate = runner.Runtime.FindAll<ControlModeGate>().Single();
        var seen = new Dictionary<HudMode, HashSet<string>>();
        var faults = new List<string>();
        for (var frame = 0; frame < (int)(600f / runner.FrameSeconds) && !pilot.Finished; frame++)
        {
            pilot.Tick();
            runner.Step();
            var shot = HudSnapshot.Take(runner.Runtime, gate);
            var keys = seen.TryGetValue(shot.Mode, out var set) ? set : seen[shot.Mode] = new HashSet<string>();
            keys.UnionWith(shot.Keys);
            if (Modes.TryGetValue(shot.Mode, out var rule))
            {
                faults.AddRange(shot.Keys.Intersect(rule.Never).Select(k => $"{GameTime.Time:0.0} s {shot.Mode}: {k} shows"));
            }

            faults.AddRange(shot.Overlaps().Select(o => $"{GameTime.Time:0.0} s {shot.Mode}: {o}"));
        }

        Assert.True(pilot.Succeeded, pilot.Outcome);
        foreach (var mode in modesPlayed)
        {
            Assert.True(seen.ContainsKey(mode), $"level {level} never was in {mode}");
            var missing = Modes[mode].Seen.Except(seen[mode]).ToArray();
            Assert.True(missing.Length == 0, $"level {level}, {mode}: never shown {string.Join(", ", missing)}");
        }

        foreach (var fault in faults.Distinct().Take(20))
        {
            _out.WriteLine(fault);
        }

        Assert.Empty(faults.Distinct());
    }

    private static SceneObject ByCaption(GameplayHud hud, string caption) =>
        hud.Canvas.GetComponentsInChildren<Button>(true).Select(b => b.SceneObject)
            .First(o => o.GetComponentsInChildren<Text>(true).Any(t => t.Content == caption));
}

using Hearthside.Game.Autopilot;
using Hearthside.Game.Scenes.Ui;
using Hearthside.Game.TestSupport;

namespace Hearthside.Playthrough.Tests;

/// <summary>
/// Every frame: the HUD shows what the current mode can use and nothing of the other modes, and no two
/// things the player can touch (buttons, the joystick, info cards) lie on each other or leave the
/// window, at every window size of <see cref="WindowSizes.All"/>. The autopilot plays with keys, so the
/// pads are never drawn and the key prompt strip stands in for them in every mode that moves someone.
/// </summary>
public sealed class HudControlsWatcher : IPlaythroughWatcher
{
    private static readonly string[] Car = ["HornButton", "GasPedal", "BrakePedal", "HandBrake", "SteerLeft", "SteerRight"];
    /// <summary>
    /// HudSnapshot puts "bike:" before names under bicycle_canvas, which keeps the bike's SteerLeft
    /// apart from the car's.
    /// </summary>
    private static readonly string[] Bike = ["bike:SteerLeft", "bike:SteerRight", "bike:Pedal", "bike:Back", "bike:Brake", "bike:Flip360", "bike:Flip180", "bike:BunnyHop"];
    private static readonly string[] OnFoot = ["MovementJoystick", "RunButton", "JumpButton", "Action", "Throw", "Squirt", "ActionButton", "DoorOpenBtn"];

    /// <summary>Per mode: what must show at some moment of it, and what must never show in it.</summary>
    private static readonly Dictionary<HudMode, (string[] Seen, string[] Never)> Modes = new()
    {
        [HudMode.Walking] = (["PauseButton", "MovementJoystick", "RunButton", "JumpButton"], [.. Car, .. Bike]),
        [HudMode.Dog] = (["PauseButton", "MovementJoystick", "JumpButton"], ["RunButton", .. Car, .. Bike]),
        [HudMode.Driving] = (["PauseButton", .. Car], [.. OnFoot, .. Bike]),
        [HudMode.Riding] = (["PauseButton", "bike:SteerLeft", "bike:SteerRight", "bike:Pedal", "bike:Brake"], [.. OnFoot, .. Car]),
        [HudMode.MiniGame] = (["PauseButton"], [.. OnFoot, .. Car, .. Bike]),
        [HudMode.Cutscene] = ([], ["TipsButton", "AddTimeButton", .. OnFoot, .. Car, .. Bike]),
    };

    /// <summary>The modes each level is played in (and so must show their controls in).</summary>
    private static readonly Dictionary<int, HudMode[]> Played = new()
    {
        [1] = [HudMode.Walking, HudMode.Driving, HudMode.Cutscene],
        [2] = [HudMode.Dog],
        [3] = [HudMode.Dog],
        [4] = [HudMode.Dog],
        [5] = [HudMode.Dog],
        [6] = [HudMode.Walking, HudMode.Driving],
        [7] = [HudMode.Walking, HudMode.Driving],
        [8] = [HudMode.Walking, HudMode.MiniGame, HudMode.Cutscene],
        [9] = [HudMode.Walking, HudMode.MiniGame],
        [10] = [HudMode.Walking, HudMode.Riding, HudMode.Driving, HudMode.Cutscene],
        [11] = [HudMode.Walking, HudMode.MiniGame],
        [12] = [HudMode.Walking, HudMode.MiniGame, HudMode.Cutscene],
    };

    private static readonly HudMode[] Prompted = [HudMode.Walking, HudMode.Dog, HudMode.Driving, HudMode.Riding];

    private readonly Dictionary<HudMode, HashSet<string>> _seen = new();
    private readonly HashSet<HudMode> _prompted = new();
    private KeyPromptStrip? _strip;
    private readonly List<string> _faults = new();
    private ControlModeGate? _gate;

    public void AfterFrame(HeadlessRunner runner, LevelAutopilot pilot)
    {
        _gate ??= runner.Runtime.FindAll<ControlModeGate>().Single();
        _strip ??= runner.Runtime.FindAll<KeyPromptStrip>().Single();
        var shot = HudSnapshot.Take(runner.Runtime, _gate);
        if (_strip.strip is { ActiveInHierarchy: true })
        {
            _prompted.Add(shot.Mode);
        }

        foreach (var item in runner.Runtime.Ui.BuildDrawList())
        {
            if (item.Alpha > 0f && item.Graphic.SceneObject.GetComponentInParent<TouchControlGroup>() != null)
            {
                _faults.Add($"{shot.Mode}: {item.Graphic.Name} of the pads drawn while the keys play");
            }
        }

        if (!_seen.TryGetValue(shot.Mode, out var keys))
        {
            keys = _seen[shot.Mode] = new HashSet<string>();
        }

        keys.UnionWith(shot.Keys);
        if (Modes.TryGetValue(shot.Mode, out var rule))
        {
            _faults.AddRange(shot.Keys.Intersect(rule.Never).Select(k => $"{shot.Mode}: {k} shows"));
        }

        _faults.AddRange(shot.AboveTheDialog());
        WindowSizes.Each((w, h) =>
        {
            var sized = HudSnapshot.Take(runner.Runtime, _gate);
            _faults.AddRange(sized.Overlaps().Concat(sized.OffScreen()).Select(o => $"{sized.Mode} at {w}x{h}: {o}"));
        });
        if (shot.Mode == HudMode.MiniGame)
        {
            _faults.AddRange(HudSnapshot.OverMiniGameCards(runner.Runtime).Select(o => $"{shot.Mode}: {o}"));
            _faults.AddRange(HudSnapshot.InfoCardsUnderScreens(runner.Runtime).Select(o => $"{shot.Mode}: {o}"));
        }
    }

    public void Check(int level)
    {
        foreach (var mode in Played[level])
        {
            Assert.True(_seen.ContainsKey(mode), $"level {level} was never in {mode}");
            var missing = Modes[mode].Seen.Except(_seen[mode]).ToArray();
            Assert.True(missing.Length == 0, $"level {level}, {mode}: never shown {string.Join(", ", missing)}");
            Assert.True(!Prompted.Contains(mode) || _prompted.Contains(mode), $"level {level}, {mode}: the key prompts never shown");
        }

        var faults = _faults.Distinct().ToArray();
        Assert.True(faults.Length == 0, $"level {level}: " + string.Join(" | ", faults.Take(8)));
    }
}

using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Wayfinding;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Playthrough.Tests;

/// <summary>
/// Every frame: one guide arrow at most, within a tenth of the screen's height, clear above whoever it
/// hovers over, and none in cut-scenes or on mini-game screens. Every step the player moves in (a panel
/// text on for a while under control) names itself on the panel and shows the way: the arrow or the
/// trail on the ground. While someone is under control and a zone waits, the arrow stays up, turned to
/// the trail's next point.
/// </summary>
public sealed class GuideArrowWatcher : IPlaythroughWatcher
{
    /// <summary>Seconds of control in one step after which it must have shown the way.</summary>
    private const float StepSeconds = 4f;

    /// <summary>Seconds under control with an empty panel that count as a step named by nothing.</summary>
    private const float UnnamedSeconds = 1f;

    /// <summary>Seconds under control with a zone waiting and no arrow up that count as the arrow hiding mid-step.</summary>
    private const float HiddenSeconds = 1.5f;

    /// <summary>Largest angle, seen from above, between the arrow and the way to the trail's next point (its tip towards the camera included).</summary>
    private const float OffWayDegrees = 30f;

    private readonly List<string> _faults = new();
    private float _hidden;
    private string? _step;
    private float _stepControlled;
    private bool _stepGuided;
    private float _unnamed;
    private GuideArrowView? _view;
    private ControlModeGate? _gate;
    private List<LookAt2D>? _pointers;
    private int _framesShown;
    private float _tallest;

    public void AfterFrame(HeadlessRunner runner, LevelAutopilot pilot)
    {
        var rt = runner.Runtime;
        _view ??= rt.FindAll<GuideArrowView>().Single();
        _gate ??= rt.FindAll<ControlModeGate>().Single();
        _pointers ??= rt.FindAll<LookAt2D>(includeInactive: true);
        if (_pointers.Any(p => p.SceneObject.ActiveInHierarchy && p.SceneObject.GetComponentsInChildren<MeshRenderer>().Any(r => r.IsActiveAndEnabled)))
        {
            _faults.Add("a guide arrow of its own is drawn");
        }

        var mode = _gate.ModeNow();
        WatchStep(mode);
        WatchHiding(mode);
        if (_view.visual is not { ActiveInHierarchy: true } visual)
        {
            return;
        }

        _framesShown++;
        if (mode is HudMode.Cutscene or HudMode.MiniGame or HudMode.None)
        {
            _faults.Add($"the arrow shows in {mode}");
        }

        var cam = Camera.Main!;
        var corners = visual.GetComponentsInChildren<MeshRenderer>().SelectMany(r => Corners(r.Transform)).ToArray();
        var ys = corners.Select(c => cam.WorldToScreenPoint(c).Y).ToArray();
        var tall = (ys.Max() - ys.Min()) / Screen.Height;
        _tallest = MathF.Max(_tallest, tall);
        if (tall > GuideArrowView.MaxScreenShare + 0.005f)
        {
            _faults.Add($"the arrow takes {tall:0.00} of the screen's height");
        }

        var over = _view.Over!;
        var top = GuideArrowView.TopOf(over).Y;
        if (corners.Min(c => c.Y) < top)
        {
            _faults.Add($"the arrow goes into {over.Name}");
        }

        var way = Vector3.Transform(Vector3.UnitZ, _view.Transform.Rotation);
        var toNext = (_view.Aim ?? _view.Transform.Position) - _view.Transform.Position;
        var (pointed, wanted) = (new Vector2(way.X, way.Z), new Vector2(toNext.X, toNext.Z));
        if (wanted.Length() > 0.3f && pointed.Length() > 0.1f
            && Vector2.Dot(Vector2.Normalize(pointed), Vector2.Normalize(wanted)) < MathF.Cos(OffWayDegrees * MathUtil.Deg2Rad))
        {
            _faults.Add($"the arrow points away from the trail's next point (to {_view.Goal?.Name})");
        }
    }

    /// <summary>Under control with a zone the level waits on, the arrow must not stay hidden.</summary>
    private void WatchHiding(HudMode mode)
    {
        var over = _view!.Over;
        var controlled = mode is HudMode.Walking or HudMode.Dog or HudMode.Driving or HudMode.Riding && over is { ActiveInHierarchy: true };
        var hidden = controlled && _view.visual is not { ActiveInHierarchy: true }
            && (_view.Shown != null || StepGoals.Current(over!.Runtime, over.Transform.Position, mode == HudMode.Driving) != null);
        _hidden = hidden ? _hidden + GameTime.DeltaTime : 0f;
        if (_hidden > HiddenSeconds)
        {
            _faults.Add($"the arrow hid while \"{_step}\" was live");
        }
    }

    /// <summary>Follows the panel's step: how long it has been played under control, and whether it showed the way.</summary>
    private void WatchStep(HudMode mode)
    {
        var panel = Gameplay_Script_Handler.gsh?.small_dailoug;
        var text = panel is { ActiveInHierarchy: true } ? Gameplay_Script_Handler.DirectLabel(panel)?.Content : null;
        var controlled = mode is HudMode.Walking or HudMode.Dog or HudMode.Driving or HudMode.Riding && _view!.Over != null;
        if (text != _step)
        {
            EndStep();
            (_step, _stepControlled, _stepGuided) = (text, 0f, false);
        }

        if (!controlled)
        {
            return;
        }

        _stepControlled += GameTime.DeltaTime;
        _stepGuided |= _view!.visual is { ActiveInHierarchy: true } || _view.trail is { MarksShown: > 0 };
        _unnamed = string.IsNullOrWhiteSpace(text) ? _unnamed + GameTime.DeltaTime : 0f;
        if (_unnamed > UnnamedSeconds)
        {
            _faults.Add("the panel names no step while the player moves");
        }
    }

    private void EndStep()
    {
        if (_step != null && _stepControlled >= StepSeconds && !_stepGuided)
        {
            _faults.Add($"\"{_step}\" showed no way in {_stepControlled:0} s");
        }
    }

    public void Check(int level)
    {
        EndStep();
        _step = null;
        Assert.True(_framesShown > 0, $"level {level}: the guide arrow never showed");
        var faults = _faults.Distinct().ToArray();
        Assert.True(faults.Length == 0, $"level {level} (tallest {_tallest:0.00}): " + string.Join(" | ", faults.Take(10)));
    }

    private static IEnumerable<Vector3> Corners(Transform t)
    {
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i choose the side in x, y and z: i = 5 gives (0.5, -0.5, 0.5).
            yield return t.TransformPoint(new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f));
        }
    }
}

/*
 * Measures the drawn guide arrow after each frame of a level and gathers faults as text, which
 * Check asserts on once the level is over. AfterFrame finds the view, the mode gate and the
 * LookAt2D pointers on its first call and keeps them, so an instance serves a single run. Frames
 * without a visible arrow add nothing beyond the check for stray pointers.
 */
using Hearthside.Game.Autopilot;
using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Playthrough.Tests;

/// <summary>
/// Every frame: one guide arrow at most, within a tenth of the screen's height, clear above whoever it
/// hovers over, and none in cut-scenes or on mini-game screens.
/// </summary>
public sealed class GuideArrowWatcher : IPlaythroughWatcher
{
    private readonly List<string> _faults = new();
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
        // Inactive pointers are included because the list is taken once, and one of them may be
        // switched on later.
        _pointers ??= rt.FindAll<LookAt2D>(includeInactive: true);
        if (_pointers.Any(p => p.SceneObject.ActiveInHierarchy && p.SceneObject.GetComponentsInChildren<MeshRenderer>().Any(r => r.IsActiveAndEnabled)))
        {
            _faults.Add("a guide arrow of its own is drawn");
        }

        if (_view.visual is not { ActiveInHierarchy: true } visual)
        {
            return;
        }

        _framesShown++;
        var mode = _gate.ModeNow();
        if (mode is HudMode.Cutscene or HudMode.MiniGame or HudMode.None)
        {
            _faults.Add($"the arrow shows in {mode}");
        }

        var cam = Camera.Main!;
        var corners = visual.GetComponentsInChildren<MeshRenderer>().SelectMany(r => Corners(r.Transform)).ToArray();
        var ys = corners.Select(c => cam.WorldToScreenPoint(c).Y).ToArray();
        // The share is height in pixels over screen height: corners between 300 and 345 on a
        // screen 720 high give 0.06.
        var tall = (ys.Max() - ys.Min()) / Screen.Height;
        _tallest = MathF.Max(_tallest, tall);
        if (tall > GuideArrowView.MaxScreenShare + 0.005f)
        {
            _faults.Add($"the arrow takes {tall:0.00} of the screen's height");
        }

        var over = _view.Over!;
        var top = GuideArrowView.TopOf(over).Y;
        // This compares world heights, not pixels; the lowest corner may touch the top exactly.
        if (corners.Min(c => c.Y) < top)
        {
            _faults.Add($"the arrow goes into {over.Name}");
        }
    }

    public void Check(int level)
    {
        // Without this, a level that never showed the arrow would pass with nothing measured.
        Assert.True(_framesShown > 0, $"level {level}: the guide arrow never showed");
        var faults = _faults.Distinct().ToArray();
        Assert.True(faults.Length == 0, $"level {level} (tallest {_tallest:0.00}): " + string.Join(" | ", faults.Take(6)));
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

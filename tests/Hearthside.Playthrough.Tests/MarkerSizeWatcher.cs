/*
 * Checks the on-screen height of markers during a playthrough. AfterFrame runs after each frame,
 * projects the top and bottom of what each active marker draws through the main camera, and
 * collects oversized ones as faults without stopping the run. Check, called once play has ended,
 * fails the test if any were collected.
 */
using Hearthside.Game.Autopilot;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Playthrough.Tests;

/// <summary>
/// Every frame: every upright marker in view (arrows over places, pad edges) looks no taller than a
/// tenth of the screen's height, measured from what it draws.
/// </summary>
public sealed class MarkerSizeWatcher : IPlaythroughWatcher
{
    private readonly List<string> _faults = new();
    private List<MarkerSizeCap>? _markers;
    private float _tallest;
    private int _measured;

    public void AfterFrame(HeadlessRunner runner, LevelAutopilot pilot)
    {
        // Searched once, inactive objects included, so markers switched on later are measured too;
        // destroyed ones stay listed and are skipped below.
        _markers ??= runner.Runtime.FindAll<MarkerSizeCap>(includeInactive: true);
        var cam = Camera.Main;
        if (cam == null)
        {
            return;
        }

        foreach (var m in _markers)
        {
            if (m.IsDestroyed || !m.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var corners = m.SceneObject.GetComponentsInChildren<MeshRenderer>().SelectMany(r => Corners(r.Transform)).ToArray();
            if (corners.Length == 0)
            {
                continue;
            }

            var centre = corners.Aggregate(Vector3.Zero, (a, c) => a + c) / corners.Length;
            var low = new Vector3(centre.X, corners.Min(c => c.Y), centre.Z);
            var high = new Vector3(centre.X, corners.Max(c => c.Y), centre.Z);
            var (a, b) = (cam.WorldToScreenPoint(low), cam.WorldToScreenPoint(high));
            var mid = cam.WorldToScreenPoint(centre);
            // Ends nearer than 0.3 in depth are left out, as projection there is unusable; only
            // the centre must be on screen, so a partly cut-off marker still counts.
            if (a.Z < 0.3f || b.Z < 0.3f || mid.X < 0 || mid.X > Screen.Width || mid.Y < 0 || mid.Y > Screen.Height)
            {
                continue;
            }

            _measured++;
            // Ends at 300 and 372 pixels on a 720-pixel screen give 72 / 720 = 0.10.
            var share = MathF.Abs(a.Y - b.Y) / Screen.Height;
            _tallest = MathF.Max(_tallest, share);
            if (share > MarkerSizeCap.MaxScreenShare + 0.005f)
            {
                _faults.Add($"{m.Name} takes {share:0.00} of the screen's height");
            }
        }
    }

    public void Check(int level)
    {
        // An oversized marker adds a fault every frame; equal texts collapse here.
        var faults = _faults.Distinct().ToArray();
        Assert.True(faults.Length == 0, $"level {level} (tallest marker {_tallest:0.00} over {_measured} looks): " + string.Join(" | ", faults.Take(6)));
    }

    private static IEnumerable<Vector3> Corners(Transform t)
    {
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i choose the sides: i = 5 (binary 101) gives (0.5, -0.5, 0.5).
            yield return t.TransformPoint(new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f));
        }
    }
}

using Hearthside.Game.Core;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>
/// A car of the vehicle screen that is still locked is shown dark, as a silhouette, with a padlock hanging
/// over it; the moment it is unlocked its own paint, glass and lights come back.
/// </summary>
public sealed class LockedCarShade : ScriptComponent
{
    /// <summary>The car's number in the row (car 0 is never locked).</summary>
    public int car;

    public SceneObject? padlock;

    private readonly List<(MeshRenderer Renderer, Material Own)> _own = new();
    private Material? _shade;
    private bool? _shown;

    public bool Locked => car > 0 && PrefStore.GetInt(SaveKeys.CarUnlocked(car), 0) == 0;

    protected override void Update()
    {
        var locked = Locked;
        if (_shown == locked)
        {
            return;
        }

        _shown = locked;
        padlock?.SetActive(locked);
        if (locked)
        {
            _shade ??= new Material(Color.FromHex("#2B3140"));
            _own.Clear();
            foreach (var r in SceneObject.GetComponentsInChildren<MeshRenderer>(true))
            {
                if (padlock == null || !r.Transform.IsChildOf(padlock.Transform))
                {
                    _own.Add((r, r.Material));
                    r.Material = _shade;
                }
            }
        }
        else
        {
            foreach (var (r, own) in _own)
            {
                r.Material = own;
            }

            _own.Clear();
        }
    }
}

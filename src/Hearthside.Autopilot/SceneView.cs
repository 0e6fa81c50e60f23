using Hearthside.Game.Activities;

namespace Hearthside.Game.Autopilot;

/// <summary>
/// The live components of the loaded scene, gathered at most once per tick and only when the scene has
/// changed since (the runtime's scene version): the autopilot's parts and screen solvers ask it instead
/// of walking the whole scene again for every question. Nothing the autopilot does within a tick changes
/// the scene (its input takes effect in the next step), so the answers are the runtime's own, in the same
/// order.
/// </summary>
public sealed class SceneView : ILiveScene
{
    private readonly List<Component> _all = new();
    private readonly Dictionary<Type, List<Component>> _byExactType = new();
    private readonly Dictionary<Type, object> _byType = new();
    private bool _stale = true;
    private int _gatheredVersion;

    public SceneView(GameRuntime runtime) => Runtime = runtime;

    public GameRuntime Runtime { get; }

    /// <summary>Forgets what was gathered if the scene has changed since; the next question then walks it again.</summary>
    public void Invalidate() => _stale |= Runtime.SceneVersion != _gatheredVersion;

    /// <summary>Every live component of a type on an active object, in scene order (as <see cref="GameRuntime.FindAll{T}"/>).</summary>
    public IReadOnlyList<T> All<T>()
        where T : class
    {
        if (_stale)
        {
            _all.Clear();
            _byExactType.Clear();
            _byType.Clear();
            var roots = Runtime.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                Gather(roots[i]);
            }

            _stale = false;
            _gatheredVersion = Runtime.SceneVersion;
        }

        if (!_byType.TryGetValue(typeof(T), out var list))
        {
            // A sealed type has no subtypes: its own bucket already holds them in scene order.
            list = typeof(T).IsSealed
                ? (_byExactType.TryGetValue(typeof(T), out var exact) ? exact.Cast<T>().ToList() : new List<T>())
                : _all.OfType<T>().ToList();
            _byType[typeof(T)] = list;
        }

        return (List<T>)list;
    }

    private void Gather(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed)
            {
                _all.Add(c);
                if (!_byExactType.TryGetValue(c.GetType(), out var bucket))
                {
                    bucket = new List<Component>();
                    _byExactType[c.GetType()] = bucket;
                }

                bucket.Add(c);
            }
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Gather(children[i].SceneObject);
        }
    }
}

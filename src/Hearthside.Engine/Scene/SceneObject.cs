using Hearthside.Engine.Runtime;

namespace Hearthside.Engine.Scene;

/// <summary>An object of the scene graph: a name, a tag, an active flag, a transform and its components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name = "SceneObject", SceneObject? parent = null, bool active = true)
    {
        Name = name;
        _activeSelf = active;
        Runtime = GameRuntime.Current;
        Transform = new Transform(this);
        if (parent != null)
        {
            ActiveInHierarchy = false;
            Runtime.AddRoot(this);
            Transform.SetParent(parent.Transform, false);
        }
        else
        {
            ActiveInHierarchy = active;
            Runtime.AddRoot(this);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer 0–31; layer 2 is ignored by ray casts.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public GameRuntime Runtime { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Stays alive across scene loads.</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    /// <summary>The scene build index this object was created in (-1 for objects made outside a scene load).</summary>
    public int SceneIndex { get; internal set; } = -1;

    public IReadOnlyList<Component> Components => _components;

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        _activeSelf = value;
        HierarchyChanged();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component instance; it wakes at once when the object is active (or when a build scope closes).</summary>
    public Component AddComponent(Component component)
    {
        if (component.SceneObject != null)
        {
            throw new InvalidOperationException("A component belongs to one object only.");
        }

        component.SceneObject = this;
        _components.Add(component);
        Runtime.StructureChanged();
        Runtime.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        // Counted first, so the array is the only allocation (none when there are none).
        var n = 0;
        foreach (var c in _components)
        {
            if (c is T && !c.IsDestroyed)
            {
                n++;
            }
        }

        if (n == 0)
        {
            return Array.Empty<T>();
        }

        var found = new T[n];
        var k = 0;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                found[k++] = t;
            }
        }

        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>The same into a list the caller keeps (cleared first), for code that asks every frame.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        Collect(this, includeInactive, into);

        static void Collect(SceneObject o, bool inactive, List<T> into)
        {
            if (!inactive && !o.ActiveInHierarchy)
            {
                return;
            }

            foreach (var c in o._components)
            {
                if (c is T t && !c.IsDestroyed)
                {
                    into.Add(t);
                }
            }

            var children = o.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Collect(children[i].SceneObject, inactive, into);
            }
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The child at a position (shortcut for Transform.GetChild(i).SceneObject).</summary>
    public SceneObject GetChild(int index) => Transform.GetChild(index).SceneObject;

    public int ChildCount => Transform.ChildCount;

    /// <summary>Every object in this subtree, this one first, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in Transform.Children.ToArray())
        {
            foreach (var d in c.SceneObject.SelfAndDescendants())
            {
                yield return d;
            }
        }
    }

    /// <summary>The first loaded object with this name, active ones only, as the usual engines do.</summary>
    public static SceneObject? Find(string name) => GameRuntime.Current.Find(name);

    public static SceneObject? FindWithTag(string tag) => GameRuntime.Current.FindWithTag(tag);

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        Runtime.StructureChanged();
    }

    /// <summary>Recomputes the active-in-hierarchy flag of this subtree and tells the runtime of every change.</summary>
    internal void HierarchyChanged()
    {
        var parentActive = Parent?.ActiveInHierarchy ?? true;
        var now = _activeSelf && parentActive;
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        Runtime.ActivationChanged(this, now);
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.HierarchyChanged();
        }
    }

    public override string ToString() => Name;
}

/*
 * Manages the life of scene objects and components: waking, enabling, disabling, destroying,
 * cloning and searching. A component passes through Wake (Awake once) and GoLive (OnEnable, Start
 * queued), and GoDormant undoes GoLive; its Awoken, EnabledCalled and Started flags keep those
 * steps paired when callbacks change the scene. Destroy only queues, and RunDestroys empties the
 * queue near the end of the frame, whereas DestroyNow acts at once. Changes to the scene bump the
 * version counters that caches compare.
 */
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Runtime;

public sealed partial class GameRuntime
{
    /// <summary>Bumped whenever a component is added or removed or a parent changes, so lookups up the tree can be cached.</summary>
    internal int StructureVersion { get; private set; }

    /// <summary>
    /// Bumped whenever what a walk of the live scene finds may change: a component added, removed, turned
    /// on or off, an object made, destroyed, activated, deactivated, re-parented or re-ordered. A caller
    /// that gathers the scene can keep what it found while this stays the same.
    /// </summary>
    public int SceneVersion { get; private set; }

    internal void StructureChanged()
    {
        StructureVersion++;
        SceneVersion++;
    }

    internal void SceneOrderChanged() => SceneVersion++;

    internal void AddRoot(SceneObject o)
    {
        _roots.Add(o);
        SceneVersion++;
    }

    internal void RemoveRoot(SceneObject o)
    {
        _roots.Remove(o);
        SceneVersion++;
    }

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    /// <summary>
    /// The index counts positions after the object is taken out: with roots A, B, C, moving A to 2
    /// gives B, C, A, and a larger index is clamped to the same place.
    /// </summary>
    internal void MoveRoot(SceneObject o, int index)
    {
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
        SceneVersion++;
    }

    internal void ComponentAdded(Component c)
    {
        // Scripts join the update lists even while inactive; RunLoop skips those not started or
        // not enabled and drops destroyed ones, so nothing is unlisted when a script is disabled.
        if (c is ScriptComponent s)
        {
            var kinds = CallbackTable.For(s.GetType());
            if ((kinds & CallbackKinds.Update) != 0)
            {
                _updaters.Add(s);
            }

            if ((kinds & CallbackKinds.FixedUpdate) != 0)
            {
                _fixedUpdaters.Add(s);
            }

            if ((kinds & CallbackKinds.LateUpdate) != 0)
            {
                _lateUpdaters.Add(s);
            }
        }

        // A component on an inactive object gets no Awake yet; ActivationChanged wakes it when the
        // object turns active.
        if (!c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (_deferDepth > 0)
        {
            _deferredWake.Add(c);
        }
        else
        {
            Wake(c);
        }
    }

    /// <summary>Awake once, then OnEnable when enabled; Start is queued for the next chance.</summary>
    private void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            if (c is ScriptComponent s)
            {
                SafeCall(s, s.Awake);
            }
        }

        // Awake may have destroyed the component or deactivated its object, so both are checked
        // again before OnEnable. Awoken stays set, so a later activation goes on without a second
        // Awake.
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        GoLive(c);
    }

    private void GoLive(Component c)
    {
        if (!c.Enabled || c.EnabledCalled)
        {
            return;
        }

        // Set before the callbacks, so a callback that toggles the component sees the new state
        // and OnEnable is not repeated.
        c.EnabledCalled = true;
        SafeCall(c, c.OnBecameLive);
        if (c is ScriptComponent s)
        {
            SafeCall(s, s.OnEnable);
            // A script disabled and enabled again before its first Start can be queued twice;
            // RunPendingStarts skips it once Started is set.
            if (!s.Started)
            {
                _pendingStart.Add(s);
            }
        }
    }

    private void GoDormant(Component c, bool stopSequences)
    {
        // Done before the EnabledCalled check because a disabled component may still have
        // sequences running, and deactivating or destroying its object must stop those as well.
        if (c is ScriptComponent s && stopSequences)
        {
            s.StopAllSequences();
        }

        if (!c.EnabledCalled)
        {
            return;
        }

        c.EnabledCalled = false;
        SafeCall(c, c.OnStoppedLive);
        if (c is ScriptComponent script)
        {
            SafeCall(script, script.OnDisable);
        }
    }

    internal void ActivationChanged(SceneObject o, bool active)
    {
        SceneVersion++;
        // Works on a copy, since the callbacks below may add or remove components on this object.
        foreach (var c in o.Components.ToArray())
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            if (active)
            {
                // Only a first wake is deferred; a component that has already had Awake is enabled
                // again at once, even inside a DeferWake scope.
                if (_deferDepth > 0 && !c.Awoken)
                {
                    _deferredWake.Add(c);
                }
                else
                {
                    Wake(c);
                }
            }
            else
            {
                GoDormant(c, stopSequences: true);
            }
        }
    }

    internal void ComponentEnabledChanged(Component c)
    {
        SceneVersion++;
        // Before Awake, or while the object is inactive, the new Enabled value is simply left for
        // GoLive to read later.
        if (!c.SceneObject.ActiveInHierarchy || !c.Awoken)
        {
            return;
        }

        if (c.Enabled)
        {
            GoLive(c);
        }
        else
        {
            // Disabling only the component leaves its sequences running.
            GoDormant(c, stopSequences: false);
        }
    }

    /// <summary>Destroys an object at the end of this frame, or after a delay in scaled seconds.</summary>
    public void Destroy(SceneObject? target, float delaySeconds = 0f)
    {
        if (target == null || target.IsDestroyed)
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            // Due times are in scaled game time, so a time scale of 0 holds them back; a zero or
            // negative delay goes to this frame's queue instead.
            _timedDestroys.Add((target, Clock.Time + delaySeconds));
            return;
        }

        _destroyQueue.Add(target);
    }

    public void Destroy(Component? target)
    {
        if (target == null || target.IsDestroyed)
        {
            return;
        }

        _destroyQueue.Add(target);
    }

    private void RunDestroys()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].At <= Clock.Time + 1e-6)
            {
                _destroyQueue.Add(_timedDestroys[i].Target);
                _timedDestroys.RemoveAt(i);
            }
        }

        // Repeats until empty because OnDisable or OnDestroy may queue more targets, which then go
        // in this same frame. A target queued twice is harmless: the second pass finds IsDestroyed
        // set and returns.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in batch)
            {
                if (item is SceneObject o)
                {
                    DestroyNow(o);
                }
                else if (item is Component c)
                {
                    DestroyComponentNow(c);
                }
            }
        }
    }

    /// <summary>Destroys an object and its children at once (scene unloads and tests).</summary>
    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        var all = o.SelfAndDescendants().ToList();
        // The whole tree goes dormant before any of it is marked destroyed, so an OnDisable can
        // still reach its parents and children as live objects.
        foreach (var d in all)
        {
            foreach (var c in d.Components.ToArray())
            {
                GoDormant(c, stopSequences: true);
            }
        }

        foreach (var d in all)
        {
            d.IsDestroyed = true;
            foreach (var c in d.Components.ToArray())
            {
                // OnDestroy is paired with Awake: a script that never woke gets neither.
                if (c is ScriptComponent s && s.Awoken)
                {
                    SafeCall(s, s.OnDestroy);
                }

                c.IsDestroyed = true;
                StructureChanged();
            }
        }

        // Only the top of the tree is unlinked; its descendants stay attached to it and are
        // already marked destroyed.
        if (o.Transform.Parent == null)
        {
            RemoveRoot(o);
        }
        else
        {
            o.Transform.DetachForDestroy();
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        GoDormant(c, stopSequences: true);
        if (c is ScriptComponent s && s.Awoken)
        {
            SafeCall(s, s.OnDestroy);
        }

        c.IsDestroyed = true;
        StructureChanged();
        // The object lives on, so the dead component must also leave its component list.
        c.SceneObject.RemoveComponent(c);
    }

    /// <summary>The first active object with this name, searching the roots in order, depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            var f = FindIn(r, o => o.Name == name);
            if (f != null)
            {
                return f;
            }
        }

        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var r in _roots)
        {
            var f = FindIn(r, o => o.Tag == tag);
            if (f != null)
            {
                return f;
            }
        }

        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var r in _roots)
        {
            foreach (var o in r.SelfAndDescendants())
            {
                // Inactive objects are walked but left out of the result, which follows root
                // order.
                if (o.ActiveInHierarchy && o.Tag == tag)
                {
                    list.Add(o);
                }
            }
        }

        return list;
    }

    /// <summary>Every live component of a type among the loaded objects (active ones unless asked otherwise).</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var r in _roots.ToArray())
        {
            list.AddRange(r.GetComponentsInChildren<T>(includeInactive));
        }

        return list;
    }

    private static SceneObject? FindIn(SceneObject o, Func<SceneObject, bool> match)
    {
        // An inactive object ends the search of its whole branch, as nothing below it can be
        // active in the hierarchy.
        if (!o.ActiveInHierarchy)
        {
            return null;
        }

        if (match(o))
        {
            return o;
        }

        foreach (var c in o.Transform.Children)
        {
            var f = FindIn(c.SceneObject, match);
            if (f != null)
            {
                return f;
            }
        }

        return null;
    }

    /// <summary>A deep copy of an object tree with references inside the tree pointing at the copies.</summary>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        // The copies wake when this scope closes, before the caller gets the result, unless an
        // outer DeferWake scope is open; then they wait for that one.
        using (DeferWake())
        {
            return ObjectCloner.Clone(original, parent);
        }
    }
}

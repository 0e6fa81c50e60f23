/*
 * Builds a copy of a scene object tree in passes that depend on each other. CopyTree creates the
 * objects and bare component copies and records each original with its copy in one map. Remap then
 * uses that map to redirect reference fields, AfterClone lets each copy rebuild private state, and
 * only then does AddComponent attach the components, which may wake them. Waking sooner would let
 * hooks see fields that still point into the source tree.
 */
using System.Collections;
using System.Reflection;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Runtime;

/// <summary>
/// Deep copy of an object tree for Instantiate. Components are copied field by field; any field (or
/// array or list entry) that points at an object, transform or component inside the copied tree is
/// pointed at its copy, and references to things outside the tree are kept.
/// </summary>
internal static class ObjectCloner
{
    [ProcessWide("the fields of a type never change")]
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject original, SceneObject? parent)
    {
        // Keys match by identity, so a type that overrides Equals cannot have two instances taken
        // for one.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, parent, map, isRoot: true);
        foreach (var pair in map)
        {
            if (pair.Value is Component c)
            {
                Remap(c, map);
            }
        }

        // A separate pass, so a hook that follows a reference to another copy finds that one
        // remapped too. SceneObject is still null here, so a hook cannot use Transform or Name.
        foreach (var pair in map)
        {
            if (pair.Value is Component c)
            {
                c.AfterClone();
            }
        }

        // Wake only once every field is in place: add the components now.
        foreach (var pair in map)
        {
            if (pair.Key is SceneObject src)
            {
                var dst = (SceneObject)pair.Value;
                foreach (var sc in src.Components)
                {
                    // Components that CopyTree skipped have no entry; one destroyed since then,
                    // perhaps by a copy that has just woken, is left out as well.
                    if (!sc.IsDestroyed && map.TryGetValue(sc, out var cc))
                    {
                        dst.AddComponent((Component)cc);
                    }
                }
            }
        }

        return copy;
    }

    private static SceneObject CopyTree(SceneObject src, SceneObject? parent, Dictionary<object, object> map, bool isRoot)
    {
        // Only the root is renamed: "Door" becomes "Door(Clone)" and its children keep their
        // names. The object has no components yet, so creating it active wakes none.
        var dst = new SceneObject(isRoot ? src.Name + "(Clone)" : src.Name, parent, src.ActiveSelf)
        {
            Tag = src.Tag,
            Layer = src.Layer,
        };
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        // With no new parent, local values alone would lose the placement given by the source's
        // parent. A source at local (1,0,0) under an unrotated, unscaled parent at (10,0,0) is
        // copied to (11,0,0).
        if (isRoot && parent == null)
        {
            dst.Transform.Position = src.Transform.Position;
            dst.Transform.Rotation = src.Transform.Rotation;
        }

        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            var cc = c.CloneShallow();
            // The memberwise copy still names the source's object, and AddComponent throws unless
            // this is null. The flags below are cleared so the copy goes through its own life
            // cycle.
            cc.SceneObject = null!;
            cc.IsDestroyed = false;
            cc.Awoken = false;
            cc.EnabledCalled = false;
            if (cc is ScriptComponent s)
            {
                s.Started = false;
            }

            map[c] = cc;
        }

        foreach (var child in src.Transform.Children)
        {
            CopyTree(child.SceneObject, dst, map, isRoot: false);
        }

        return dst;
    }

    /// <summary>
    /// A value that matches no branch, such as a string, stays shared with the original.
    /// </summary>
    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null)
            {
                continue;
            }

            if (map.TryGetValue(value, out var mapped))
            {
                f.SetValue(c, mapped);
            }
            else if (value is Array arr)
            {
                // Arrays and collections are the component's own: copy them, remapping entries in the tree.
                var copy = (Array)arr.Clone();
                if (!arr.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < copy.Length; i++)
                    {
                        var e = copy.GetValue(i);
                        if (e != null && map.TryGetValue(e, out var me))
                        {
                            copy.SetValue(me, i);
                        }
                    }
                }

                f.SetValue(c, copy);
            }
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetConstructor(Type.EmptyTypes) != null)
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var e in list)
                {
                    copy.Add(e != null && map.TryGetValue(e, out var me) ? me : e);
                }

                f.SetValue(c, copy);
            }
            else if (value is IDictionary dict && value.GetType().GetConstructor(Type.EmptyTypes) != null)
            {
                var copy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry e in dict)
                {
                    // Values are remapped; keys are carried over as they are.
                    copy[e.Key] = e.Value != null && map.TryGetValue(e.Value, out var me) ? me : e.Value;
                }

                f.SetValue(c, copy);
            }
            else if (value is IRemappable r)
            {
                f.SetValue(c, r.CloneRemapped(o => map.TryGetValue(o, out var m) ? m : o));
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type t)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(t, out var fs))
            {
                return fs;
            }

            var list = new List<FieldInfo>();
            // Reflection does not return a base class's private fields for a derived type, so each
            // level is asked for its own. The walk stops before Component, whose SceneObject must
            // stay null until AddComponent sets it.
            for (var bt = t; bt != null && bt != typeof(Component); bt = bt.BaseType)
            {
                list.AddRange(bt.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            }

            // Value-type fields keep what the memberwise copy gave them.
            fs = list.Where(f => !f.FieldType.IsValueType).ToArray();
            FieldCache[t] = fs;
            return fs;
        }
    }
}

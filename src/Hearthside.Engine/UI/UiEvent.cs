using System.Reflection;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.UI;

/// <summary>
/// A widget's event (a click, a change). Listeners bound by name to a component's public operation are
/// part of the scene and follow Instantiate to the copies; plain delegate listeners are for code.
/// A failing listener is logged and the others still run.
/// </summary>
public sealed class UiEvent : IRemappable
{
    private readonly List<(Component Target, string Method, object? Argument)> _bound = new();
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _bound.Count + _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _bound.Clear();
    }

    /// <summary>Binds a public operation of a component by name, with an optional argument (int, float, string, bool).</summary>
    public void Bind(Component target, string method, object? argument = null) => _bound.Add((target, method, argument));

    public IReadOnlyList<(Component Target, string Method, object? Argument)> Bound => _bound;

    public void Invoke()
    {
        foreach (var (target, method, arg) in _bound.ToArray())
        {
            CallBound(target, method, arg);
        }

        foreach (var l in _listeners.ToArray())
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                DebugLog.System($"Exception in a listener: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    /// <summary>Calls a bound operation; with <paramref name="valueOptional"/> an operation without parameters also fits (a value event bound to a plain handler).</summary>
    internal static void CallBound(Component target, string method, object? arg, bool valueOptional = false)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        var m = FindMethod(target.GetType(), method, arg) ?? (valueOptional && arg != null ? FindMethod(target.GetType(), method, null) : null);
        if (m == null)
        {
            DebugLog.System($"{target.SceneObject.Name} ({target.GetType().Name}) has no operation {method}");
            return;
        }

        try
        {
            m.Invoke(target, m.GetParameters().Length == 0 ? null : new[] { arg });
        }
        catch (TargetInvocationException e)
        {
            var inner = e.InnerException ?? e;
            DebugLog.System($"Exception in {target.SceneObject.Name} ({target.GetType().Name}).{method}: {inner.GetType().Name}: {inner.Message}");
        }
    }

    private static MethodInfo? FindMethod(Type t, string name, object? arg)
    {
        foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name)
            {
                continue;
            }

            var ps = m.GetParameters();
            if (arg == null && ps.Length == 0)
            {
                return m;
            }

            if (arg != null && ps.Length == 1 && ps[0].ParameterType.IsInstanceOfType(arg))
            {
                return m;
            }
        }

        return null;
    }

    object IRemappable.CloneRemapped(Func<object, object> remap)
    {
        var copy = new UiEvent();
        foreach (var (target, method, arg) in _bound)
        {
            copy._bound.Add(((Component)remap(target), method, arg));
        }

        copy._listeners.AddRange(_listeners);
        return copy;
    }
}

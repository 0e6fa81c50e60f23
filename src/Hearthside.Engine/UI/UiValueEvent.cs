/*
 * Delivers a value to named bindings first and delegates second, each group in the order added.
 */
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.UI;

/// <summary>A widget event that carries the new value (a slider's number, a field's text).</summary>
public sealed class UiValueEvent<T> : IRemappable
{
    private readonly List<(Component Target, string Method)> _bound = new();
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _bound.Count + _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _bound.Clear();
    }

    /// <summary>Binds a public operation by name: one taking the value, or else one without parameters.</summary>
    public void Bind(Component target, string method) => _bound.Add((target, method));

    public void Invoke(T value)
    {
        // Looping over a copy lets a handler bind or clear without breaking the loop; a delegate
        // it adds still runs below, because that copy is taken later.
        foreach (var (target, method) in _bound.ToArray())
        {
            // For a float value, this looks for a public method with one parameter accepting a
            // float, then for one without parameters.
            UiEvent.CallBound(target, method, value, valueOptional: true);
        }

        foreach (var l in _listeners.ToArray())
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                DebugLog.System($"Exception in a listener: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    object IRemappable.CloneRemapped(Func<object, object> remap)
    {
        var copy = new UiValueEvent<T>();
        // Each target is replaced by what remap returns, while delegates are carried over
        // unchanged and still reach the objects they were made for.
        foreach (var (target, method) in _bound)
        {
            copy._bound.Add(((Component)remap(target), method));
        }

        copy._listeners.AddRange(_listeners);
        return copy;
    }
}

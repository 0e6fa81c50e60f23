using Hearthside.Engine.Runtime;

namespace Hearthside.Engine.Scene;

/// <summary>Something attached to a <see cref="SceneObject"/>: a behaviour, a collider, a renderer, a widget.</summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool EnabledCalled { get; set; }

    /// <summary>Whether the component takes part; turning it off does not deactivate its object.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (SceneObject != null && !IsDestroyed)
            {
                SceneObject.Runtime.ComponentEnabledChanged(this);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    protected static GameRuntime Runtime => GameRuntime.Current;

    // Hooks for engine subsystems (physics, UI, audio) to track what is live.
    internal virtual void OnBecameLive()
    {
    }

    internal virtual void OnStoppedLive()
    {
    }

    /// <summary>Copies this component for Instantiate; references are remapped by the cloner afterwards.</summary>
    internal virtual Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>Called on the copy after the cloner has remapped its fields, to rebuild private state.</summary>
    internal virtual void AfterClone()
    {
    }

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";
}

using System.Collections;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Sequences;

namespace Hearthside.Engine.Scene;

/// <summary>
/// A game behaviour. The runtime calls the overridden hooks: Awake once when the object is first active,
/// OnEnable/OnDisable, Start before the first Update, FixedUpdate each physics step, Update and
/// LateUpdate each frame, and the trigger and collision hooks after each physics step.
/// </summary>
public abstract class ScriptComponent : Component
{
    internal List<TimedSequence> RunningSequences = new();

    internal bool Started { get; set; }

    /// <summary>Which hooks this script's type overrides (looked up once; contact dispatch asks per event).</summary>
    internal Hearthside.Engine.Runtime.CallbackKinds Kinds => _kinds ??= Hearthside.Engine.Runtime.CallbackTable.For(GetType());

    private Hearthside.Engine.Runtime.CallbackKinds? _kinds;

    internal override Component CloneShallow()
    {
        var copy = (ScriptComponent)base.CloneShallow();
        copy.RunningSequences = new List<TimedSequence>();
        return copy;
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>Starts a sequence: its first step runs now, inside this call.</summary>
    public TimedSequence StartSequence(IEnumerator routine, string? name = null) => Runtime.Sequences.Start(this, routine, name);

    public void StopSequence(TimedSequence? sequence) => sequence?.Stop();

    /// <summary>Stops every run of the sequences with this name that this component started.</summary>
    public void StopSequence(string name)
    {
        foreach (var s in RunningSequences.ToArray())
        {
            if (s.Name == name)
            {
                s.Stop();
            }
        }
    }

    public void StopAllSequences()
    {
        foreach (var s in RunningSequences.ToArray())
        {
            s.Stop();
        }
    }

    /// <summary>Runs an action after a delay in scaled seconds, as a sequence of this component.</summary>
    public TimedSequence Invoke(Action action, float delaySeconds) => StartSequence(InvokeAfter(action, delaySeconds), action.Method.Name);

    public static void Destroy(SceneObject? target, float delaySeconds = 0f) => Runtime.Destroy(target, delaySeconds);

    public static void Destroy(Component? target) => Runtime.Destroy(target);

    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null) => Runtime.Instantiate(original, parent);

    private static IEnumerator InvokeAfter(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }
}

using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Animation;

/// <summary>
/// Named parameters (bools, floats, ints, triggers) that the game sets and the visual rigs read, plus
/// the state being shown. The rigs decide what a parameter looks like.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> _bools = new();
    private Dictionary<string, float> _floats = new();
    private Dictionary<string, int> _ints = new();
    private HashSet<string> _triggers = new();

    /// <summary>Playback speed the rigs multiply their motion by.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state last asked for with <see cref="Play"/>.</summary>
    public string StateName { get; private set; } = string.Empty;

    /// <summary>Bumped on every change so rigs and tests can see that something was asked.</summary>
    public int ChangeCount { get; private set; }

    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        ChangeCount++;
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        ChangeCount++;
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetInteger(string name, int value)
    {
        _ints[name] = value;
        ChangeCount++;
    }

    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;

    public void SetTrigger(string name)
    {
        _triggers.Add(name);
        ChangeCount++;
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Reads and clears a trigger, as a rig does when it starts the motion.</summary>
    public bool ConsumeTrigger(string name) => _triggers.Remove(name);

    public void Play(string stateName)
    {
        StateName = stateName;
        ChangeCount++;
    }

    internal override Component CloneShallow()
    {
        var c = (Animator)base.CloneShallow();
        c._bools = new Dictionary<string, bool>(_bools);
        c._floats = new Dictionary<string, float>(_floats);
        c._ints = new Dictionary<string, int>(_ints);
        c._triggers = new HashSet<string>(_triggers);
        return c;
    }
}

using System.Collections;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Sequences;

/// <summary>
/// One run of a stepped routine owned by a script. It ends after its last step, when stopped, or when
/// its owner's object is deactivated or destroyed. A yielded IEnumerator runs nested, a yielded
/// sequence is waited for.
/// </summary>
public sealed class TimedSequence
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly SequenceRunner _runner;
    private Wait? _wait;
    private TimedSequence? _awaited;
    private int _waitFrame;

    internal TimedSequence(SequenceRunner runner, ScriptComponent owner, IEnumerator routine, string name)
    {
        _runner = runner;
        Owner = owner;
        Name = name;
        _stack.Push(routine);
    }

    public ScriptComponent Owner { get; }

    public string Name { get; }

    /// <summary>Over: finished, stopped or cut short by its owner going away.</summary>
    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Owner.RunningSequences.Remove(this);
    }

    internal bool ReadyToResume(SequenceClock clock)
    {
        if (IsDone || clock.Frame <= _waitFrame)
        {
            return false;
        }

        if (_awaited != null)
        {
            return _awaited.IsDone;
        }

        return _wait == null || _wait.IsOver(clock);
    }

    /// <summary>Runs steps until the routine waits or ends.</summary>
    internal void Step(SequenceClock clock)
    {
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                DebugLog.System($"Exception in sequence {Name} of {Owner.Name}: {e.GetType().Name}: {e.Message}");
                Stop();
                return;
            }

            // A step may have deactivated or destroyed its own object: it ran on to here and stops now.
            if (IsDone || Owner.IsDestroyed || !Owner.SceneObject.ActiveInHierarchy)
            {
                Stop();
                return;
            }

            if (!more)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    Stop();
                    return;
                }

                continue;
            }

            _waitFrame = clock.Frame;
            _wait = null;
            _awaited = null;
            switch (top.Current)
            {
                case null:
                    return;
                case Wait w:
                    w.Begin(clock);
                    _wait = w;
                    return;
                case TimedSequence other:
                    _awaited = other;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    // Anything else counts as one frame.
                    return;
            }
        }
    }

    internal SequenceRunner Runner => _runner;
}

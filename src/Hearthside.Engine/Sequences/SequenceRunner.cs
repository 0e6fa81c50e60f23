/*
 * Start runs a routine at once up to its first wait, and ResumeAll later steps the ones whose wait
 * is over by the shared Clock. A sequence resumes only after Clock.Frame has passed the frame it
 * began waiting in. Finished sequences stay listed, marked done, until ResumeAll sweeps them out
 * or Clear empties the list.
 */
using System.Collections;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Sequences;

/// <summary>Keeps every running sequence and resumes those whose wait is over, once a frame.</summary>
public sealed class SequenceRunner
{
    private readonly List<TimedSequence> _running = new();
    private readonly List<TimedSequence> _snapshot = new();

    internal SequenceClock Clock { get; } = new();

    public int RunningCount => _running.Count(s => !s.IsDone);

    internal TimedSequence Start(ScriptComponent owner, IEnumerator routine, string? name)
    {
        var seq = new TimedSequence(this, owner, routine, name ?? routine.GetType().Name);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            DebugLog.System($"Sequence {seq.Name} not started: {owner.Name} is inactive");
            seq.Stop();
            return seq;
        }

        owner.RunningSequences.Add(seq);
        _running.Add(seq);
        seq.Step(Clock);
        return seq;
    }

    internal void ResumeAll()
    {
        // A step can call Start, which adds to _running, so the loop walks a copy. A sequence
        // stopped by an earlier step is skipped by ReadyToResume.
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var s in _snapshot)
        {
            if (s.ReadyToResume(Clock))
            {
                s.Step(Clock);
            }
        }

        _running.RemoveAll(s => s.IsDone);
    }

    internal void Clear()
    {
        foreach (var s in _running)
        {
            s.Stop();
        }

        _running.Clear();
    }
}

/*
 * Waits a random 0.02 to 0.32 seconds between steps and draws every number from one generator, so
 * the same Seed repeats the same waits and nudges.
 */
using System.Collections;
using System.Numerics;
using Hearthside.Engine.Scene;
using Hearthside.Engine.Sequences;

namespace Hearthside.Bench;

/// <summary>Runs a sequence that waits short random times, then nudges itself and toggles another object.</summary>
public sealed class Blinker : ScriptComponent
{
    public SceneObject? Target { get; set; }

    public int Seed { get; set; }

    public int Steps { get; private set; }

    protected override void Start() => StartSequence(Blink());

    private IEnumerator Blink()
    {
        var random = new Random(Seed);
        while (true)
        {
            yield return Wait.Seconds(0.02f + (random.NextSingle() * 0.3f));
            Transform.LocalPosition += new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 0.1f;
            // Flips the target's own active flag; with no target, the nudge and the count still
            // happen.
            Target?.SetActive(!Target.ActiveSelf);
            Steps++;
        }
    }
}

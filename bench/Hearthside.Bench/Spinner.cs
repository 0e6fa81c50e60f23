using Hearthside.Engine.Scene;

namespace Hearthside.Bench;

/// <summary>A plain object's small per-frame script: turns a little.</summary>
public sealed class Spinner : ScriptComponent
{
    public float DegreesPerFrame { get; set; } = 1f;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0, DegreesPerFrame, 0));
}

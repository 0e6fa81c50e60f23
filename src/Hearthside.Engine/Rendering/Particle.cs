/*
 * Holds the state of one particle, which ParticleEmitter creates, then ages and moves until Age
 * reaches Life.
 */
using System.Numerics;

namespace Hearthside.Engine.Rendering;

public sealed class Particle
{
    public Vector3 Position { get; set; }

    public Vector3 Velocity { get; set; }

    public float Age { get; set; }

    public float Life { get; set; }

    public Color Color { get; set; }

    /// <summary>0 at birth, 1 at death.</summary>
    public float Progress => Life > 0 ? Age / Life : 1f;
}

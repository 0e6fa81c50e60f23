using System.Numerics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Rendering;

/// <summary>
/// Simple particles (water spray, confetti, sparkles, smoke, dust): emitted from the object along its
/// forward within a cone, moved by speed and gravity, faded over their life. The quality preset scales
/// how many are emitted.
/// </summary>
public sealed class ParticleEmitter : ScriptComponent
{
    /// <summary>
    /// The fixed seed gives every emitter the same random sequence.
    /// </summary>
    private readonly Random _random = new(7);
    /// <summary>
    /// Fraction of a particle still owed between frames: at 30 per second and 60 frames per second,
    /// 0.5 is added per frame, so one spawns every second frame.
    /// </summary>
    private float _carry;

    public float Rate { get; set; } = 30f;

    public float Lifetime { get; set; } = 1.2f;

    public float Speed { get; set; } = 4f;

    /// <summary>Half-angle of the emission cone in degrees (180 emits all round).</summary>
    public float ConeAngle { get; set; } = 15f;

    public float Size { get; set; } = 0.15f;

    /// <summary>A particle's size at the end of its life as a share of <see cref="Size"/> (a flame shrinks, a splash spreads).</summary>
    public float EndScale { get; set; } = 1f;

    /// <summary>The size of a particle at this point of its life.</summary>
    public float SizeOf(Particle p) => Size * MathUtil.Lerp(1f, EndScale, p.Progress);

    public float Gravity { get; set; } = 4f;

    public Color StartColor { get; set; } = new(0.6f, 0.8f, 1f, 0.9f);

    public Color EndColor { get; set; } = new(0.6f, 0.8f, 1f, 0f);

    /// <summary>Several colours picked at random per particle (confetti) when set.</summary>
    public Color[]? Palette { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public bool Loop { get; set; } = true;

    /// <summary>A one-off burst emitted when played.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 400;

    public bool IsEmitting { get; private set; }

    public List<Particle> Particles { get; } = new();

    public void Play()
    {
        IsEmitting = true;
        // A fractional product rounds up: 2.5 spawns three.
        for (var i = 0; i < Burst * QualitySettings.Current.ParticleAmount; i++)
        {
            Spawn();
        }
    }

    public void Stop() => IsEmitting = false;

    public void Clear() => Particles.Clear();

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        var dt = GameTime.DeltaTime;
        // Runs backwards so that RemoveAt shifts only particles already visited.
        for (var i = Particles.Count - 1; i >= 0; i--)
        {
            var p = Particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                Particles.RemoveAt(i);
                continue;
            }

            p.Velocity += new Vector3(0, -Gravity * dt, 0);
            p.Position += p.Velocity * dt;
        }

        // Stopping ends emission only; particles already in flight were moved above and live out
        // their life.
        if (!IsEmitting)
        {
            return;
        }

        if (Loop)
        {
            _carry += Rate * QualitySettings.Current.ParticleAmount * dt;
            while (_carry >= 1f)
            {
                _carry -= 1f;
                Spawn();
            }
        }
        else if (Particles.Count == 0)
        {
            // A one-off burst counts as emitting until its last particle has died.
            IsEmitting = false;
        }
    }

    private void Spawn()
    {
        // At the cap the particle is dropped, not queued: Update has already deducted it from
        // _carry, so no backlog bursts out later.
        if (Particles.Count >= MaxParticles)
        {
            return;
        }

        var cone = ConeAngle * MathUtil.Deg2Rad;
        var phi = (float)(_random.NextDouble() * MathF.PI * 2);
        var theta = (float)(_random.NextDouble() * cone);
        // Unit vector tilted by theta from local +Z, the forward axis; theta 0 gives (0, 0, 1).
        var local = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta));
        var dir = Vector3.Transform(local, Transform.Rotation);
        // Varies by a quarter either way: Speed 4 gives 3 to 5.
        var speed = Speed * (0.75f + (0.5f * (float)_random.NextDouble()));
        var color = Palette is { Length: > 0 } ? Palette[_random.Next(Palette.Length)] : StartColor;
        Particles.Add(new Particle
        {
            Position = Transform.Position,
            Velocity = dir * speed,
            Life = Lifetime * (0.8f + (0.4f * (float)_random.NextDouble())),
            Color = color,
        });
    }

    internal override Component CloneShallow()
    {
        var c = (ParticleEmitter)base.CloneShallow();
        return c;
    }
}

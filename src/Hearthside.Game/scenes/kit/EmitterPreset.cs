namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// How a particle emitter looks and moves, set up in one go by <see cref="AddTo"/>; what a preset leaves
/// out keeps the emitter's own default. A scene names its look once (a static field or an inline value).
/// </summary>
public sealed record EmitterPreset
{
    public float Rate { get; init; } = 30f;

    public float Lifetime { get; init; } = 1.2f;

    public float Speed { get; init; } = 4f;

    public float ConeAngle { get; init; } = 15f;

    public float Size { get; init; } = 0.15f;

    /// <summary>The size at the end of a particle's life as a share of <see cref="Size"/>.</summary>
    public float EndScale { get; init; } = 1f;

    public float Gravity { get; init; } = 4f;

    public Color StartColor { get; init; } = new(0.6f, 0.8f, 1f, 0.9f);

    public Color EndColor { get; init; } = new(0.6f, 0.8f, 1f, 0f);

    /// <summary>Colours picked at random per particle instead of the start-to-end fade.</summary>
    public Color[]? Palette { get; init; }

    public bool Loop { get; init; } = true;

    /// <summary>Particles let out at once when a burst plays.</summary>
    public int Burst { get; init; }

    /// <summary>The same look in one colour that fades to <paramref name="endAlpha"/> over each particle's life.</summary>
    public EmitterPreset Fading(Color colour, float endAlpha = 0f) => this with { StartColor = colour, EndColor = colour.WithAlpha(endAlpha) };

    public ParticleEmitter AddTo(SceneObject o)
    {
        var fx = o.AddComponent<ParticleEmitter>();
        fx.Rate = Rate;
        fx.Lifetime = Lifetime;
        fx.Speed = Speed;
        fx.ConeAngle = ConeAngle;
        fx.Size = Size;
        fx.EndScale = EndScale;
        fx.Gravity = Gravity;
        fx.StartColor = StartColor;
        fx.EndColor = EndColor;
        fx.Palette = Palette;
        fx.Loop = Loop;
        fx.Burst = Burst;
        return fx;
    }
}

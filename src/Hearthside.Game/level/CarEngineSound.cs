using Hearthside.Game.Packages;

namespace Hearthside.Game.Level;

/// <summary>
/// The family car's engine: a looping hum while someone drives it, its pitch and loudness rising with
/// speed and throttle; silent when nobody is at the wheel or play is paused.
/// </summary>
public sealed class CarEngineSound : ScriptComponent
{
    public CarController? car;
    public AudioSource? source;

    public float idlePitch = 0.75f;
    public float topPitch = 1.9f;

    protected override void Update()
    {
        if (car == null || source == null)
        {
            return;
        }

        var running = car.playerControl && car.Enabled && GameTime.TimeScale > 0f;
        if (!running)
        {
            if (source.IsPlaying)
            {
                source.Stop();
            }

            return;
        }

        var speed = Math.Clamp(MathF.Abs(car.ForwardSpeed) / MathF.Max(car.maxSpeed, 1f), 0f, 1f);
        var push = MathF.Abs(car.Throttle);
        source.Pitch = idlePitch + ((topPitch - idlePitch) * speed) + (0.08f * push);
        source.Volume = 0.3f + (0.35f * speed) + (0.1f * push);
        if (!source.IsPlaying)
        {
            source.Loop = true;
            source.Play();
        }
    }
}

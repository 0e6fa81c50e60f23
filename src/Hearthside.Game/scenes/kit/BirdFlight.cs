namespace Hearthside.Game.Scenes.Kit;

/// <summary>A bird circling lazily over the scene, its two wings flapping, now and then gliding.</summary>
public sealed class BirdFlight : ScriptComponent
{
    public Vector3 centre;
    public float radius = 8f;

    /// <summary>Radians per second round the circle; negative flies the other way.</summary>
    public float angularSpeed = 0.35f;

    public float phase;
    public Transform? wingL;
    public Transform? wingR;

    protected override void Update()
    {
        phase += angularSpeed * GameTime.DeltaTime;
        var bob = MathF.Sin(phase * 3.1f) * 0.4f;
        var at = centre + new Vector3(MathF.Cos(phase) * radius, bob, MathF.Sin(phase) * radius);
        var ahead = new Vector3(-MathF.Sin(phase), 0, MathF.Cos(phase)) * MathF.Sign(angularSpeed);
        Transform.Position = at;
        Transform.Rotation = MathUtil.LookRotation(ahead);

        // Flap for a while, then glide with the wings held out.
        var gliding = MathF.Sin(phase * 0.9f) > 0.6f;
        var flap = gliding ? 8f : MathF.Sin(GameTime.Time * 11f + (phase * 5f)) * 38f;
        if (wingL != null)
        {
            wingL.LocalRotation = MathUtil.Euler(0, 0, flap);
        }

        if (wingR != null)
        {
            wingR.LocalRotation = MathUtil.Euler(0, 0, -flap);
        }
    }
}

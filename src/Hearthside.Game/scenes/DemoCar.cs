/*
 * Each frame Update turns the car towards Route[_next] at a limited rate, moves it along its own
 * forward direction and rolls the Wheels to match.
 */
namespace Hearthside.Game.Scenes;

/// <summary>Drives the demo car round a loop of corner points, turning smoothly and spinning its wheels.</summary>
public sealed class DemoCar : ScriptComponent
{
    private int _next;

    public List<Vector3> Route { get; } = new();

    public List<Transform> Wheels { get; } = new();

    public float Speed { get; set; } = 6f;

    public float TurnRate { get; set; } = 120f;

    public float WheelRadius { get; set; } = 0.35f;

    protected override void Update()
    {
        if (Route.Count < 2)
        {
            return;
        }

        var dt = GameTime.DeltaTime;
        var pos = Transform.Position;
        var target = Route[_next];
        var flat = new Vector3(target.X - pos.X, 0, target.Z - pos.Z);
        // The car's turning circle has a radius of about 2.9 at the default settings, so a much
        // smaller reach could leave it circling a point.
        if (flat.Length() < 2.5f)
        {
            _next = (_next + 1) % Route.Count;
            return;
        }

        var want = MathUtil.LookRotation(Vector3.Normalize(flat));
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, want, TurnRate * dt);
        Transform.Position = pos + (Transform.Forward * Speed * dt);

        // Distance over radius gives radians: 0.1 units on a 0.35 wheel is about 16 degrees.
        var spin = Speed * dt / WheelRadius * MathUtil.Rad2Deg;
        foreach (var w in Wheels)
        {
            w.Rotate(new Vector3(spin, 0, 0));
        }
    }
}

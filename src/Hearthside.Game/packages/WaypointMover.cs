namespace Hearthside.Game.Packages;

/// <summary>
/// Moves its object along a loop of points at a steady speed, turning to face the way it goes.
/// Pause holds it where it is (without a time limit) until Resume.
/// </summary>
public sealed class WaypointMover : ScriptComponent
{
    public List<Vector3> points = new();

    /// <summary>Metres per second.</summary>
    public float speed = 6f;

    public bool loop = true;

    /// <summary>Degrees per second it turns towards the next point.</summary>
    public float turnSpeed = 180f;

    private int _next;
    private float _blend = 1f;

    public bool IsPaused { get; private set; }

    public int NextIndex => _next;

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    protected override void FixedUpdate()
    {
        // Ease in and out of a halt rather than stopping dead.
        var dt = GameTime.FixedDeltaTime;
        _blend = Math.Clamp(_blend + ((IsPaused ? -4f : 2f) * dt), 0f, 1f);
        if (points.Count == 0 || _blend <= 0f)
        {
            return;
        }

        var pos = Transform.Position;
        var goal = points[_next];
        var to = goal - pos;
        to.Y = 0;
        var dist = to.Length();
        var step = speed * _blend * dt;
        if (dist <= step)
        {
            Transform.Position = new Vector3(goal.X, pos.Y, goal.Z);
            _next++;
            if (_next >= points.Count)
            {
                _next = loop ? 0 : points.Count - 1;
            }

            return;
        }

        var dir = to / dist;
        var target = MathUtil.LookRotation(dir);
        var ang = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Transform.Rotation, target)), 0f, 1f)) * 2f;
        var maxTurn = turnSpeed * MathUtil.Deg2Rad * dt;
        var rotation = ang <= maxTurn ? target : Quaternion.Normalize(Quaternion.Slerp(Transform.Rotation, target, maxTurn / ang));
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Transform.SetPositionAndRotation(pos + (forward with { Y = 0 } * step), rotation);
    }
}

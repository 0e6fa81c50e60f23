namespace Hearthside.Game.Packages;

/// <summary>
/// The arcade car: throttle, brake and reverse, steering and a hand brake, on a rigid body whose
/// tilt is frozen so it stays on its wheels; walls and traffic stop it through physics. The player
/// steers it while <see cref="playerControl"/> is set, and only while its on-screen controls are
/// active: a driver who has stepped out does not drive it, whatever the flag says.
/// </summary>
public sealed class CarController : ScriptComponent
{
    /// <summary>The player-control flag: the car answers the player's input.</summary>
    public bool playerControl;

    /// <summary>The car's on-screen controls (the game's vehicle controls); input counts only while active.</summary>
    public SceneObject? controls;

    public float maxSpeed = 17f;
    public float maxReverse = 5f;
    public float acceleration = 7f;
    public float brakeDeceleration = 14f;
    public float rollingDrag = 1.2f;

    /// <summary>Degrees per second of turn at speed.</summary>
    public float steerRate = 70f;

    /// <summary>The wheel pivots, front left, front right, rear left, rear right.</summary>
    public List<Transform> wheels = new();

    public float wheelRadius = 0.34f;

    // On-screen pedals and wheel: held buttons of the car's controls.
    public Button? gasPedal;
    public Button? brakePedal;
    public Button? steerLeft;
    public Button? steerRight;
    public Button? handBrake;

    private Rigidbody? _body;
    private float _throttle;
    private float _steer;
    private bool _handBrake;
    private float _wheelAngle;
    private BoxCollider? _hull;
    private float _lastSpeed;

    // The walls and corners touched in the last physics step: their push-out normals and closest points.
    private readonly List<(Vector3 Normal, Vector3 Point)> _touches = new();

    /// <summary>How steep a touch may be and still glance: steeper is a hit that stops the car.</summary>
    private const float GlanceAngle = 50f;

    /// <summary>Degrees per second the car swings to run along a wall it glanced.</summary>
    private const float GlanceTurnRate = 240f;

    /// <summary>Signed speed along the car's heading, m/s.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Whether the hand brake is held now (by its key, the pad or the on-screen button).</summary>
    public bool HandBrakeHeld => _handBrake;

    public float Throttle => _throttle;

    public float Steering => _steer;

    public bool AcceptsInput => playerControl && (controls == null || controls.ActiveInHierarchy);

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _hull = GetComponent<BoxCollider>();
    }

    protected override void OnCollisionEnter(Collision collision) => NoteTouch(collision);

    protected override void OnCollisionStay(Collision collision) => NoteTouch(collision);

    private void NoteTouch(Collision collision)
    {
        // The ground (and anything driven up onto) pushes up; only sideways pushes steer a glance.
        var n = collision.Normal with { Y = 0 };
        if (n.LengthSquared() > 0.25f && !collision.Collider.IsTrigger)
        {
            _touches.Add((Vector3.Normalize(n), collision.Point));
        }
    }

    protected override void Update()
    {
        if (!AcceptsInput)
        {
            _throttle = 0f;
            _steer = 0f;
            _handBrake = false;
            return;
        }

        var v = GameInput.GetAxis("Vertical");
        var h = GameInput.GetAxis("Horizontal");
        if (Held(gasPedal))
        {
            v = 1f;
        }

        if (Held(brakePedal))
        {
            v = -1f;
        }

        if (Held(steerLeft))
        {
            h = -1f;
        }

        if (Held(steerRight))
        {
            h = 1f;
        }

        _throttle = Math.Clamp(v, -1f, 1f);
        _steer = Math.Clamp(h, -1f, 1f);
        _handBrake = GameInput.GetAction(Controls.GameAction.Brake) || GameInput.GetKey(KeyCode.GamepadWest) || Held(handBrake);
    }

    protected override void FixedUpdate()
    {
        if (_body == null)
        {
            return;
        }

        var dt = GameTime.FixedDeltaTime;
        var fwd = Transform.Forward;
        fwd.Y = 0;
        fwd = fwd.LengthSquared() > 1e-6f ? Vector3.Normalize(fwd) : Vector3.UnitZ;
        var vel = _body.Velocity;
        var speed = Vector3.Dot(vel, fwd);
        var shove = Glance(ref fwd, ref speed, vel);

        if (_throttle > 0.01f)
        {
            speed += (speed < -0.1f ? brakeDeceleration : acceleration) * _throttle * dt;
        }
        else if (_throttle < -0.01f)
        {
            // Brake while rolling forward, then reverse.
            speed += (speed > 0.1f ? brakeDeceleration : acceleration * 0.6f) * _throttle * dt;
        }
        else
        {
            speed = MoveTowards(speed, 0f, rollingDrag * dt);
        }

        if (_handBrake)
        {
            speed = MoveTowards(speed, 0f, brakeDeceleration * 1.4f * dt);
        }

        speed = Math.Clamp(speed, -maxReverse, maxSpeed);

        var turn = _steer * TurnRate(speed, _throttle) * dt;
        if (MathF.Abs(turn) > 1e-5f)
        {
            Transform.Rotation = MathUtil.Euler(0, turn, 0) * Transform.Rotation;
            fwd = Vector3.Normalize(Transform.Forward with { Y = 0 });
        }

        _body.Velocity = new Vector3((fwd.X * speed) + shove.X, vel.Y, (fwd.Z * speed) + shove.Z);
        ForwardSpeed = speed;
        _lastSpeed = speed;

        _wheelAngle += speed / MathF.Max(0.05f, wheelRadius) * MathUtil.Rad2Deg * dt;
        for (var i = 0; i < wheels.Count; i++)
        {
            var steerYaw = i < 2 ? _steer * 25f : 0f;
            wheels[i].LocalRotation = MathUtil.Euler(0, steerYaw, 0) * MathUtil.Euler(_wheelAngle, 0, 0);
        }
    }

    /// <summary>
    /// Degrees per second of turn at full lock, signed the way the car goes: full from a walking pace, a
    /// little tamer at top speed so a tap does not swing the car across the road. A parked car does not
    /// spin, but one pressed against a wall (barely moving, a pedal down) still turns at a crawl, the way
    /// the pedal points, so the wheel can always work it free.
    /// </summary>
    public float TurnRate(float speed, float throttle)
    {
        var rolling = MathF.Abs(speed);
        var grip = Math.Clamp(rolling / 2f, 0f, 1f);
        var way = MathF.Sign(speed);
        if (rolling < 0.5f && MathF.Abs(throttle) > 0.01f)
        {
            grip = MathF.Max(grip, 0.45f * MathF.Min(1f, MathF.Abs(throttle)));
            way = MathF.Sign(throttle);
        }

        var tame = 1f - (0.35f * Math.Clamp((rolling - 5f) / 12f, 0f, 1f));
        return steerRate * grip * tame * way;
    }

    /// <summary>
    /// What the walls and corners touched last step leave of the car's run. Physics took away only the
    /// part of the velocity going into a wall; reading the speed back along the nose would lose the run
    /// along the wall too, step after step, so a shallow touch keeps the speed it has along the wall and
    /// the car swings round to run with it. A corner caught by the outer part of the bumper shoves the car
    /// sideways off it. A steep hit on a face is left to stop the car.
    /// </summary>
    /// <returns>A sideways velocity to add this step (zero but for a clipped corner).</returns>
    private Vector3 Glance(ref Vector3 fwd, ref float speed, Vector3 vel)
    {
        var shove = Vector3.Zero;
        if (_touches.Count == 0 || MathF.Abs(_lastSpeed) < 0.5f)
        {
            _touches.Clear();
            return shove;
        }

        var way = MathF.Sign(_lastSpeed);
        var dir = fwd * way;
        var right = new Vector3(fwd.Z, 0, -fwd.X);
        var half = _hull != null ? _hull.Size * 0.5f : new Vector3(0.9f, 0.65f, 2f);
        var centre = _hull != null ? Transform.TransformPoint(_hull.Center) : Transform.Position;
        var sinGlance = MathF.Sin(GlanceAngle * MathUtil.Deg2Rad);
        foreach (var (n, point) in _touches)
        {
            var into = -Vector3.Dot(dir, n);
            if (into <= 0.02f)
            {
                continue;
            }

            var rel = point - centre;
            var side = Vector3.Dot(rel, right);
            var ahead = Vector3.Dot(rel, fwd) * way;
            var onBumper = ahead > 0f && ahead <= half.Z + 0.1f && MathF.Abs(side) <= half.X + 0.1f;
            if (into > sinGlance && onBumper && MathF.Abs(side) > half.X * 0.5f)
            {
                // The obstacle's corner sits in the outer part of the bumper: slip past it.
                speed = _lastSpeed * 0.98f;
                shove = -MathF.Sign(side) * right * MathF.Abs(_lastSpeed) * 0.6f;
                continue;
            }

            if (into > sinGlance)
            {
                continue;
            }

            // Along the wall the car keeps what it had; it stops pointing into the wall.
            var along = MathF.Sqrt(MathF.Max(0f, 1f - (into * into)));
            var kept = new Vector2(vel.X, vel.Z).Length() * way;
            if (MathF.Abs(kept) > MathF.Abs(speed))
            {
                speed = kept;
            }

            var tangent = Vector3.Normalize(dir + (n * into));
            var gap = MathF.Acos(Math.Clamp(along, -1f, 1f)) * MathUtil.Rad2Deg;
            var swing = MathF.Min(gap, GlanceTurnRate * GameTime.FixedDeltaTime);
            var toward = MathF.Sign(Vector3.Dot(Vector3.Cross(dir, tangent), Vector3.UnitY));
            Transform.Rotation = MathUtil.Euler(0, swing * toward, 0) * Transform.Rotation;
            fwd = Vector3.Normalize(Transform.Forward with { Y = 0 });
            dir = fwd * way;
            right = new Vector3(fwd.Z, 0, -fwd.X);
        }

        _touches.Clear();
        return shove;
    }

    /// <summary>Stops the car where it stands (used when the game places it).</summary>
    public void Halt()
    {
        ForwardSpeed = 0f;
        _lastSpeed = 0f;
        _touches.Clear();
        if (_body != null)
        {
            _body.Velocity = Vector3.Zero;
        }
    }

    private static bool Held(Button? b) => b != null && b.IsActiveAndEnabled && b.IsPressed;

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);
}

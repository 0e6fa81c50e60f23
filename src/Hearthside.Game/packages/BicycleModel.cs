namespace Hearthside.Game.Packages;

/// <summary>
/// A rideable bicycle. It reads throttle, steering and brake from the control hub on "gameScenario",
/// rolls, steers and leans, performs the three stunts on request and reports them through the hub:
/// <c>inStunt</c> while a stunt is under way, <c>crashed</c> when it was landed badly (started too
/// slowly or on a slope). A crashed rider gets back on after a short while.
/// </summary>
public sealed class BicycleModel : ScriptComponent
{
    public const string RiderKey = "RiderSelected";

    /// <summary>The riders the model can show, by the number stored under "RiderSelected".</summary>
    public SceneObject[] riders = Array.Empty<SceneObject>();

    /// <summary>The visual frame that leans, hops and flips; wheels and rider sit under it.</summary>
    public Transform? body;

    public Transform? frontWheel;
    public Transform? rearWheel;
    public Transform? crank;

    public float MaxSpeed = 8f;
    public float MaxReverseSpeed = 1.5f;
    public float Acceleration = 3.5f;
    public float BrakeDeceleration = 8f;
    public float RollingDrag = 0.4f;
    public float TurnRate = 75f;
    public float MaxLean = 20f;
    public float WheelRadius = 0.34f;

    /// <summary>Flips need at least this speed, in metres per second, or the rider falls on landing.</summary>
    public float MinFlipSpeed = 3f;

    /// <summary>Ground steeper than this, in degrees, spoils any stunt.</summary>
    public float MaxStuntSlope = 12f;

    public float CrashRecoverySeconds = 2.5f;

    /// <summary>From the bike's centre to the front of its wheel, in metres.</summary>
    public float Reach = 0.9f;

    private readonly List<RaycastHit> _hits = new();
    private controlHub? _hub;
    private float _heading;
    private float _lean;
    private float _wheelAngle;
    private BicycleStunt? _stunt;
    private float _stuntTime;
    private float _stuntDuration;
    private bool _stuntSpoiled;
    private float _crashTime;
    private float _groundSlope;
    private float _steer;

    public float Speed { get; private set; }

    public int SelectedRider { get; private set; }

    public BicycleStunt? CurrentStunt => _stunt;

    public controlHub? Hub => _hub ??= controlHub.Find();

    protected override void Start()
    {
        _heading = Transform.EulerAngles.Y;
        SelectedRider = PrefStore.GetInt(RiderKey, 0);
        if (riders.Length > 0 && (SelectedRider < 0 || SelectedRider >= riders.Length))
        {
            DebugLog.Log($"No rider {SelectedRider}; showing rider 0");
            SelectedRider = 0;
        }

        for (var k = 0; k < riders.Length; k++)
        {
            riders[k].SetActive(k == SelectedRider);
        }
    }

    /// <summary>Starts a stunt; ignored (false) while another runs or the rider is down.</summary>
    public bool StartStunt(BicycleStunt stunt)
    {
        var hub = Hub;
        if (_stunt != null || (hub?.crashed ?? false))
        {
            DebugLog.Log($"Bicycle busy; {stunt} ignored");
            return false;
        }

        _stunt = stunt;
        _stuntTime = 0f;
        _stuntDuration = stunt switch
        {
            BicycleStunt.Flip360 => 0.9f,
            BicycleStunt.Flip180 => 0.7f,
            _ => 0.45f,
        };
        var tooSlow = stunt != BicycleStunt.BunnyHop && Speed < MinFlipSpeed;
        _stuntSpoiled = tooSlow || _groundSlope > MaxStuntSlope;
        if (hub != null)
        {
            hub.inStunt = true;
        }

        return true;
    }

    public void DoFlip360() => StartStunt(BicycleStunt.Flip360);

    public void DoFlip180() => StartStunt(BicycleStunt.Flip180);

    public void DoBunnyHop() => StartStunt(BicycleStunt.BunnyHop);

    protected override void FixedUpdate()
    {
        var dt = GameTime.FixedDeltaTime;
        var hub = Hub;
        var throttle = hub?.Vertical ?? 0f;
        var steer = Math.Clamp(hub?.Horizontal ?? 0f, -1f, 1f);
        var braking = hub?.rearBrakeOn ?? false;
        var crashed = hub?.crashed ?? false;

        if (crashed)
        {
            Speed = MathUtil.MoveTowards(Speed, 0f, BrakeDeceleration * 2f * dt);
            _crashTime += dt;
            if (_crashTime >= CrashRecoverySeconds || (hub?.restartBike ?? false))
            {
                GetBackOn(hub!);
            }
        }
        else if (_stunt == null)
        {
            UpdateSpeed(throttle, braking, dt);

            // The bars follow the key over a few tenths of a second, so a tap nudges and a held key turns
            // steadily; let go, they come back quicker.
            var easing = steer == 0f || MathF.Sign(steer) != MathF.Sign(_steer) ? 8f : 4f;
            _steer = MathUtil.MoveTowards(_steer, steer, easing * dt);
            _heading += _steer * TurnRateAt(Speed, throttle) * dt;
        }

        var leanTarget = crashed ? 75f : _stunt == null ? -_steer * MaxLean * Math.Clamp(MathF.Abs(Speed) / 6f, 0f, 1f) : 0f;
        _lean = MathUtil.MoveTowards(_lean, leanTarget, (crashed ? 300f : 90f) * dt);

        if (!float.IsFinite(_heading) || !float.IsFinite(Speed))
        {
            // A broken heading would carry the rider off to nowhere: stop and face the way the bike stands.
            DebugLog.Log("Bicycle heading or speed broken; stopped");
            (_heading, Speed) = (float.IsFinite(Transform.EulerAngles.Y) ? Transform.EulerAngles.Y : 0f, 0f);
        }

        var forward = MathUtil.Rotate(MathUtil.Euler(0, _heading, 0), Vector3.UnitZ);
        if (Blocked(forward * MathF.Sign(Speed), MathF.Abs(Speed) * dt))
        {
            // Ridden into something solid (a hedge, a wall, a car): the bike stops against it.
            Speed = 0f;
        }

        var pos = Transform.Position + (forward * Speed * dt);
        pos = FollowGround(pos);
        Transform.SetPositionAndRotation(pos, MathUtil.Euler(0, _heading, 0));

        var (hop, pitch, yaw) = AdvanceStunt(dt, hub);
        if (body != null)
        {
            body.LocalPosition = new Vector3(0, hop, 0);
            body.LocalRotation = MathUtil.Euler(pitch, yaw, _lean);
        }

        _wheelAngle += Speed / WheelRadius * dt * (180f / MathF.PI);
        var spin = MathUtil.Euler(_wheelAngle, 0, 0);
        if (frontWheel != null)
        {
            frontWheel.LocalRotation = MathUtil.Euler(0, _steer * 20f, 0) * spin;
        }

        if (rearWheel != null)
        {
            rearWheel.LocalRotation = spin;
        }

        if (crank != null)
        {
            crank.LocalRotation = MathUtil.Euler(_wheelAngle * 0.5f, 0, 0);
        }

        if (hub != null)
        {
            hub.bikeSpeed = Speed;
            hub.reverse = Speed < 0f;
        }
    }

    /// <summary>
    /// Degrees per second of turn at full lock, signed the way the bike goes: full from a jog, tamer at top
    /// speed so a held key does not swing it round past the way wanted. Standing or pressed against
    /// something it still turns at a crawl (the way the pedal points), so it can always be steered free.
    /// </summary>
    public float TurnRateAt(float speed, float throttle)
    {
        var rolling = MathF.Abs(speed);
        var grip = Math.Clamp(rolling / 1.5f, 0f, 1f);
        var way = (float)MathF.Sign(speed);
        if (rolling < 0.5f)
        {
            grip = MathF.Max(grip, MathF.Abs(throttle) > 0.01f ? 0.6f : 0.4f);
            way = throttle < -0.01f ? -1f : 1f;
        }

        var tame = 1f - (0.4f * Math.Clamp((rolling - 3f) / 5f, 0f, 1f));
        return TurnRate * grip * tame * way;
    }

    private void UpdateSpeed(float throttle, bool braking, float dt)
    {
        if (braking)
        {
            Speed = MathUtil.MoveTowards(Speed, 0f, BrakeDeceleration * dt);
        }
        else if (throttle > 0f)
        {
            Speed = MathF.Min(Speed + (throttle * Acceleration * dt), MaxSpeed);
        }
        else if (throttle < 0f)
        {
            Speed = Speed > 0.05f
                ? MathUtil.MoveTowards(Speed, 0f, BrakeDeceleration * -throttle * dt)
                : MathF.Max(Speed + (throttle * 1.5f * dt), -MaxReverseSpeed);
        }
        else
        {
            Speed = MathUtil.MoveTowards(Speed, 0f, RollingDrag * dt);
        }
    }

    private (float Hop, float Pitch, float Yaw) AdvanceStunt(float dt, controlHub? hub)
    {
        if (_stunt is not { } stunt)
        {
            return (0f, 0f, 0f);
        }

        _stuntTime += dt;
        var t = Math.Clamp(_stuntTime / _stuntDuration, 0f, 1f);
        var height = stunt == BicycleStunt.BunnyHop ? 0.6f : 1.4f;
        var hop = 4f * height * t * (1f - t);
        var pitch = stunt == BicycleStunt.Flip360 ? -360f * MathUtil.SmoothStep(t) : stunt == BicycleStunt.BunnyHop ? -12f * MathF.Sin(t * MathF.PI) : 0f;
        var yaw = stunt == BicycleStunt.Flip180 ? 180f * MathUtil.SmoothStep(t) : 0f;
        if (t < 1f)
        {
            return (hop, pitch, yaw);
        }

        Land(stunt, hub);
        return (0f, 0f, 0f);
    }

    private void Land(BicycleStunt stunt, controlHub? hub)
    {
        _stunt = null;
        if (stunt == BicycleStunt.Flip180)
        {
            // Turned round in the air: it lands rolling backwards along the same line.
            _heading += 180f;
            Speed = -Speed;
        }

        var spoiled = _stuntSpoiled || _groundSlope > MaxStuntSlope;
        if (spoiled)
        {
            DebugLog.Log($"Bicycle crashed landing {stunt}");
            _crashTime = 0f;
            Speed = 0f;
        }

        if (hub != null)
        {
            hub.crashed = spoiled || hub.crashed;
            hub.inStunt = false;
        }
    }

    private void GetBackOn(controlHub hub)
    {
        hub.crashed = false;
        hub.restartBike = false;
        _crashTime = 0f;
        Speed = 0f;
    }

    /// <summary>Whether a solid stands within the bike's reach (half its length) plus the step ahead, at wheel-top height.</summary>
    private bool Blocked(Vector3 way, float step)
    {
        if (step <= 0f)
        {
            return false;
        }

        _hits.Clear();
        WorldPhysics.RaycastAll(new Ray(Transform.Position + new Vector3(0, 0.6f, 0), way), _hits, Reach + step, Layers.DefaultRaycastMask, hitTriggers: false);
        foreach (var hit in _hits)
        {
            if (!hit.SceneObject.Transform.IsChildOf(Transform))
            {
                return true;
            }
        }

        return false;
    }

    private Vector3 FollowGround(Vector3 pos)
    {
        var from = pos + new Vector3(0, 1.5f, 0);
        if (WorldPhysics.Raycast(from, -Vector3.UnitY, out var hit, 4f, Layers.DefaultRaycastMask, hitTriggers: false)
            && !hit.SceneObject.Transform.IsChildOf(Transform))
        {
            _groundSlope = MathF.Acos(Math.Clamp(hit.Normal.Y, -1f, 1f)) * (180f / MathF.PI);
            return new Vector3(pos.X, hit.Point.Y, pos.Z);
        }

        _groundSlope = 0f;
        return pos;
    }
}

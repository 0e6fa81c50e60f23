namespace Hearthside.Game.Packages;

/// <summary>
/// The walking character: moves its rigid body from the movement axes relative to the camera, turns
/// to face where it goes, runs with Shift, and tells its animator how fast it goes ("Speed", "Grounded").
/// It takes input only while its controls object (the walking controls) is active and the movement
/// is not stopped, so a character the game has parked does not wander off.
/// </summary>
public class ThirdPersonController : ScriptComponent
{
    /// <summary>Walking speed in m/s.</summary>
    public float walkSpeed = 2.4f;

    /// <summary>Running speed in m/s (Shift or a full push of the stick with the run button).</summary>
    public float runSpeed = 5.2f;

    /// <summary>Degrees per second the body turns towards its heading.</summary>
    public float turnSpeed = 540f;

    /// <summary>Upward speed of a jump in m/s (Space, or the pad's west button); 0 for a character that does not jump.</summary>
    public float jumpSpeed;

    /// <summary>Held by the run button of the HUD.</summary>
    public bool runHeld;

    /// <summary>The HUD's run button; running while it is held.</summary>
    public Button? runButton;

    /// <summary>The HUD's jump button; a click asks for a jump as Space does.</summary>
    public Button? jumpButton;

    /// <summary>The on-screen walking controls; while set and inactive, the character stands still.</summary>
    public SceneObject? controls;

    /// <summary>The movement joystick's stop flag, asked each step when set.</summary>
    public Func<bool>? movementStopped;

    /// <summary>How far ahead, how far to each side and at what height the edge is felt for (metres); the ease is a share of the walking speed.</summary>
    private const float EdgeProbeReach = 0.6f;
    private const float EdgeProbeSide = 0.5f;
    private const float EdgeProbeHeight = 0.9f;
    private const float EdgeEase = 0.8f;

    private static readonly List<ThirdPersonController> EnabledNow = new();
    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<RaycastHit> GroundHits = new();

    private Rigidbody? _body;
    private Animator? _animator;
    private Vector3 _wanted;
    private bool _jumpAsked;
    private bool _wasMoving;
    private Camera? _movedBy;

    /// <summary>
    /// The characters enabled now, in the order they were enabled (cameras look here instead of
    /// searching the scene every frame). May hold a destroyed one until it is asked about.
    /// </summary>
    public static IReadOnlyList<ThirdPersonController> EnabledCharacters => EnabledNow;

    /// <summary>Drops characters that are gone (destroyed, or left behind by a scene load).</summary>
    public static void ForgetStale()
    {
        EnabledNow.RemoveAll(c => c.IsDestroyed || !c.IsActiveAndEnabled);
    }

    /// <summary>A new run: characters of an earlier runtime (a test's, say) are never asked about again.</summary>
    public static void ForgetAll() => EnabledNow.Clear();

    public Rigidbody? Body => _body;

    /// <summary>Off the ground (in a jump or a fall), as of the last physics step.</summary>
    public bool Airborne { get; private set; }

    /// <summary>Current ground speed in m/s.</summary>
    public float Speed { get; private set; }

    /// <summary>
    /// The level forward the movement axes are read against. It is the camera's as a push starts, and
    /// is kept while the push lasts, unless the player turns the view: a follow camera that swings
    /// round a wall must not turn the keys with it, or a walker held towards a door walks along the wall.
    /// </summary>
    public Vector3 MoveForward { get; private set; } = Vector3.UnitZ;

    /// <summary>Whether player input reaches this character now.</summary>
    public bool AcceptsInput => (controls == null || controls.ActiveInHierarchy) && !(movementStopped?.Invoke() ?? false);

    /// <summary>The jump button's click: a jump at the next physics step, for the character being played.</summary>
    public void Jump()
    {
        if (jumpSpeed > 0f && IsActiveAndEnabled && AcceptsInput)
        {
            _jumpAsked = true;
        }
    }

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _animator = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        EnabledNow.Remove(this);
        EnabledNow.Add(this);
    }

    protected override void OnDisable() => EnabledNow.Remove(this);

    protected override void OnDestroy() => EnabledNow.Remove(this);

    protected override void Update()
    {
        // A dialog or a reading screen takes the keys: the character waits under it.
        var listening = AcceptsInput && !Level.ActionKey.ScreenUp;
        var stick = listening ? VirtualInputReader.Movement() : Vector2.Zero;
        var cam = Camera.Main;
        var moving = stick.LengthSquared() > 1e-4f;
        if (!moving || !_wasMoving || cam != _movedBy || cam?.GetComponent<FollowCamera>() is { Orbiting: true })
        {
            MoveForward = ViewForward(cam);
        }

        _wasMoving = moving;
        _movedBy = cam;
        var forward = MoveForward;
        var right = new Vector3(forward.Z, 0, -forward.X);

        var run = runHeld || (runButton != null && runButton.IsActiveAndEnabled && runButton.IsPressed) || GameInput.GetAction(Controls.GameAction.Run) || GameInput.GetKey(KeyCode.GamepadLeftBumper);
        if (jumpSpeed > 0f && listening && (GameInput.GetActionDown(Controls.GameAction.Jump) || GameInput.GetKeyDown(KeyCode.GamepadWest)))
        {
            _jumpAsked = true;
        }

        var dir = (forward * stick.Y) + (right * stick.X);
        _wanted = dir * (run ? runSpeed : walkSpeed);
    }

    private static Vector3 ViewForward(Camera? cam)
    {
        if (cam == null)
        {
            return Vector3.UnitZ;
        }

        var f = cam.Transform.Forward;
        f.Y = 0;
        return f.LengthSquared() > 1e-4f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }

    protected override void FixedUpdate()
    {
        if (_body == null || _body.IsKinematic)
        {
            Speed = 0f;
            _animator?.SetFloat("Speed", 0f);
            return;
        }

        var v = _body.Velocity;
        var horizontal = new Vector3(v.X, 0, v.Z);
        var blend = MathF.Min(1f, 12f * GameTime.FixedDeltaTime);
        horizontal = Vector3.Lerp(horizontal, _wanted + PastTheEdge(horizontal), blend);
        Airborne = jumpSpeed > 0f && (v.Y > 0.5f || !OnGround());
        var up = v.Y;
        if (_jumpAsked && !Airborne)
        {
            up = jumpSpeed;
            Airborne = true;
        }

        _jumpAsked = false;
        _body.Velocity = new Vector3(horizontal.X, up, horizontal.Z);
        Speed = horizontal.Length();
        if (_wanted.LengthSquared() > 0.01f)
        {
            var target = MathUtil.LookRotation(Vector3.Normalize(_wanted));
            var maxStep = turnSpeed * GameTime.FixedDeltaTime * MathUtil.Deg2Rad;
            Transform.Rotation = RotateTowards(Transform.Rotation, target, maxStep);
        }

        _animator?.SetFloat("Speed", Speed);
    }

    /// <summary>
    /// A walker held up head-on by the end of a wall (a door's jamb, a table's corner) while one side is
    /// open is eased that way: a player aiming at a doorway a hand's width off should go through it,
    /// not stand pressed against its edge. A flat wall (both sides shut) stops her as before.
    /// </summary>
    private Vector3 PastTheEdge(Vector3 moving)
    {
        var want = _wanted.Length();
        if (want < 0.5f || Vector3.Dot(moving, _wanted) > 0.4f * want * want)
        {
            return Vector3.Zero;
        }

        var ahead = _wanted / want;
        var side = new Vector3(ahead.Z, 0, -ahead.X);
        var from = Transform.Position + new Vector3(0, EdgeProbeHeight, 0);
        if (!Blocked(from, ahead, EdgeProbeReach))
        {
            return Vector3.Zero;
        }

        var rightOpen = !Blocked(from + (side * EdgeProbeSide), ahead, EdgeProbeReach);
        var leftOpen = !Blocked(from - (side * EdgeProbeSide), ahead, EdgeProbeReach);
        return rightOpen == leftOpen ? Vector3.Zero : side * ((rightOpen ? 1f : -1f) * EdgeEase * want);
    }

    private bool Blocked(Vector3 from, Vector3 ahead, float reach)
    {
        WorldPhysics.RaycastAll(new Ray(from, ahead), GroundHits, reach, Layers.DefaultRaycastMask, hitTriggers: false);
        foreach (var hit in GroundHits)
        {
            if (!hit.Collider.Transform.IsChildOf(Transform))
            {
                return true;
            }
        }

        return false;
    }

    // Something solid just under the feet (own colliders and trigger zones do not count).
    private bool OnGround()
    {
        var from = Transform.Position + new Vector3(0, 0.25f, 0);

        // Every physics step: the hits go into one kept list.
        // Down to a little below the feet: a body resting on its collider sits right at the ground.
        WorldPhysics.RaycastAll(new Ray(from, -Vector3.UnitY), GroundHits, 0.35f, Layers.DefaultRaycastMask, hitTriggers: false);
        foreach (var hit in GroundHits)
        {
            if (!hit.Collider.Transform.IsChildOf(Transform))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Stops at once (used when the game places the character).</summary>
    public void Halt()
    {
        _wanted = Vector3.Zero;
        if (_body != null)
        {
            _body.Velocity = Vector3.Zero;
        }
    }

    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxRadians)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, to)));
        var angle = 2f * MathF.Acos(dot);
        if (angle <= maxRadians || angle < 1e-5f)
        {
            return to;
        }

        return Quaternion.Slerp(from, to, maxRadians / angle);
    }
}

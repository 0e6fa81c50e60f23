namespace Hearthside.Game.Packages;

/// <summary>
/// A camera that follows a target from behind and above. With <see cref="followActiveCharacter"/> it
/// follows whichever walking character is active. The mouse (right button held, or left button away
/// from the HUD) and the right stick orbit it; it pulls in front of walls between it and the target.
/// </summary>
public sealed class FollowCamera : ScriptComponent
{
    public Transform? target;

    /// <summary>Follow the active walking character, whoever it is, instead of a fixed target.</summary>
    public bool followActiveCharacter;

    /// <summary>Follow dogs only (the dog's own camera) when following the active character.</summary>
    public bool dogsOnly;

    public float distance = 4.6f;
    public float height = 1.6f;
    public float pitch = 16f;
    public float yaw;
    public float smoothing = 8f;
    public float orbitSpeed = 3f;

    /// <summary>Keep behind the target's heading when the player is not orbiting (for car cameras).</summary>
    public bool stayBehind;

    /// <summary>The view indoors: steeper and further, over the walls.</summary>
    public float indoorPitch = 66f;

    public float indoorDistance = 8f;

    /// <summary>The scene's buildings, set by the scene that builds the camera; none: always outdoors.</summary>
    public IIndoorGuide? indoors;

    /// <summary>Where the camera may go when there is no room behind the subject: steeper, then from the side, then from the front.</summary>
    /// <summary>Room behind the subject, metres, below which the view may turn to a side or the front.</summary>
    public const float TurnBelowRoom = 0.9f;

    private static readonly (float Lift, float Turn)[] Fallbacks = [(25f, 0f), (50f, 0f), (70f, 0f), (25f, 90f), (25f, -90f), (25f, 180f)];

    // Kept lists for the queries asked every frame; the cameras run one after another.
    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<Collider> Near = new();
    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<RaycastHit> Hits = new();
    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<MeshRenderer> Parts = new();

    private readonly HashSet<MeshRenderer> _faded = new();
    private readonly HashSet<MeshRenderer> _fadeNow = new();
    private Camera? _camera;
    private bool _placed;
    private float _indoorBlend;

    /// <summary>Whether the player turned the view this frame (mouse drag or right stick).</summary>
    public bool Orbiting { get; private set; }

    public void SetTarget(Transform? newTarget)
    {
        target = newTarget;
        _placed = false;
    }

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void OnEnable()
    {
        _placed = false;
        if (target != null || followActiveCharacter)
        {
            // Placed at once, so the first frame is not drawn from wherever the camera was left.
            LateUpdate();
        }
    }

    protected override void OnDisable()
    {
        foreach (var r in _faded)
        {
            r.Enabled = true;
        }

        _faded.Clear();
    }

    protected override void LateUpdate()
    {
        if (followActiveCharacter)
        {
            var found = FindActiveCharacter();
            if (found != null && found != target)
            {
                target = found;
                yaw = MathUtil.ToEuler(found.Rotation).Y;
                _placed = false;
            }
        }

        if (target == null || !target.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // The mouse turns the view only while a button is held off the HUD; the right stick always does.
        var dragging = GameInput.GetPointerButton(1) || (GameInput.GetPointerButton(0) && !EventSystem.PointerOverUi);
        // The mouse gives a distance moved; the stick a rate, turned into this frame's share of
        // orbitSpeed per 1/60 s, so the view turns as fast at any frame rate.
        var stickShare = GameTime.DeltaTime * 60f;
        var mx = dragging ? GameInput.GetAxis("Mouse X") : Runtime.Input.RightStick.X * stickShare;
        var my = dragging ? GameInput.GetAxis("Mouse Y") : Runtime.Input.RightStick.Y * stickShare;
        var orbiting = MathF.Abs(mx) + MathF.Abs(my) > 0.01f;
        Orbiting = orbiting;
        yaw += mx * orbitSpeed;
        pitch = Math.Clamp(pitch - (my * orbitSpeed), -5f, 60f);

        if (stayBehind && !orbiting)
        {
            var heading = MathUtil.ToEuler(target.Rotation).Y;
            var d = MathUtil.DeltaAngle(yaw, heading);
            yaw += d * MathF.Min(1f, 2.5f * GameTime.DeltaTime);
        }

        var focus = target.Position + new Vector3(0, height, 0);
        var inside = indoors?.IsIndoors(target.Position) ?? false;
        if (followActiveCharacter || (_camera != null && Camera.Main == _camera))
        {
            indoors?.ReportFocus(target.Position);
        }

        // Indoors the roof lifts away and the view looks down into the room from above the walls.
        _indoorBlend = MoveTowards(_indoorBlend, inside ? 1f : 0f, 2.5f * GameTime.DeltaTime);
        var usePitch = pitch + ((indoorPitch - pitch) * _indoorBlend);
        var useDistance = distance + ((indoorDistance - distance) * _indoorBlend);
        // Where the wanted view has no room behind the subject (backed against a wall, a tree, a fence),
        // the camera climbs and looks down more steeply rather than sitting in the obstacle.
        var back = Back(usePitch);
        var want = Room(focus, back, useDistance, inside);
        foreach (var (lift, turn) in Fallbacks)
        {
            // Climbing keeps the view behind the subject; turning to a side or front view only when
            // even pulled in there is no room, since a view that swings round loses the way ahead.
            if (want >= MathF.Min(turn == 0f ? 1.6f : TurnBelowRoom, useDistance))
            {
                if (turn == 0f)
                {
                    break;
                }

                continue;
            }

            var other = Back(MathF.Min(80f, usePitch + lift), yaw + turn);
            var room = Room(focus, other, useDistance, inside);
            if (room > want)
            {
                (back, want) = (other, room);
            }
        }

        var goal = focus + (back * want);

        // Pulling in happens at once, so the camera never trails through the wall it pulls in front of.
        var k = _placed && want >= Vector3.Distance(Transform.Position, focus) - 0.05f ? MathF.Min(1f, smoothing * GameTime.DeltaTime) : 1f;
        var next = Vector3.Lerp(Transform.Position, goal, k);

        // Gliding out again must not pass through a wall (or a door sliding into the way): then it jumps.
        Transform.Position = k < 1f && !Clear(next) ? goal : next;
        Transform.LookAt(focus);
        FadeWhatHides(Transform.Position, focus, target.Position + new Vector3(0, 0.45f, 0));
        _placed = true;
    }

    private Vector3 Back(float atPitch) => Back(atPitch, yaw);

    private static Vector3 Back(float atPitch, float atYaw) => Vector3.Transform(-Vector3.UnitZ, MathUtil.Euler(atPitch, atYaw, 0));

    /// <summary>How far back along a direction the camera fits: short of the first wall, never inside a solid, nor in or under the roof of a building the subject is not in.</summary>
    private float Room(Vector3 focus, Vector3 back, float distance, bool inside)
    {
        var want = distance;
        if (!inside && WorldPhysics.Raycast(focus, back, out var hit, distance, Layers.DefaultRaycastMask, hitTriggers: false)
            && hit.Collider.AttachedRigidbody == null)
        {
            want = hit.Distance - 0.3f;
        }

        while (want > 0.3f && (!Clear(focus + (back * want)) || (!inside && indoors != null && indoors.IsUnderRoof(focus + (back * want)))))
        {
            want -= 0.2f;
        }

        return MathF.Max(0.3f, want);
    }

    /// <summary>No solid static collider (nor a camera-solid space) within the camera's reach of a point.</summary>
    private static bool Clear(Vector3 point)
    {
        // Asked many times a frame: one kept list.
        WorldPhysics.OverlapSphere(point, 0.2f, Near, Layers.DefaultRaycastMask, hitTriggers: false);
        foreach (var c in Near)
        {
            if (c.AttachedRigidbody == null && !c.IsTrigger)
            {
                return false;
            }
        }

        // Nor in a tree's leaves.
        return CameraSolid.At(point, 0.2f, Near) == null;
    }

    /// <summary>Walls still between the camera and its subject (over a low wall indoors, a fence) are not drawn while they are in the way.</summary>
    private void FadeWhatHides(Vector3 eye, Vector3 focus, Vector3 body)
    {
        _fadeNow.Clear();
        Collect(eye, focus);
        Collect(eye, body);
        foreach (var r in _faded)
        {
            if (!_fadeNow.Contains(r))
            {
                r.Enabled = true;
            }
        }

        foreach (var r in _fadeNow)
        {
            r.Enabled = false;
        }

        _faded.Clear();
        _faded.UnionWith(_fadeNow);
    }

    private void Collect(Vector3 eye, Vector3 point)
    {
        var to = point - eye;
        var length = to.Length();
        if (length < 0.35f)
        {
            return;
        }

        WorldPhysics.RaycastAll(new Ray(eye, to / length), Hits, length - 0.3f, Layers.DefaultRaycastMask, hitTriggers: false);
        foreach (var hit in Hits)
        {
            if (hit.Collider.AttachedRigidbody == null && hit.SceneObject.GetComponent<MeshRenderer>() is { } r && (r.Enabled || _faded.Contains(r)))
            {
                // The wall with what belongs to it (its panes and sills).
                hit.SceneObject.GetComponentsInChildren(Parts);
                foreach (var part in Parts)
                {
                    _fadeNow.Add(part);
                }
            }
        }
    }

    private static float MoveTowards(float a, float b, float d) => MathF.Abs(b - a) <= d ? b : a + (MathF.Sign(b - a) * d);

    private Transform? FindActiveCharacter()
    {
        if (target != null && target.SceneObject.ActiveInHierarchy && target.SceneObject.GetComponent<ThirdPersonController>() is { } tc && tc.IsActiveAndEnabled && (!dogsOnly || tc is DogController))
        {
            return target;
        }

        // The characters enabled now, not a search of the scene: this runs every frame.
        var enabled = ThirdPersonController.EnabledCharacters;
        Transform? found = null;
        var stale = false;
        for (var i = 0; i < enabled.Count && found == null; i++)
        {
            var c = enabled[i];
            if (c.IsDestroyed)
            {
                stale = true;
            }
            else if (c.SceneObject.Runtime == Runtime && c.IsActiveAndEnabled && c.CompareTag("Player")
                && (!dogsOnly || c is DogController) && (dogsOnly || c is not DogController))
            {
                found = c.Transform;
            }
        }

        if (stale)
        {
            ThirdPersonController.ForgetStale();
        }

        return found;
    }
}

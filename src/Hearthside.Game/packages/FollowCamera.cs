namespace Hearthside.Game.Packages;

/// <summary>
/// A camera that follows a target from behind and above. With <see cref="followActiveCharacter"/> it
/// follows whichever walking character is active. The mouse (held by the window in play, or dragged
/// with a button from off the HUD, as a touch does) and the right stick orbit it, by the same angle per
/// pixel at any frame rate. Indoors and out it keeps the same heading, so the keys keep their meaning
/// through a door. It pulls in front of walls between it and the target, never sits in anything drawn
/// nor within a body's reach of another figure, and fades to a ghost what is drawn between it and the
/// target (so a wall still shows where it stands).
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
    /// <summary>The right stick's turn: degrees per 1/60 s at a full push.</summary>
    public float orbitSpeed = 3f;

    /// <summary>The mouse's turn: degrees per pixel moved, the same at any frame rate and window size.</summary>
    public float mouseDegreesPerPixel = 0.25f;

    /// <summary>Keep behind the target's heading when the player is not orbiting (for car cameras).</summary>
    public bool stayBehind;

    /// <summary>How quickly a camera that stays behind swings back behind its target (per second).</summary>
    public float behindSharpness = 2.5f;

    /// <summary>The least room behind the subject the view settles for before it climbs (metres): a car's needs more than its own half length, or the eye sits on its roof.</summary>
    public float leastRoom = 1.6f;

    /// <summary>The view indoors: from behind as outdoors, a little closer and steeper, the eye below the wall tops (the walls in the way faded) so the way ahead and its doorways show.</summary>
    public float indoorPitch = 20f;

    public float indoorDistance = 3.4f;

    /// <summary>How much steeper than <see cref="indoorPitch"/> the view may climb indoors when there is no room behind: any more and it looks down over the walls.</summary>
    public const float IndoorLift = 12f;

    /// <summary>The scene's buildings, set by the scene that builds the camera; none: always outdoors.</summary>
    public IIndoorGuide? indoors;

    /// <summary>How near the eye drawn shapes may come before they are hidden (metres)...</summary>
    public const float NearViewReach = 1.5f;

    /// <summary>... or, for a camera far behind (the car's), this share of its distance to the subject.</summary>
    public const float NearViewShare = 0.35f;

    /// <summary>The nearest the eye comes to the subject's head.</summary>
    private const float MinRoom = 0.3f;

    /// <summary>Room behind a walker, below a house's eaves, that does for a view from behind before it climbs for more (metres).</summary>
    public const float CloseEnough = 1.5f;

    /// <summary>Where the camera may go when there is no room behind the subject: steeper, still behind. It never swings round, which would turn the keys.</summary>
    private static readonly float[] Lifts = [25f, 50f, 70f, 89f];

    /// <summary>Lower views tried first, when what takes the room behind hangs above (a crown, eaves).</summary>
    private static readonly float[] Drops = [8f, 16f, 24f];

    private static readonly float[] Asides = [15f, -15f, 30f, -30f, 45f, -45f, 60f, -60f, 90f, -90f, 135f, -135f, 180f];

    // Kept lists for the queries asked every frame; the cameras run one after another.
    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<Collider> Near = new();
    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<RaycastHit> Hits = new();
    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<MeshRenderer> Parts = new();
    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<MeshRenderer> Shown = new();
    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<MeshRenderer> Kept = new();
    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<Vector3> Rays = new();
    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<MeshRenderer> Nearby = new();
    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<MeshRenderer> Own = new();

    [ProcessWide("a see-through copy per material, made once and kept with it")]
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Material, Material> Ghosts = new();

    /// <summary>How much of a faded shape still shows.</summary>
    public const float GhostAlpha = 0.15f;

    // The shapes faded now, each with its own material.
    private readonly Dictionary<MeshRenderer, Material> _faded = new();
    private readonly HashSet<MeshRenderer> _fadeNow = new();
    private Camera? _camera;
    private bool _placed;
    private float _indoorBlend;
    private bool _dragTurns;
    private Vector3 _offset;
    private bool _leftHouse;
    private Vector3 _lastAt;

    /// <summary>A step this long in one frame is a jump to a new place (a level's start, after a cut-scene): the view starts afresh behind.</summary>
    public const float JumpReach = 2.5f;

    /// <summary>Whether the player turned the view this frame (mouse or right stick).</summary>
    public bool Orbiting { get; private set; }

    public void SetTarget(Transform? newTarget)
    {
        target = newTarget;
        _placed = false;
        _leftHouse = false;
        if (stayBehind && newTarget != null)
        {
            // A chase view starts behind its new subject rather than swinging round to it.
            yaw = MathUtil.ToEuler(newTarget.Rotation).Y;
        }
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
        foreach (var (r, own) in _faded)
        {
            Unfade(r, own);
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
                _leftHouse = false;
            }
        }

        if (target == null || !target.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (_placed && Vector3.Distance(target.Position, _lastAt) > JumpReach)
        {
            // Set down somewhere new and turned: looking on from where it was left would face the walker's front, and W would walk towards the eye.
            yaw = MathUtil.ToEuler(target.Rotation).Y;
            _placed = false;
            _leftHouse = false;
        }

        _lastAt = target.Position;

        var (mx, my) = TurnThisFrame();
        var orbiting = MathF.Abs(mx) + MathF.Abs(my) > 0.01f;
        Orbiting = orbiting;
        yaw += mx;
        pitch = Math.Clamp(pitch - my, -5f, 60f);

        if (stayBehind && !orbiting)
        {
            var heading = MathUtil.ToEuler(target.Rotation).Y;
            var d = MathUtil.DeltaAngle(yaw, heading);
            yaw += d * MathF.Min(1f, behindSharpness * GameTime.DeltaTime);
        }

        var focus = target.Position + new Vector3(0, height, 0);
        var inside = indoors?.IsIndoors(target.Position) ?? false;
        var reports = followActiveCharacter || (_camera != null && Camera.Main == _camera);
        if (reports)
        {
            indoors?.ReportFocus(target.Position);
        }

        // Indoors the roof lifts away and the view comes a little closer and lower, from behind as outdoors.
        _indoorBlend = MoveTowards(_indoorBlend, inside ? 1f : 0f, 2.5f * GameTime.DeltaTime);
        var usePitch = pitch + ((indoorPitch - pitch) * _indoorBlend);
        var useDistance = distance + ((indoorDistance - distance) * _indoorBlend);

        // Out of a door the eye may stay in the house behind (its walls faded, its roof lifted) until its
        // place comes clear of the house: kept out, it would climb over the doorstep or turn aside, and
        // the keys with it.
        if (inside)
        {
            _leftHouse = true;
        }
        else if (_leftHouse && indoors != null && !indoors.IsUnderRoof(focus + (Back(usePitch) * useDistance)))
        {
            _leftHouse = false;
        }

        var leaving = !inside && _leftHouse;
        var roomy = inside || leaving;

        // Where the wanted view has no room behind the subject (backed against a wall, a tree, a fence),
        // the camera climbs and looks down more steeply rather than sitting in the obstacle; indoors only
        // a little, as looking over the walls from high up hides the doorways.
        var back = Back(usePitch);
        var (want, clear) = Room(focus, back, useDistance, roomy);

        // Under a crown or eaves the room is lower down, not higher up: the eye drops beneath them and stays
        // behind (the crown overhead is faded) rather than climbing to look straight down and lose the way ahead.
        foreach (var drop in Drops)
        {
            if (clear && want >= MathF.Min(leastRoom, useDistance))
            {
                break;
            }

            var other = Back(MathF.Max(-3f, usePitch - drop), yaw);
            var (room, fits) = Room(focus, other, useDistance, roomy);
            if (fits && room >= MathF.Min(leastRoom, useDistance))
            {
                (back, want, clear) = (other, room, fits);
            }
        }

        // Hugging a house's wall with it behind: no room outside at any height that is not over the roof. The eye
        // goes in behind, low, as when just out of a door (the wall between faded, the roof lifted), not up over the walker.
        if (!roomy && !stayBehind && !(clear && want >= MathF.Min(leastRoom, useDistance)) && indoors != null && indoors.IsBelowEaves(target.Position))
        {
            var other = Back(MathF.Max(usePitch, indoorPitch), yaw);
            var (room, fits) = Room(focus, other, MathF.Min(useDistance, indoorDistance), true);
            if (fits && room >= MathF.Min(leastRoom, indoorDistance))
            {
                (back, want, clear) = (other, room, fits);
            }
        }

        foreach (var lift in Lifts)
        {
            if (clear && want >= MathF.Min(leastRoom, useDistance))
            {
                break;
            }

            // Below a house's eaves, close behind beats far above: the walker is still seen whole, and the way ahead.
            if (clear && !stayBehind && want >= CloseEnough && indoors != null && indoors.IsBelowEaves(focus + (back * want)))
            {
                break;
            }

            // Straight down only when nothing else fits, or only on the subject's head: from above the
            // view loses the way ahead.
            if (lift >= 89f && clear && want >= 1f)
            {
                break;
            }

            var steepest = roomy ? MathF.Max(usePitch, indoorPitch) + IndoorLift : lift >= 89f ? 89f : 80f;
            var other = Back(MathF.Min(steepest, usePitch + lift), yaw);
            var (room, fits) = Room(focus, other, useDistance, roomy);

            // A place the eye fits beats one in a wall, however close.
            if ((fits && !clear) || (fits == clear && room > want))
            {
                (back, want, clear) = (other, room, fits);
            }
        }

        // Squeezed in a doorway with a wall behind at every height: the least turn aside that fits, for
        // this frame only (the heading the keys go by stays, and the view comes back once through).
        for (var i = 0; i < Asides.Length && !clear; i++)
        {
            var other = Back(MathF.Min(89f, usePitch + 25f), yaw + Asides[i]);
            var (room, fits) = Room(focus, other, useDistance, roomy);
            if (fits)
            {
                (back, want, clear) = (other, room, fits);
            }
        }

        var goal = focus + (back * want);

        // A walker's eye keeps its place beside the subject as it goes, turned by the player's own turn:
        // an eye left behind would look round after a walker going sideways and swing the view (and the
        // keys with it), and the mouse would turn it by more or less than it moved. A chase view trails.
        var from = stayBehind || !_placed ? Transform.Position : focus + Vector3.Transform(_offset, MathUtil.Euler(0, mx, 0));

        // Pulling in happens at once, so the camera never trails through the wall it pulls in front of.
        var k = _placed && want >= Vector3.Distance(from, focus) - 0.05f ? MathF.Min(1f, smoothing * GameTime.DeltaTime) : 1f;
        var next = Vector3.Lerp(from, goal, k);

        // Gliding out again must not pass through a wall (or a door sliding into the way): then it jumps.
        if (k < 1f)
        {
            DrawnShapes.Current.Near(next, SightShapes.FigureReach, Kept);
            KeepSolid(Kept, focus);
        }

        Transform.Position = k < 1f && !Clear(next) ? goal : next;
        Transform.LookAt(focus);
        _offset = Transform.Position - focus;
        if (reports)
        {
            indoors?.ReportEye(Transform.Position);
        }

        FadeWhatHides(Transform.Position, focus, target.Position + new Vector3(0, 0.45f, 0));
        FadeWhatFillsTheView(Transform.Position, MathF.Max(NearViewReach, NearViewShare * Vector3.Distance(Transform.Position, focus)), focus);
        _placed = true;
    }

    /// <summary>This frame's turn in degrees (yaw, pitch): the mouse by the pixel, the stick by the time.</summary>
    private (float Yaw, float Pitch) TurnThisFrame()
    {
        // A drag turns the view when it starts off the HUD (a touch, or a mouse the window does not hold);
        // the right button always does. It keeps turning over the HUD until the button comes up.
        if (GameInput.GetPointerButtonDown(0))
        {
            _dragTurns = !EventSystem.PointerOverUi;
        }
        else if (!GameInput.GetPointerButton(0))
        {
            _dragTurns = false;
        }

        var pointerTurns = GameInput.PointerCaptured || _dragTurns || GameInput.GetPointerButton(1);
        var mouse = pointerTurns ? GameInput.PointerDelta * mouseDegreesPerPixel : Vector2.Zero;

        // The stick gives a rate: this frame's share of orbitSpeed per 1/60 s, as fast at any frame rate.
        var stick = Runtime.Input.RightStick * (orbitSpeed * GameTime.DeltaTime * 60f);
        return (mouse.X + stick.X, -mouse.Y + stick.Y);
    }

    private Vector3 Back(float atPitch) => Back(atPitch, yaw);

    private static Vector3 Back(float atPitch, float atYaw) => Vector3.Transform(-Vector3.UnitZ, MathUtil.Euler(atPitch, atYaw, 0));

    /// <summary>How far back along a direction the camera fits: short of the first wall, never inside a solid or a drawn shape (nor within a body's reach of another figure), nor in or under the roof of a building the subject is not in.</summary>
    private (float Room, bool Fits) Room(Vector3 focus, Vector3 back, float distance, bool inside)
    {
        var want = distance;
        if (!inside && WorldPhysics.Raycast(focus, back, out var hit, distance, Layers.DefaultRaycastMask, hitTriggers: false)
            && hit.Collider.AttachedRigidbody == null)
        {
            want = hit.Distance - 0.3f;
        }

        want = MathF.Max(MinRoom, want);
        DrawnShapes.Current.Along(focus, focus + (back * want), SightShapes.FigureReach, Kept);
        KeepSolid(Kept, focus);
        while (want > MinRoom && !Fits(focus + (back * want), inside))
        {
            want -= 0.2f;
        }

        want = MathF.Max(MinRoom, want);
        return (want, Fits(focus + (back * want), inside));
    }

    private bool Fits(Vector3 eye, bool inside) => Clear(eye) && (inside || indoors == null || !indoors.IsUnderRoof(eye));

    /// <summary>Keeps of the listed shapes those the eye must stay out of: drawn (or hidden by this camera), solid-looking, not the subject's, and not one round the subject's head (pulling in cannot leave that; it is hidden instead).</summary>
    private void KeepSolid(List<MeshRenderer> shapes, Vector3 focus)
    {
        var kept = 0;
        for (var i = 0; i < shapes.Count; i++)
        {
            var r = shapes[i];
            if (r.Enabled && Solid(r) && !DrawnShape.Contains(r, focus))
            {
                shapes[kept++] = r;
            }
        }

        shapes.RemoveRange(kept, shapes.Count - kept);
    }

    /// <summary>Whether the shape counts by its own material (a faded one is a ghost only while it is in the way).</summary>
    private bool Solid(MeshRenderer r) => SightShapes.Counts(r, target, _faded.TryGetValue(r, out var own) ? own : r.Material);

    private static void Unfade(MeshRenderer r, Material own)
    {
        // Only the ghost this camera gave it: a material the game set meanwhile stays.
        if (Ghosts.TryGetValue(own, out var ghost) && r.Material == ghost)
        {
            r.Material = own;
        }
    }

    private static Material GhostOf(Material own) => Ghosts.GetValue(own, m =>
    {
        var ghost = m.Clone();
        ghost.Color = m.Color.WithAlpha(m.Color.A * GhostAlpha);
        return ghost;
    });

    /// <summary>No solid static collider (nor a camera-solid space) within the camera's reach of a point, and none of the kept drawn shapes (<see cref="Kept"/>) too near.</summary>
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

        foreach (var r in Kept)
        {
            if (DrawnShape.Distance(r, point) < SightShapes.RoomFrom(r))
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
        CollectDrawn(eye, focus);
        CollectDrawn(eye, body);

        // Every part of the subject, not only its middle: a piano's end over a dog's head hides it too.
        target!.SceneObject.GetComponentsInChildren(Own);
        foreach (var part in Own)
        {
            if (part.Enabled)
            {
                CollectDrawn(eye, DrawnShape.WorldSphere(part).Centre);
            }
        }
    }

    /// <summary>Hides what is drawn close before the eye (a crown, a roof's edge, a shirt), then shows again what no longer hides anything.</summary>
    private void FadeWhatFillsTheView(Vector3 eye, float reach, Vector3 focus)
    {
        if (_camera != null && !stayBehind)
        {
            FadeWhatLoomsOverhead(eye, focus);
        }

        if (_camera != null)
        {
            DrawnShapes.Current.Near(eye, reach, Nearby);
            if (Nearby.Count > 0)
            {
                ViewRays.Fill(_camera, Rays);
            }

            foreach (var r in Nearby)
            {
                if (!r.Enabled || !Solid(r) || SightShapes.IsUnderFoot(r, target!.Position))
                {
                    continue;
                }

                foreach (var dir in Rays)
                {
                    if (DrawnShape.SegmentHits(r, eye, eye + (dir * reach), out _))
                    {
                        _fadeNow.Add(r);
                        break;
                    }
                }
            }
        }

        Shown.Clear();
        foreach (var (r, own) in _faded)
        {
            if (!_fadeNow.Contains(r))
            {
                Unfade(r, own);
                Shown.Add(r);
            }
        }

        foreach (var r in Shown)
        {
            _faded.Remove(r);
        }

        foreach (var r in _fadeNow)
        {
            if (!_faded.ContainsKey(r) && !r.Material.IsTransparent)
            {
                _faded[r] = r.Material;
                r.Material = GhostOf(r.Material);
            }
        }
    }

    /// <summary>Rays of the view (of 25; an eighth) that must meet a shape above the subject's head before it counts as filling the view.</summary>
    public const int OverheadRays = 3;

    /// <summary>A roof, eaves or a crown above the subject's head, nearer the eye than the subject, that takes a good share of the view (a walker by a house, seen from above).</summary>
    private void FadeWhatLoomsOverhead(Vector3 eye, Vector3 focus)
    {
        var reach = Vector3.Distance(eye, focus);
        if (reach <= NearViewReach)
        {
            return;
        }

        DrawnShapes.Current.Near(eye, reach, Nearby);
        if (Nearby.Count == 0)
        {
            return;
        }

        ViewRays.Fill(_camera!, Rays);
        foreach (var r in Nearby)
        {
            if (!r.Enabled || !Solid(r) || DrawnShape.Contains(r, focus) || SightShapes.IsUnderFoot(r, target!.Position))
            {
                continue;
            }

            var met = 0;
            foreach (var dir in Rays)
            {
                if (DrawnShape.SegmentHits(r, eye, eye + (dir * reach), out var t) && eye.Y + (dir.Y * t * reach) > focus.Y + 0.3f)
                {
                    met++;
                }
            }

            if (met >= OverheadRays)
            {
                _fadeNow.Add(r);
            }
        }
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
            if (hit.Collider.AttachedRigidbody == null && hit.SceneObject.GetComponent<MeshRenderer>() is { Enabled: true } r)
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

    /// <summary>The drawn shapes between the eye and a point of the subject (not what it stands on, nor one the point is inside).</summary>
    private void CollectDrawn(Vector3 eye, Vector3 point)
    {
        var length = Vector3.Distance(eye, point);
        if (length < 0.35f)
        {
            return;
        }

        DrawnShapes.Current.Along(eye, point, 0f, Nearby);
        foreach (var r in Nearby)
        {
            if (r.Enabled && Solid(r)
                && DrawnShape.SegmentHits(r, eye, point, out var t) && t * length < length - 0.3f
                && !DrawnShape.Contains(r, point) && !SightShapes.IsUnderFoot(r, target!.Position))
            {
                _fadeNow.Add(r);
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

/*
 * Turns the state of the running level into simulated input, one decision for each Tick. Tick
 * takes the first case that applies: finish a click, report the result, press a button, ride,
 * watch a cut-scene, drive, walk, or wait. Travel shares one stored way: Plan builds it, Walk
 * follows it through NextPoint, and Drive and Ride steer by LookAhead. The target, mode and replan
 * time decide when that way is stale. Overridden axes and held keys outlast the Tick that set
 * them, so the stopping branches call Release or Brake.
 */
using System.Globalization;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Autopilot;

/// <summary>
/// Plays the loaded level as a person would: presses the buttons of whatever dialog or task button is
/// up through the pointer, and walks or drives the active character to the live zone by the movement
/// axes along a way found round the obstacles. Call <see cref="Tick"/> once before every frame.
/// Its steps: press a button, walk to a zone, wait at a closed door, get in the car, drive to a spot,
/// park and hold, wait.
/// </summary>
public sealed class LevelAutopilot
{
    private readonly GameRuntime _runtime;
    private readonly Action<string>? _report;
    private readonly List<string> _steps = new();
    /// <summary>
    /// The button being clicked, or null when no click is under way; _clickPhase counts the ticks
    /// spent on it.
    /// </summary>
    private Button? _clicking;
    private int _clickPhase;
    /// <summary>
    /// Target and mode of the stored way. A change in either makes the next Walk, Drive or Ride
    /// plan again, so a way planned with a walker's clearance is not reused for the car.
    /// </summary>
    private SceneObject? _target;
    private string _mode = string.Empty;
    /// <summary>
    /// Points on the ground plane, with world X in X and world Z in Y; _next is the index of the
    /// point now aimed at.
    /// </summary>
    private List<Vector2> _path = new();
    private int _next;
    /// <summary>
    /// Game time from which the stored way counts as stale; setting it to 0 forces a new plan on
    /// the next travelling tick.
    /// </summary>
    private float _replanAt;
    /// <summary>
    /// Game time at which the car stopped making headway; a negative value means it is not stuck.
    /// </summary>
    private float _stuckSince = -1f;
    private float _reverseUntil = -1f;
    private string _lastStep = string.Empty;
    /// <summary>
    /// The walker whose runHeld was set, kept so that Release can clear it even after that walker
    /// stops being the active one.
    /// </summary>
    private ThirdPersonController? _walker;
    private bool _riding;
    /// <summary>
    /// Zones already reached. NearestHouseholdZone and the gate choice in RideTarget skip them; end
    /// zones, task zones and car doors are still chosen for as long as they are armed.
    /// </summary>
    private readonly HashSet<SceneObject> _visited = new();
    /// <summary>
    /// Ground position stored by the latest Walk, Drive or Ride. These pick their target before
    /// updating it, so NearestHouseholdZone measures from the previous travelling tick, and from
    /// (0, 0) at first.
    /// </summary>
    private Vector2 _here;

    public LevelAutopilot(GameRuntime runtime, Action<string>? report = null)
    {
        _runtime = runtime;
        _report = report;
    }

    public IReadOnlyList<string> Steps => _steps;

    /// <summary>Where the pointer must be this frame while a click is under way (a window host re-applies it after its own input).</summary>
    public Vector2? PointerOverride { get; private set; }

    /// <summary>
    /// Set by Finish; from then on Tick returns at once, so Succeeded and Outcome keep their
    /// values.
    /// </summary>
    public bool Finished { get; private set; }

    public bool Succeeded { get; private set; }

    public string Outcome { get; private set; } = string.Empty;

    /// <summary>Game time of the objective's OK, when the countdown started.</summary>
    public float StartTime { get; private set; } = -1f;

    /// <summary>The countdown's value when it started.</summary>
    public float CountdownStart { get; private set; }

    /// <summary>The lowest countdown value seen while playing.</summary>
    public float LowestCountdown { get; private set; } = float.PositiveInfinity;

    private InputState Input => _runtime.Input;

    /// <summary>Decides and sets this frame's input.</summary>
    public void Tick()
    {
        if (Finished)
        {
            return;
        }

        var g = Gameplay_Script_Handler.gsh;
        if (g == null || g.IsDestroyed)
        {
            return;
        }

        var timer = g.GetComponent<TimeScript>();
        // StartTime stays at -1 until the objective is pressed, which keeps earlier timer values
        // out of the minimum.
        if (timer != null && StartTime >= 0f)
        {
            LowestCountdown = MathF.Min(LowestCountdown, timer.TimerVal);
        }

        // A click under way comes before all other decisions, even the level's result, so its
        // press is not cut short by a new choice.
        if (ContinueClick())
        {
            return;
        }

        if (g.level_complete is { ActiveInHierarchy: true })
        {
            Finish(true, string.Format(CultureInfo.InvariantCulture, "level {0} complete at {1:0.0} s of {2:0} s", g.selectedLevel_Prefs, GameTime.Time - StartTime, CountdownStart));
            return;
        }

        if (g.level_fail is { ActiveInHierarchy: true })
        {
            Finish(false, string.Format(CultureInfo.InvariantCulture, "level {0} failed at {1:0.0} s: the countdown ran out", g.selectedLevel_Prefs, GameTime.Time - StartTime));
            return;
        }

        // Release comes before StartClick here and below because the following ticks return early
        // while the click runs; an axis left set would keep the character moving.
        if (Dialog(g.objective_dailoug) is { } ok)
        {
            Release();
            StartClick(ok, "press " + ok.Name + " on the objective");
            // The tap is sent one tick after the pointer arrives, so the start is set three frames
            // ahead, for example 0.05 s at 60 frames per second.
            StartTime = GameTime.Time + (3 * GameTime.DeltaTime);
            CountdownStart = timer?.TimerVal ?? 0f;
            return;
        }

        if (Dialog(g.secObjective_dailoug) is { } ok2)
        {
            Release();
            StartClick(ok2, "press " + ok2.Name + " on the next step");
            return;
        }

        if (g.DoorOpenBtn is { ActiveInHierarchy: true } door && door.GetComponent<Button>() is { } doorButton)
        {
            Release();
            StartClick(doorButton, "press " + door.Name);
            // The stored way was cut short at the door, so it is dropped and the next walking tick
            // plans afresh.
            _replanAt = 0f;
            return;
        }

        if (MiniGameSolver.NextButton(_runtime) is { } answer)
        {
            Release();
            StartClick(answer, "press " + answer.Name);
            return;
        }

        // The bicycle's own buttons are ridden with the keys, not pressed as a panel.
        if (g.Bicycle_control is { ActiveInHierarchy: true } bike && g.bicycle_canvas is { ActiveInHierarchy: true })
        {
            Ride(bike);
            return;
        }

        if (LevelPanelButton(g) is { } panelButton)
        {
            Release();
            StartClick(panelButton, "press " + panelButton.Name);
            return;
        }

        // This check stands below the buttons, so a dialog or panel shown during a cut-scene is
        // still pressed.
        if (_runtime.FindAll<Camera>().Any(c => c.IsActiveAndEnabled && c.Depth >= Hearthside.Game.Scenes.GameplayRig.CutsceneDepth))
        {
            // A cut-scene is showing: a player watches it before moving on.
            Release();
            Note("watch the cut-scene");
            return;
        }

        // The car is asked before any walker, so when both would accept input the car is driven.
        var car = g.playerCar?.GetComponent<CarController>();
        if (car != null && car.AcceptsInput)
        {
            Drive(car);
            return;
        }

        var walker = ActiveWalker();
        if (walker != null)
        {
            Walk(walker);
            return;
        }

        Release();
        Note("wait");
    }

    // ---- buttons -------------------------------------------------------------------------------

    private static Button? Dialog(SceneObject? dialog)
    {
        if (dialog is not { ActiveInHierarchy: true })
        {
            return null;
        }

        return dialog.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Interactable);
    }

    /// <summary>
    /// Runs phase 0 at once, so the pointer is already over the button in the frame in which the
    /// click is decided.
    /// </summary>
    private void StartClick(Button button, string step)
    {
        Note(step);
        _clicking = button;
        _clickPhase = 0;
        ContinueClick();
    }

    /// <summary>Moves the pointer over the button, then presses and lets go, through the event system.</summary>
    private bool ContinueClick()
    {
        if (_clicking == null)
        {
            return false;
        }

        var rect = _clicking.SceneObject.GetComponent<RectTransform>();
        // A button that is hidden or disabled during the click ends it, and the same Tick goes on
        // to choose something else.
        if (rect == null || !_clicking.IsActiveAndEnabled)
        {
            _clicking = null;
            return false;
        }

        PointerOverride = rect.ScreenRect.Center;
        Input.PointerPosition = rect.ScreenRect.Center;
        // One phase passes per tick: started on tick 1, the click taps on tick 2, keeps the
        // pointer in place on ticks 3 and 4, and on tick 5 returns false so that Tick decides anew
        // without losing a frame.
        switch (_clickPhase++)
        {
            case 0:
                return true;
            case 1:
                Input.TapPointer();
                return true;
            case 2:
            case 3:
                return true;
            default:
                _clicking = null;
                PointerOverride = null;
                return false;
        }
    }

    // ---- walking -------------------------------------------------------------------------------

    private ThirdPersonController? ActiveWalker() =>
        _runtime.FindAll<ThirdPersonController>().FirstOrDefault(c => c.IsActiveAndEnabled && c.AcceptsInput && c.Body is { IsKinematic: false });

    private void Walk(ThirdPersonController walker)
    {
        var target = WalkTarget();
        if (target == null)
        {
            Release();
            Note("wait");
            return;
        }

        var pos = Flat(walker.Transform.Position);
        _here = pos;
        // Having arrived, the walker stands still. A household zone is skipped from the next tick
        // on, while an end or task zone stays the target until it is no longer armed.
        if (Inside(target, walker.Transform.Position))
        {
            _visited.Add(target);
            Release();
            Note("arrive at " + target.Name);
            return;
        }

        if (target != _target || _mode != "walk" || GameTime.Time >= _replanAt)
        {
            Plan(target, pos, walker.SceneObject, 0.1f, 0.2f, driving: false);
            _mode = "walk";
            Note("walk to " + target.Name + At(target));
        }

        // Points nearer than 0.35 are passed over. Null means the way is used up or was empty, as
        // when Plan cut it at a door; the replan time set by Plan then brings a fresh look.
        var goal = NextPoint(pos, 0.35f);
        if (goal == null)
        {
            Release();
            // The way ends short of the zone: at a closed door, or as near as the walker can get.
            Note("wait at the end of the way, short of " + target.Name);
            return;
        }

        var cam = Camera.Main;
        // The axes are relative to the camera, so the direction is split into parts along its
        // flattened forward and right. A camera looking straight down has no flat forward, and
        // normalising zero would give NaN, hence the fallback to +Z.
        var f = cam != null ? cam.Transform.Forward : Vector3.UnitZ;
        var fwd = Vector2.Normalize(new Vector2(f.X, f.Z) == Vector2.Zero ? Vector2.UnitY : new Vector2(f.X, f.Z));
        var right = new Vector2(fwd.Y, -fwd.X);
        var d = goal.Value - pos;
        if (d.LengthSquared() < 1e-6f)
        {
            return;
        }

        d = Vector2.Normalize(d);
        var v = Vector2.Dot(d, fwd);
        var h = Vector2.Dot(d, right);
        // Scales the larger part to full deflection and keeps the direction: v 0.8 and h 0.6 give
        // k 1.25, so the axes become 1 and 0.75. As d has length 1, the larger part is at least
        // about 0.7 and the division cannot be by zero.
        var k = 1f / MathF.Max(MathF.Abs(v), MathF.Abs(h));
        Input.OverrideAxis("Vertical", v * k);
        Input.OverrideAxis("Horizontal", h * k);
        walker.runHeld = true;
        _walker = walker;
    }

    /// <summary>The live zone a walker should go to: the end zone, then a task zone, then a car door.</summary>
    private SceneObject? WalkTarget()
    {
        var ends = _runtime.FindAll<LevelCompletehandler>().Where(Armed).Select(c => c.SceneObject).ToList();
        if (ends.Count > 0)
        {
            return ends[0];
        }

        var tasks = _runtime.FindAll<LevelTaskHandler>().Where(Armed).Select(c => c.SceneObject).ToList();
        if (tasks.Count > 0)
        {
            return tasks[0];
        }

        if (NearestHouseholdZone() is { } household)
        {
            return household;
        }

        return _runtime.FindAll<PlayerEntering_Car>().Where(Armed).Select(c => c.SceneObject).FirstOrDefault();
    }

    // ---- driving -------------------------------------------------------------------------------

    private void Drive(CarController car)
    {
        // Task zones come before the end zone here, the reverse of WalkTarget, and household zones
        // come last.
        var target = _runtime.FindAll<LevelTaskHandler>().Where(Armed).Select(c => c.SceneObject).FirstOrDefault()
            ?? _runtime.FindAll<LevelCompletehandler>().Where(Armed).Select(c => c.SceneObject).FirstOrDefault()
            ?? NearestHouseholdZone();
        if (target == null)
        {
            Brake(car);
            Note("wait in the car");
            return;
        }

        var pos = Flat(car.Transform.Position);
        _here = pos;
        var goal = Flat(target.Transform.Position);
        var speed = car.ForwardSpeed;
        // Being within the zone's box is not enough: the car drives on until it is under 1.5 from
        // the centre, so it does not stop at the edge of a long bay.
        if (Inside(target, car.Transform.Position) && Vector2.Distance(pos, goal) < 1.5f)
        {
            _visited.Add(target);
            Brake(car);
            Note("park in " + target.Name + " and hold");
            return;
        }

        if (target != _target || _mode != "drive" || GameTime.Time >= _replanAt)
        {
            Plan(target, pos, car.SceneObject, 0.5f, 1.3f, driving: true);
            _mode = "drive";
            Note("drive to " + target.Name + At(target));
        }

        var now = GameTime.Time;
        // While backing up, steering is held straight and the forward control below is skipped;
        // _replanAt was set to the same moment, so a new way is planned when reversing ends.
        if (now < _reverseUntil)
        {
            Input.OverrideAxis("Vertical", -1f);
            Input.OverrideAxis("Horizontal", 0f);
            return;
        }

        var look = LookAhead(pos, 6f);
        var fwd3 = car.Transform.Forward;
        var fwd = Vector2.Normalize(new Vector2(fwd3.X, fwd3.Z));
        var to = look - pos;
        // Signed angle in degrees from the car's heading to the look-ahead point. Facing +Z with
        // the point towards +X, the cross product is -1 and the dot product 0, giving -90 and so
        // full right steering; a point 10 degrees to the right gives 0.4.
        var angle = MathF.Atan2((fwd.X * to.Y) - (fwd.Y * to.X), Vector2.Dot(fwd, to)) * MathUtil.Rad2Deg;

        // Steering right is a positive axis; a target to the right gives a negative cross product here.
        var steer = Math.Clamp(-angle / 25f, -1f, 1f);
        var remaining = Vector2.Distance(pos, goal);
        // Slows to 4 for a turn of over 35 degrees, and near the goal to 2 plus 0.6 per unit left:
        // 5 at a distance of 5, with the full 10 allowed from about 13.3.
        var wanted = MathF.Abs(angle) > 35f ? 4f : 10f;
        wanted = MathF.Min(wanted, 2f + (remaining * 0.6f));
        if (ObstacleAhead(car))
        {
            wanted = 0f;
        }

        float throttle;
        // The band from 0.5 below to 1 above the wanted speed gets a light throttle, so the car
        // does not flip between full power and braking each frame.
        if (speed < wanted - 0.5f)
        {
            throttle = 1f;
        }
        else if (speed > wanted + 1f)
        {
            throttle = -1f;
        }
        else
        {
            throttle = 0.1f;
        }

        // Only a car that wants to move counts as stuck: waiting behind an obstacle sets wanted to
        // 0 and clears the timer. After more than 3 s with almost no speed it reverses for 1.2 s.
        if (wanted > 0f && speed < 0.4f && throttle > 0f)
        {
            if (_stuckSince < 0f)
            {
                _stuckSince = now;
            }
            else if (now - _stuckSince > 3f)
            {
                _reverseUntil = now + 1.2f;
                _stuckSince = -1f;
                _replanAt = _reverseUntil;
                Note("back up and try again");
            }
        }
        else
        {
            _stuckSince = -1f;
        }

        Input.OverrideAxis("Vertical", throttle);
        Input.OverrideAxis("Horizontal", steer);
    }

    private void Brake(CarController car)
    {
        Input.OverrideAxis("Horizontal", 0f);
        // Pushes against the motion and lets go within 0.3 of standstill; holding -1 any longer
        // would start the car backwards.
        Input.OverrideAxis("Vertical", car.ForwardSpeed > 0.3f ? -1f : car.ForwardSpeed < -0.3f ? 1f : 0f);
    }

    private bool ObstacleAhead(CarController car)
    {
        var t = car.Transform;
        var centre = t.Position + (t.Forward * 5.5f) + new Vector3(0, 1f, 0);
        foreach (var c in WorldPhysics.OverlapBox(centre, new Vector3(1.1f, 0.8f, 3f), t.Rotation, Layers.All, hitTriggers: false))
        {
            var body = c.AttachedRigidbody;
            // Only colliders with a rigidbody other than the car's own count, which covers the
            // kinematic bodies and people that Plan leaves out; fixed scenery is left to the
            // planned way.
            if (body != null && body.SceneObject != car.SceneObject && !c.Transform.IsChildOf(t))
            {
                return true;
            }
        }

        return false;
    }

    // ---- riding the bicycle ----------------------------------------------------------------------

    /// <summary>Rides with the keys a player would hold (W to pedal, S to brake, A and D to steer) along a planned way.</summary>
    private void Ride(SceneObject bike)
    {
        // Tells Release that the four keys are in use, so that it lets them go.
        _riding = true;
        var target = RideTarget();
        if (target == null)
        {
            Release();
            Note("wait on the bike");
            return;
        }

        var pos = Flat(bike.Transform.Position);
        _here = pos;
        // Unlike the walker, the bicycle does not stop on arrival; marking a gate lets RideTarget
        // move on to the next target.
        if (Inside(target, bike.Transform.Position))
        {
            _visited.Add(target);
        }

        if (target != _target || _mode != "ride" || GameTime.Time >= _replanAt)
        {
            Plan(target, pos, bike, 0.25f, 0.45f, driving: false);
            _mode = "ride";
            Note("ride to " + target.Name + At(target));
        }

        var look = LookAhead(pos, 3f);
        var f3 = bike.Transform.Forward;
        var fwd = Vector2.Normalize(new Vector2(f3.X, f3.Z));
        var to = look - pos;
        var angle = to.LengthSquared() < 1e-4f ? 0f : MathF.Atan2((fwd.X * to.Y) - (fwd.Y * to.X), Vector2.Dot(fwd, to)) * MathUtil.Rad2Deg;
        var speed = Gameplay_Script_Handler.gsh?.hub?.bikeSpeed ?? 0f;
        // In a turn of over 40 degrees pedalling stops from speed 2.5 and braking starts above 4,
        // so it coasts in between. Within 5 degrees of the line neither steering key is held,
        // which avoids weaving.
        var sharp = MathF.Abs(angle) > 40f;
        Input.SetKey(KeyCode.W, !sharp || speed < 2.5f);
        Input.SetKey(KeyCode.S, sharp && speed > 4f);
        Input.SetKey(KeyCode.D, angle < -5f);
        Input.SetKey(KeyCode.A, angle > 5f);
    }

    /// <summary>The park gate until reached, then the course's gates in order, then the finish tape and the bike rack.</summary>
    private SceneObject? RideTarget()
    {
        var gate = _runtime.FindAll<OnCheckPoints>().Where(Armed).Select(c => c.SceneObject).FirstOrDefault(o => !_visited.Contains(o));
        return gate
            ?? _runtime.FindAll<checkPointIActive>().Where(Armed).Select(c => c.SceneObject).FirstOrDefault()
            ?? _runtime.FindAll<KeyTriggers>().Where(Armed).Select(c => c.SceneObject).FirstOrDefault()
            ?? _runtime.FindAll<BonesoffTrigger>().Where(Armed).Select(c => c.SceneObject).FirstOrDefault();
    }

    // ---- planning ------------------------------------------------------------------------------

    private void Plan(SceneObject target, Vector2 from, SceneObject self, float cell, float radius, bool driving)
    {
        _target = target;
        var to = Flat(target.Transform.Position);
        // The grid covers the box between start and goal plus 18 on each side, which is the room
        // available for a detour.
        var min = Vector2.Min(from, to) - new Vector2(18f);
        var max = Vector2.Max(from, to) + new Vector2(18f);
        var grid = new NavGrid(min, max, cell);
        foreach (var c in _runtime.FindAll<Collider>())
        {
            if (!c.Enabled || c.IsTrigger || c.Transform.IsChildOf(self.Transform))
            {
                continue;
            }

            var body = c.AttachedRigidbody;
            if (body != null && (body.IsKinematic || body.SceneObject.GetComponent<ThirdPersonController>() != null))
            {
                // Moving traffic and people are avoided on the way, not planned round.
                continue;
            }

            var b = c.Bounds;
            // Skips what lies wholly below 0.12 or wholly above 1.6, such as floors and overhead
            // beams. The heights are compared with world Y, so this relies on ground near 0.
            if (b.Max.Y < 0.12f || b.Min.Y > 1.6f)
            {
                continue;
            }

            // A door that has swung or slid fully open is only an obstacle, no longer a door to wait at.
            var door = c.SceneObject.GetComponent<Animator>() != null && !(c.SceneObject.GetComponent<Hearthside.Game.Scenes.Kit.OpeningRig>() is { Progress: >= 1f });
            grid.MarkRect(new Vector2(b.Min.X, b.Min.Z), new Vector2(b.Max.X, b.Max.Z), radius, door);
        }

        if (driving)
        {
            var roads = Roads();
            // Ground off the roads costs three times as much, so the car prefers roads but can
            // still leave them to reach its zone.
            grid.SetCost(p => roads.Any(r => p.X >= r.Min.X && p.X <= r.Max.X && p.Y >= r.Min.Y && p.Y <= r.Max.Y) ? 1f : 3f);
        }

        var path = grid.FindPath(from, to);

        // Stop short of a closed door and wait there for its button.
        var cut = path.FindIndex(p => grid.IsDoor(p));
        if (cut < 0)
        {
            for (var i = 1; i < path.Count && cut < 0; i++)
            {
                for (var s = 1; s <= 8; s++)
                {
                    if (grid.IsDoor(Vector2.Lerp(path[i - 1], path[i], s / 8f)))
                    {
                        cut = i;
                        // Adds a stopping point two samples before the hit: a door found at s = 5
                        // gives a point 3/8 along the segment. The cut then moves up by one so
                        // that Take keeps this point.
                        path.Insert(i, Vector2.Lerp(path[i - 1], path[i], (s - 2) / 8f));
                        cut++;
                        break;
                    }
                }
            }
        }

        if (cut >= 0)
        {
            path = path.Take(cut).ToList();
        }

        _path = path;
        // The first point is where the mover already stands, so it is skipped if others follow.
        // The way lasts 4 s at most, so doors that have opened since are noticed.
        _next = path.Count > 1 ? 1 : 0;
        _replanAt = GameTime.Time + 4f;
    }

    private List<(Vector2 Min, Vector2 Max)> Roads()
    {
        var list = new List<(Vector2, Vector2)>();
        foreach (var r in _runtime.FindAll<MeshRenderer>())
        {
            var n = r.Name;
            // Roads are recognised by name, so a renamed mesh loses its lower cost. The rectangle
            // is the position plus or minus half the scale (position 10, scale 4 gives 8 to 12),
            // which suits unit-sized pieces lying along the axes.
            if (n.Contains("Street") || n.Contains("Road") || n.Contains("LayBy") || n.Contains("Driveway"))
            {
                var p = r.Transform.Position;
                var s = r.Transform.LossyScale;
                list.Add((new Vector2(p.X - (s.X / 2f), p.Z - (s.Z / 2f)), new Vector2(p.X + (s.X / 2f), p.Z + (s.Z / 2f))));
            }
        }

        return list;
    }

    /// <summary>
    /// Moves _next past points already within reach and never back, so a point once passed is not
    /// aimed at again until Plan builds a new way.
    /// </summary>
    private Vector2? NextPoint(Vector2 pos, float reach)
    {
        while (_next < _path.Count && Vector2.Distance(pos, _path[_next]) < reach)
        {
            _next++;
        }

        return _next < _path.Count ? _path[_next] : null;
    }

    /// <summary>
    /// Finds the point a given distance ahead along the way, so steering bends into corners early.
    /// With distance 6, the next point 4 away and a following segment of 5, the remaining 2 give a
    /// point 0.4 along that segment. A way that ends sooner gives its last point, and an empty one
    /// gives pos.
    /// </summary>
    private Vector2 LookAhead(Vector2 pos, float distance)
    {
        NextPoint(pos, 2.5f);
        if (_next >= _path.Count)
        {
            return _path.Count > 0 ? _path[^1] : pos;
        }

        var p = _path[_next];
        var left = distance - Vector2.Distance(pos, p);
        var i = _next;
        while (left > 0f && i + 1 < _path.Count)
        {
            var seg = Vector2.Distance(_path[i], _path[i + 1]);
            if (seg >= left)
            {
                return Vector2.Lerp(_path[i], _path[i + 1], left / seg);
            }

            left -= seg;
            i++;
            p = _path[i];
        }

        return p;
    }

    // ---- household zones and level panels ------------------------------------------------------

    /// <summary>The trigger kinds a level chain can wait on besides task zones: the person has to go there.</summary>
    private static readonly Type[] HouseholdKinds =
    [
        typeof(MomTask), typeof(MomTask1), typeof(MomTask2), typeof(MomTask3), typeof(KeyTriggers),
        typeof(BoneTriggers), typeof(BonesoffTrigger), typeof(TriggerEnterActive), typeof(OnCheckPoints),
        typeof(CheckPointIsActive), typeof(partical), typeof(WaterTrigger), typeof(Atmtrigger),
        typeof(Hearthside.Game.Activities.Shopping3dClothes), typeof(Hearthside.Game.Activities.Shopping3dCosmetics),
        typeof(Hearthside.Game.Activities.Shopping3dGrocery), typeof(Hearthside.Game.Activities.Shopping3dToys),
        typeof(BuyingCat), typeof(DestroyPlantTrigger), typeof(Hearthside.Game.Activities.VaccumOnOff),
        typeof(Hearthside.Game.Activities.pianoplay), typeof(changeclothes),
    ];

    /// <summary>The nearest armed household zone not yet reached (each is visited once).</summary>
    private SceneObject? NearestHouseholdZone()
    {
        SceneObject? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var box in _runtime.FindAll<BoxCollider>())
        {
            var o = box.SceneObject;
            // Compares exact types, so a class derived from a listed kind is not matched; a new
            // kind of zone must be added to the list before the autopilot will go there.
            if (!box.IsActiveAndEnabled || !box.IsTrigger || _visited.Contains(o) || !o.GetComponents<Component>().Any(c => HouseholdKinds.Contains(c.GetType())))
            {
                continue;
            }

            var d = Vector2.Distance(_here, Flat(o.Transform.Position));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = o;
            }
        }

        return best;
    }

    /// <summary>The first button the level's own screen panels show (the hose panel, say).</summary>
    private static Button? LevelPanelButton(Gameplay_Script_Handler g)
    {
        var root = g.CurrentLevelRoot;
        if (root is not { ActiveInHierarchy: true })
        {
            return null;
        }

        return root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Interactable && b.IsActiveAndEnabled);
    }

    // ---- helpers -------------------------------------------------------------------------------

    private static bool Armed(Component c)
    {
        // A zone is live only while its component is active and its box is an enabled trigger; one
        // without a BoxCollider is never a target.
        var box = c.SceneObject.GetComponent<BoxCollider>();
        return c.IsActiveAndEnabled && box is { Enabled: true, IsTrigger: true };
    }

    private static bool Inside(SceneObject zone, Vector3 point)
    {
        var box = zone.GetComponent<BoxCollider>();
        if (box == null)
        {
            return false;
        }

        // Height is ignored: a point above or below the box still counts as inside.
        var b = box.Bounds;
        return point.X >= b.Min.X && point.X <= b.Max.X && point.Z >= b.Min.Z && point.Z <= b.Max.Z;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static string At(SceneObject o) =>
        string.Format(CultureInfo.InvariantCulture, " at ({0:0.#}, {1:0.#})", o.Transform.Position.X, o.Transform.Position.Z);

    private void Release()
    {
        // Null removes the override, whereas 0 would keep holding the axis at rest.
        Input.OverrideAxis("Vertical", null);
        Input.OverrideAxis("Horizontal", null);
        if (_walker != null)
        {
            _walker.runHeld = false;
            _walker = null;
        }

        if (_riding)
        {
            _riding = false;
            foreach (var key in new[] { KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D })
            {
                Input.SetKey(key, false);
            }
        }
    }

    private void Note(string step)
    {
        // The travelling and waiting branches report repeatedly, so a step equal to the last one
        // is dropped; it is logged again once a different step has come between.
        if (step == _lastStep)
        {
            return;
        }

        _lastStep = step;
        var line = string.Format(CultureInfo.InvariantCulture, "[{0,7:0.00} s] {1}", GameTime.Time, step);
        _steps.Add(line);
        _report?.Invoke(line);
    }

    private void Finish(bool ok, string outcome)
    {
        Release();
        Finished = true;
        Succeeded = ok;
        Outcome = outcome;
        _steps.Add(outcome);
        _report?.Invoke(outcome);
    }
}

using System.Globalization;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Autopilot;

/// <summary>
/// Plays the loaded level as a person would: presses the buttons of whatever dialog, mini-game screen or
/// task button is up through the pointer, and walks, drives or rides to the live zone along a way found
/// round the obstacles. Call <see cref="Tick"/> once before every frame. This class only decides which
/// part acts this frame; clicking, walking, driving, riding, throwing, picking targets and planning ways
/// are parts of their own, and <see cref="MiniGameSolver"/> reads the mini-game screens.
/// </summary>
public sealed class LevelAutopilot
{
    private readonly GameRuntime _runtime;
    private readonly SceneView _scene;
    private readonly StepLog _log;
    private readonly PointerClicker _clicker;
    private readonly RoutePlanner _route;
    private readonly WalkingPilot _walking;
    private readonly DrivingPilot _driving;
    private readonly RidingPilot _riding;
    private readonly ThrowingPilot _throwing;

    public LevelAutopilot(GameRuntime runtime, Action<string>? report = null)
    {
        _runtime = runtime;
        _scene = new SceneView(runtime);
        _log = new StepLog(report);
        var input = runtime.Input;
        _clicker = new PointerClicker(input, _log);
        _route = new RoutePlanner(_scene);
        var targets = new TargetPicker(_scene);
        _throwing = new ThrowingPilot(input, _log, _clicker);
        _walking = new WalkingPilot(input, _log, _route, targets, _throwing, Release);
        _driving = new DrivingPilot(input, _log, _route, targets);
        _riding = new RidingPilot(input, _log, _route, targets, Release);
    }

    public IReadOnlyList<string> Steps => _log.Steps;

    /// <summary>Where the pointer must be this frame while a click is under way (a window host re-applies it after its own input).</summary>
    public Vector2? PointerOverride => _clicker.PointerOverride;

    public bool Finished { get; private set; }

    public bool Succeeded { get; private set; }

    public string Outcome { get; private set; } = string.Empty;

    /// <summary>Game time of the objective's OK, when the countdown started.</summary>
    public float StartTime { get; private set; } = -1f;

    /// <summary>The countdown's value when it started.</summary>
    public float CountdownStart { get; private set; }

    /// <summary>The lowest countdown value seen while playing.</summary>
    public float LowestCountdown { get; private set; } = float.PositiveInfinity;

    /// <summary>Decides and sets this frame's input.</summary>
    public void Tick()
    {
        var g = Gameplay_Script_Handler.gsh;
        if (Finished || g == null || g.IsDestroyed)
        {
            return;
        }

        _scene.Invalidate();
        var timer = g.GetComponent<TimeScript>();
        if (timer != null && StartTime >= 0f)
        {
            LowestCountdown = MathF.Min(LowestCountdown, timer.TimerVal);
        }

        if (_clicker.Continue() || CheckOutcome(g) || PressScreen(g, timer))
        {
            return;
        }

        Move(g);
    }

    /// <summary>Finishes on the complete or the fail dialog.</summary>
    private bool CheckOutcome(Gameplay_Script_Handler g)
    {
        if (g.level_complete is { ActiveInHierarchy: true })
        {
            Finish(true, string.Format(CultureInfo.InvariantCulture, "level {0} complete at {1:0.0} s of {2:0} s", g.selectedLevel_Prefs, GameTime.Time - StartTime, CountdownStart));
            return true;
        }

        if (g.level_fail is { ActiveInHierarchy: true })
        {
            Finish(false, string.Format(CultureInfo.InvariantCulture, "level {0} failed at {1:0.0} s: the countdown ran out", g.selectedLevel_Prefs, GameTime.Time - StartTime));
            return true;
        }

        return false;
    }

    /// <summary>Presses whatever screen is up (dialogs, the door button, a mini-game, the level's own panels); true when one was.</summary>
    private bool PressScreen(Gameplay_Script_Handler g, TimeScript? timer)
    {
        if (g.ControlsCard is { IsOpen: true, CloseButton: { } close })
        {
            Press(close, "press " + close.Name + " on the controls card");
            return true;
        }

        if (Dialog(g.objective_dailoug) is { } ok)
        {
            Press(ok, "press " + ok.Name + " on the objective");
            StartTime = GameTime.Time + (3 * GameTime.DeltaTime);
            CountdownStart = timer?.TimerVal ?? 0f;
            return true;
        }

        if (Dialog(g.secObjective_dailoug) is { } ok2)
        {
            Press(ok2, "press " + ok2.Name + " on the next step");
            return true;
        }

        if (g.DoorOpenBtn is { ActiveInHierarchy: true } door && door.GetComponent<Button>() is { } doorButton)
        {
            Press(doorButton, "press " + door.Name);
            _route.ReplanSoon();
            return true;
        }

        if (MiniGameSolver.TryNext(_scene, out var answer))
        {
            Release();
            if (answer != null)
            {
                _clicker.Start(answer, "press " + answer.Name);
            }
            else
            {
                _log.Note("wait at the screen");
            }

            return true;
        }

        // The bicycle's own buttons are ridden with the keys, not pressed as a panel.
        if (g.Bicycle_control is { ActiveInHierarchy: true } && g.bicycle_canvas is { ActiveInHierarchy: true })
        {
            return false;
        }

        if (LevelPanelButton(g) is { } panelButton)
        {
            Press(panelButton, "press " + panelButton.Name);
            return true;
        }

        return false;
    }

    /// <summary>Rides, watches a cut-scene, drives or walks, whichever the level is in.</summary>
    private void Move(Gameplay_Script_Handler g)
    {
        if (g.Bicycle_control is { ActiveInHierarchy: true } bike && g.bicycle_canvas is { ActiveInHierarchy: true })
        {
            _riding.Ride(bike);
            return;
        }

        if (_scene.All<Camera>().Any(c => c.IsActiveAndEnabled && c.Depth >= Hearthside.Game.Scenes.GameplayRig.CutsceneDepth))
        {
            // A cut-scene is showing: a player watches it before moving on.
            Release();
            _log.Note("watch the cut-scene");
            return;
        }

        var car = g.playerCar?.GetComponent<CarController>();
        if (car != null && car.AcceptsInput)
        {
            _driving.Drive(car);
            return;
        }

        var walker = _scene.All<ThirdPersonController>().FirstOrDefault(c => c.IsActiveAndEnabled && c.AcceptsInput && c.Body is { IsKinematic: false });
        if (walker != null)
        {
            _walking.Walk(walker);
            return;
        }

        Release();
        _log.Note("wait");
    }

    private void Press(Button button, string step)
    {
        Release();
        _clicker.Start(button, step);
    }

    private static Button? Dialog(SceneObject? dialog) =>
        dialog is { ActiveInHierarchy: true } ? dialog.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Interactable) : null;

    /// <summary>The first button the level's own screen panels show (the hose panel, say).</summary>
    private Button? LevelPanelButton(Gameplay_Script_Handler g) =>
        g.CurrentLevelRoot is { ActiveInHierarchy: true } root
            ? _scene.All<Button>().FirstOrDefault(b => b.Interactable && b.IsActiveAndEnabled && b.Transform.IsChildOf(root.Transform))
            : null;

    /// <summary>Lets go of everything the parts hold: the movement axes, the run, the view stick, the riding keys.</summary>
    private void Release()
    {
        _runtime.Input.OverrideAxis("Vertical", null);
        _runtime.Input.OverrideAxis("Horizontal", null);
        _walking.Release();
        _throwing.Release();
        _riding.Release();
    }

    private void Finish(bool ok, string outcome)
    {
        Release();
        Finished = true;
        Succeeded = ok;
        Outcome = outcome;
        _log.Write(outcome);
    }
}

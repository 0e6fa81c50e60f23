using Hearthside.Game.Core;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Level;

/// <summary>
/// A task zone. On foot it completes at once; by car it is a parking spot whose shared bar fills while
/// the car stays inside and empties when it leaves. Completing hands the level's sequencer the next
/// step, switches this zone off and the next one on.
/// </summary>
public sealed class LevelTaskHandler : ScriptComponent
{
    public Image? imageParent;
    public Image? imageFiller;
    public bool inParkingSpot;
    public bool levelCompleted;
    public bool finalSpot;
    public SceneObject? spawnNextTrigger;
    public bool msgChange;

    /// <summary>The fill of a step at 60 frames a second, one step a frame.</summary>
    public const float FillStep = 0.005f;

    private static Gameplay_Script_Handler Gsh => TriggerHelpers.Gsh;

    // The fill a chained step adds: what the bar gains per second times the time its wait took, so the
    // bar fills in the same time at every frame rate. Set just before the step that reads it starts.
    private float? _chainedStep;

    protected override void Start()
    {
        // Every zone shares the controller's one bar.
        imageParent = Gsh.imageParent;
        imageFiller = Gsh.imageFiller;
    }

    // A zone switched on with the car already inside can see it in a physics step of the same frame,
    // before its Start (several steps run in one long frame): take the bar then too.
    private void TakeSharedBar()
    {
        imageParent ??= Gsh.imageParent;
        imageFiller ??= Gsh.imageFiller;
    }

    /// <summary>Bound to the "listen again" button of a pick-up.</summary>
    public void pickup_wireless() => Gsh.openSecondaryObjective(0);

    protected override void OnTriggerEnter(Collider other)
    {
        var own = other.SceneObject;
        if (own.GetComponent<CarController>() != null)
        {
            DebugLog.Log("Outer ++++++++++++++++++++++" + own.Name);
        }

        if (IsCar(other))
        {
            DebugLog.Log("Inner Collider");
            inParkingSpot = true;
            SetBar(true);
            StartSequence(delayedUpdateHandler(), nameof(delayedUpdateHandler));
            return;
        }

        if (own.GetComponent<ThirdPersonController>() != null)
        {
            var box = GetComponent<BoxCollider>();
            if (box != null)
            {
                box.Enabled = false;
            }

            Gsh.taskHandler(Gsh.selectedLevel_Prefs);
            if (!finalSpot)
            {
                SceneObject.SetActive(false);
                spawnNextTrigger?.SetActive(true);
            }
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsCar(other))
        {
            return;
        }

        inParkingSpot = false;
        if (imageFiller != null)
        {
            imageFiller.FillAmount = 0f;
        }

        SetBar(false);
    }

    /// <summary>One step of the fill; each step starts the next, so several runs can overlap.</summary>
    public IEnumerator delayedUpdateHandler()
    {
        TakeSharedBar();
        var filler = imageFiller;
        if (filler == null)
        {
            DebugLog.Log("LevelTaskHandler " + Name + ": no parking bar to fill");
            yield break;
        }

        var step = _chainedStep ?? FillStep;
        _chainedStep = null;
        if (filler.FillAmount < 1f && inParkingSpot && !levelCompleted)
        {
            filler.FillAmount += step;
            var started = GameTime.TimeAsDouble;
            yield return Wait.Seconds(0.01f);
            _chainedStep = FrameSteps.Over(FillStep, GameTime.TimeAsDouble - started);
            StartSequence(delayedUpdateHandler(), nameof(delayedUpdateHandler));
            DebugLog.Log("LOOP1");
        }

        var fill = filler.FillAmount;
        if (fill == 1f && finalSpot && inParkingSpot && !levelCompleted)
        {
            filler.FillAmount = 0f;
            SetBar(false);
            StartSequence(deleyedLevelComplete(), nameof(deleyedLevelComplete));
            DebugLog.Log("LOOP2");
        }
        else if (fill == 1f && !finalSpot && inParkingSpot && !levelCompleted)
        {
            filler.FillAmount = 0f;
            SetBar(false);
            Gsh.taskHandler(Gsh.selectedLevel_Prefs);
            spawnNextTrigger?.SetActive(true);
            SceneObject.SetActive(false);
            DebugLog.Log("LOOP4");
            if (msgChange)
            {
                Gsh.My_new_objective_text();
            }
        }
        else if (inParkingSpot && !levelCompleted)
        {
            DebugLog.Log("LOOP5");
            yield return null;
        }
        else if (inParkingSpot && levelCompleted && finalSpot)
        {
            SetBar(false);
            Gsh.taskHandler(Gsh.selectedLevel_Prefs);
        }
    }

    /// <summary>Locks the final spot against further fills and hides the gameplay buttons.</summary>
    public IEnumerator deleyedLevelComplete()
    {
        levelCompleted = true;
        Gsh.hide_all_game_play_buttons();
        yield return Wait.Seconds(2f);
    }

    /// <summary>
    /// A collider of a car: the car controller is on the collider's object, one of its parents or its
    /// rigid body. The family car is not a scene root (it sits under the world), so the root alone misses it.
    /// </summary>
    private static bool IsCar(Collider other) =>
        other.SceneObject.GetComponentInParent<CarController>() != null
        || other.AttachedRigidbody?.SceneObject.GetComponent<CarController>() != null;

    private void SetBar(bool on)
    {
        TakeSharedBar();
        imageParent?.SceneObject.SetActive(on);
        imageFiller?.SceneObject.SetActive(on);
    }
}

/*
 * Swaps the controls between walking and driving at the car door. Touching the zone and using the
 * action both lead to Enter, which switches the zone's box off, starts the fade and picks one of
 * two sequences by the public flags. After 2 seconds that sequence changes cameras, characters and
 * controls through the shared controller.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Level;

/// <summary>
/// The car-door zone: the walking player reaching it is put into the car (or given walking controls) behind a
/// fade. The action key (or the Action button) does the same from beside the car, within an arm's length.
/// </summary>
public sealed class PlayerEntering_Car : ScriptComponent, IActionOffer
{
    public bool enableCarControls;
    public bool enableThirdPersonControl;

    public bool InReach(ThirdPersonController walker) => ActionReach.Near(SceneObject, walker);

    /// <summary>
    /// Reach is tested again here, so a call from a walker who is too far away does nothing.
    /// </summary>
    public void Act(ThirdPersonController walker)
    {
        if (InReach(walker))
        {
            DebugLog.Log(" Triggeringggg");
            Enter();
        }
    }

    protected override void OnEnable() => ActionOffers.Add(this);

    protected override void OnDisable() => ActionOffers.Remove(this);

    protected override void OnTriggerEnter(Collider other)
    {
        DebugLog.Log(" Triggeringggg");
        if (other.SceneObject.GetComponent<ThirdPersonController>() == null)
        {
            return;
        }

        Enter();
    }

    private void Enter()
    {
        // A box already off means entry has begun, so touch and key cannot both start it. Without
        // a BoxCollider the pattern does not match and entry goes on.
        if (GetComponent<BoxCollider>() is { Enabled: false })
        {
            return;
        }

        TriggerHelpers.DisableOwnBox(this);
        DebugLog.Log(" condition");
        TriggerHelpers.Gsh.initFadeToBlack(1f);
        // The car wins if both flags are set; with neither, just the fade runs.
        if (enableCarControls)
        {
            StartSequence(delayedEnableCarControls(), nameof(delayedEnableCarControls));
        }
        else if (enableThirdPersonControl)
        {
            StartSequence(delayedEnableThirdPersonControls(), nameof(delayedEnableThirdPersonControls));
        }
    }

    public IEnumerator delayedEnableCarControls()
    {
        yield return Wait.Seconds(2f);
        var g = TriggerHelpers.Gsh;
        var rules = g.CurrentRules;
        // Board makes a whole swap for the boarding member, then the steps below run too, so the
        // camera choice there has the last word. If Father boards and the driver is Son, both are
        // hidden.
        if (rules?.BoardsCar is { } first)
        {
            Board(g, Member(g, first));
        }

        SteerCar(g);
        if (rules is { DrivesWithHighCamera: true })
        {
            g.vehicleCam?.SetActive(false);
            g.carcam?.SetActive(true);
        }
        else
        {
            g.vehicleCam?.SetActive(true);
        }

        g.thirdPersonPlayerCam?.SetActive(false);
        // Without rules, or without a driver in them, the mother is the one hidden.
        Member(g, rules?.Driver ?? FamilyMember.Mother)?.SetActive(false);
        g.playerCarEnter?.SetActive(false);
        g.enableLevelCompleteTrigger();
        g.loadCarControls();
    }

    public IEnumerator delayedEnableThirdPersonControls()
    {
        yield return Wait.Seconds(2f);
        TriggerHelpers.Gsh.loadThirdPersonControls();
    }

    private static void Board(Gameplay_Script_Handler g, SceneObject? driver)
    {
        SoundManager_Script._instance?.door_Sound();
        SteerCar(g);
        g.vehicleCam?.SetActive(true);
        g.carcam?.SetActive(true);
        g.gp_2?.SetActive(true);
        g.thirdPersonPlayerCam?.SetActive(false);
        driver?.SetActive(false);
        g.playerCarEnter?.SetActive(false);
        g.enableLevelCompleteTrigger();
        g.loadCarControls();
    }

    /// <summary>
    /// Any value other than Father or Son gives the mother.
    /// </summary>
    private static SceneObject? Member(Gameplay_Script_Handler g, FamilyMember who) => who switch
    {
        FamilyMember.Father => g.thirdPersonPlayer_father,
        FamilyMember.Son => g.thirdPersonPlayer_Son,
        _ => g.thirdPersonPlayer_Mother,
    };

    private static void SteerCar(Gameplay_Script_Handler g)
    {
        // A missing car or controller is passed over, and the rest of the swap still happens.
        var car = g.playerCar?.GetComponent<CarController>();
        if (car != null)
        {
            car.playerControl = true;
        }
    }
}

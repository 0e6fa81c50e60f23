using Hearthside.Game.Core;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Level;

/// <summary>The car-door zone: the walking player reaching it is put into the car (or given walking controls) behind a fade.</summary>
public sealed class PlayerEntering_Car : ScriptComponent
{
    public bool enableCarControls;
    public bool enableThirdPersonControl;

    protected override void OnTriggerEnter(Collider other)
    {
        DebugLog.Log(" Triggeringggg");
        if (other.SceneObject.GetComponent<ThirdPersonController>() == null)
        {
            return;
        }

        TriggerHelpers.DisableOwnBox(this);
        DebugLog.Log(" condition");
        TriggerHelpers.Gsh.initFadeToBlack(1f);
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
        var level = g.selectedLevel_Prefs;
        if (level == 1)
        {
            Board(g, g.thirdPersonPlayer_father);
        }

        if (level == 10)
        {
            Board(g, g.thirdPersonPlayer_Mother);
        }

        SteerCar(g);
        if (level == 6)
        {
            g.vehicleCam?.SetActive(false);
            g.carcam?.SetActive(true);
        }
        else
        {
            g.vehicleCam?.SetActive(true);
        }

        g.thirdPersonPlayerCam?.SetActive(false);
        (level == 6 ? g.thirdPersonPlayer_father : g.thirdPersonPlayer_Mother)?.SetActive(false);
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

    private static void SteerCar(Gameplay_Script_Handler g)
    {
        var car = g.playerCar?.GetComponent<CarController>();
        if (car != null)
        {
            car.playerControl = true;
        }
    }
}

using Hearthside.Game.Packages;

namespace Hearthside.Game.Core;

/// <summary>The level task sequencer and the operations the level's task buttons are bound to.</summary>
public sealed partial class Gameplay_Script_Handler
{
    /// <summary>A task zone is done: the level's row and the count of steps taken pick the next step.</summary>
    public void taskHandler(int taskNum)
    {
        var c = levelTasks;
        switch (taskNum)
        {
            case 1:
                if (c == 0)
                {
                    openSecondaryObjective(0);
                }
                else if (c == 1)
                {
                    // Both fades run over the same 4 seconds; the second only restarts what the first shows.
                    initFadeToBlack(1f);
                    DelyedSurprise();
                    initFadeToBlack(1f);
                }

                break;
            case 2:
                if (c == 0)
                {
                    openSecondaryObjective(4);
                }
                else if (c == 1)
                {
                    openSecondaryObjective(5);
                }

                break;
            case 3 or 4 or 5:
                return;
            case 6:
                if (c == 0)
                {
                    openSecondaryObjective(6);
                }

                break;
            case 7:
                if (c == 0)
                {
                    openSecondaryObjective(11);
                }
                else if (c == 1)
                {
                    MotherLeavesCar();
                    openSecondaryObjective(12);
                }

                break;
            case 8:
                if (c == 0)
                {
                    openSecondaryObjective(14);
                }

                break;
            case 9:
                if (c == 0)
                {
                    openSecondaryObjective(10);
                }
                else if (c == 1)
                {
                    homework_panel?.SetActive(true);
                }

                break;
            case 10:
                if (c == 0)
                {
                    openSecondaryObjective(7);
                    BicycleSetUp();
                }
                else if (c == 1)
                {
                    MotherLeavesCar();
                    openSecondaryObjective(8);
                }

                break;
            case 11:
                if (c == 0)
                {
                    openSecondaryObjective(14);
                }
                else if (c == 1)
                {
                    maths_panel?.SetActive(true);
                }

                break;
            case 12:
                if (c == 0)
                {
                    delay_kids_arrival();
                }

                break;
            default:
                DebugLog.Log($"taskHandler: no task chain for level {taskNum}");
                return;
        }

        levelTasks = c + 1;
    }

    /// <summary>Switches on the current level's last child, its end-of-level zone.</summary>
    public void enableLevelCompleteTrigger()
    {
        var root = CurrentLevelRoot;
        if (root == null || root.ChildCount == 0)
        {
            DebugLog.Log($"enableLevelCompleteTrigger: level {selectedLevel_Prefs} has no end zone");
            return;
        }

        root.GetChild(root.ChildCount - 1).SetActive(true);
    }

    public void sprayWater_ON()
    {
        sprayingWater = true;
        PlaceAt(hoseInHand_Person, thirdPersonPlayer_father);
        sprayWater?.GetComponent<AudioSource>()?.Play();
        hoseInHand_Person?.SetActive(true);
        fireSlider?.SceneObject.SetActive(true);
        hideAllControls();
    }

    public void sprayWater_OFF()
    {
        sprayingWater = false;
        var source = sprayWater?.GetComponent<AudioSource>();
        if (source is { IsPlaying: true })
        {
            source.Stop();
        }

        if (hoseInHand_Person is { ActiveSelf: true })
        {
            hoseInHand_Person.SetActive(false);
            loadThirdPersonControls();
            fireSlider?.SceneObject.SetActive(false);
        }
    }

    public void Vaccuum_On()
    {
        PlaceAt(VaccumMan, thirdPersonPlayer_Mother);
        vaccumbutton?.GetComponent<AudioSource>()?.Play();
        VaccumMan?.SetActive(true);
        hideAllControls();
    }

    public void Vaccum_Off()
    {
        var source = vaccumbutton?.GetComponent<AudioSource>();
        if (source is { IsPlaying: true })
        {
            source.Stop();
        }

        if (VaccumMan is { ActiveSelf: true })
        {
            VaccumMan.SetActive(false);
            loadThirdPersonControls();
            fireSlider?.SceneObject.SetActive(false);
        }
    }

    /// <summary>The door button: opens the door of the house last touched and lets the player walk through.</summary>
    public void DoorOpenBtnPressed()
    {
        Sound?.buttonClickSound();
        var house = GameConstants.HouseNo;
        var door = house >= 0 && house < Door.Length ? Door[house] : null;
        if (door == null)
        {
            DebugLog.Log($"DoorOpenBtnPressed: no door for house {house}");
        }
        else
        {
            var animator = door.GetComponent<Animator>();
            if (animator != null)
            {
                animator.Enabled = true;
            }

            var box = door.GetComponent<BoxCollider>();
            if (box != null)
            {
                box.IsTrigger = true;
            }
        }

        DoorOpenBtn?.SetActive(false);
    }

    public void civilClothesHandler()
    {
        civilClothes?.SetActive(true);
        fireFighterClothes?.SetActive(false);
        if (pantsMaterial != null)
        {
            pantsMaterial.MainTexture = civilClothes_tex;
        }
    }

    public void fireFighterClothesHandler()
    {
        civilClothes?.SetActive(false);
        fireFighterClothes?.SetActive(true);
        if (pantsMaterial != null)
        {
            pantsMaterial.MainTexture = firefighterClothes_tex;
        }
    }

    private void MotherLeavesCar()
    {
        PlaceAt(thirdPersonPlayer_Mother, playerCarEnter);
        thirdPersonPlayer_Mother?.SetActive(true);
        loadThirdPersonControls();
        thirdPersonPlayerCam?.SetActive(true);
        vehicleCam?.SetActive(false);
    }

    private void BicycleSetUp()
    {
        bicycle_cam?.SetActive(true);
        Bicycle_control?.SetActive(true);
        PlaceAt(Bicycle_control, SpawnPoint(0));
        bicycle_canvas?.SetActive(true);
        thirdPersonControl?.SetActive(false);
        thirdPersonPlayer_Son?.SetActive(false);
        thirdPersonPlayerCam?.SetActive(false);
    }
}

using Hearthside.Game.Packages;

namespace Hearthside.Game.Core;

/// <summary>The level task sequencer and the operations the level's task buttons are bound to.</summary>
public sealed partial class Gameplay_Script_Handler
{
    /// <summary>A task zone is done: the level's task chain and the count of steps taken pick the next step.</summary>
    public void taskHandler(int taskNum)
    {
        // The argument is a level number, used to look up the rules; it does not choose the step.
        var rules = RulesOf(taskNum);
        if (rules == null)
        {
            DebugLog.Log($"taskHandler: no task chain for level {taskNum}");
            return;
        }

        if (rules.TaskSteps is not { } steps)
        {
            return;
        }

        // With three steps, the first three calls run steps 0, 1 and 2; a fourth runs nothing and
        // leaves levelTasks at 4.
        var c = levelTasks;
        if (c >= 0 && c < steps.Count)
        {
            steps[c](this);
        }

        // Uses the count read before the step ran, so a value the step itself writes to levelTasks
        // is overwritten, and a step that throws leaves the count as it was.
        levelTasks = c + 1;
    }

    /// <summary>
    /// Opens the screen of that name built into the level being played: how a task step opens a mini-game's
    /// screen (<c>g => g.OpenScreen("maths_panel")</c>) without a field of its own here. A level without it logs and goes on.
    /// </summary>
    public SceneObject? OpenScreen(string name)
    {
        var screen = CurrentLevelRoot?.SelfAndDescendants().FirstOrDefault(o => o.Name == name);
        if (screen == null)
        {
            DebugLog.Log($"OpenScreen: level {selectedLevel_Prefs} has no screen {name}");
            return null;
        }

        screen.SetActive(true);
        return screen;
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

        // The end zone is found by position alone: with five children, child 4 comes on. A child
        // added after it would be switched on in its place.
        root.GetChild(root.ChildCount - 1).SetActive(true);
    }

    public void sprayWater_ON()
    {
        sprayingWater = true;
        // Placed before it is switched on, so the hose figure appears exactly where the father
        // stands.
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

        // Only an active hose figure brings the walking controls back. A repeated or early call
        // therefore cannot swap out the driving controls; it just clears the flag and stops the
        // sound.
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
        // Sets the joystick's stop flag as well as hiding the buttons; Vaccum_Off clears it
        // through loadThirdPersonControls.
        hideAllControls();
    }

    public void Vaccum_Off()
    {
        var source = vaccumbutton?.GetComponent<AudioSource>();
        if (source is { IsPlaying: true })
        {
            source.Stop();
        }

        // Same guard as for the hose: without an active figure, the controls stay as they are.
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
        Sound?.door_Sound();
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
        // The trousers change by texture, not by object; without the material only the two outfits
        // swap.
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

    /// <summary>Mum gets out at the car door and walks on.</summary>
    internal void MotherLeavesCar()
    {
        // The car door is the meeting point, so she must be placed there before she is shown.
        PlaceAt(thirdPersonPlayer_Mother, playerCarEnter);
        thirdPersonPlayer_Mother?.SetActive(true);
        loadThirdPersonControls();
        thirdPersonPlayerCam?.SetActive(true);
        vehicleCam?.SetActive(false);
    }

    /// <summary>The son on the bicycle at the vehicle spawn, with the riding controls.</summary>
    internal void BicycleSetUp()
    {
        bicycle_cam?.SetActive(true);
        Bicycle_control?.SetActive(true);
        PlaceAt(Bicycle_control, SpawnPoint(0));
        bicycle_canvas?.SetActive(true);
        // Hides the walking controls directly, without loadCarControls, so the vehicle controls
        // and the joystick's stop flag keep their state.
        thirdPersonControl?.SetActive(false);
        thirdPersonPlayer_Son?.SetActive(false);
        thirdPersonPlayerCam?.SetActive(false);
    }
}

using Hearthside.Game.Packages;
using Hearthside.Game.Core;
using Hearthside.Game.Ads;
using System.Globalization;

namespace Hearthside.Game.Frontend;

/// <summary>
/// The vehicle screen of the menu: a camera sliding along a row of cars, browsing, unlocking with
/// coins, the colour picker on a car's first select, and the start of the gameplay scene.
/// </summary>
public sealed class VehicleSelection_Handler : ScriptComponent
{
    /// <summary>How long the camera takes to slide to the next car.</summary>
    public const float CameraMoveSeconds = 2f;

    /// <summary>
    /// Counts from 0. Car 0 is treated as owned: neither its price nor its unlock key is read when
    /// the buttons are drawn.
    /// </summary>
    public int shownId;
    /// <summary>
    /// Holds one camera z per car, and its length sets how many cars the row has, so a new car
    /// needs an entry here.
    /// </summary>
    public float[] cameraLookAt_ZAxis = [];
    public SceneObject? rightButton;
    public SceneObject? leftButton;
    public SceneObject? vehicleSelection_Cam;
    public SceneObject? selectButton;
    public SceneObject? carLocked;
    public SceneObject? unlockButton;
    public SceneObject? insufficientCoins;
    public SceneObject? videoCoins;
    public SceneObject? coinBar;
    public SceneObject? vehicleSelectionObject;
    public bool showStats;
    public bool inColorPicker;
    public SceneObject[] vehicleStats = [];
    public SceneObject[] colorPicker = [];
    public SceneObject[] vehicleRev = [];
    public SceneObject? mountains;
    public SceneObject? City;
    public Material? citySkybox;
    public Material? MountainSkybox;
    public int selectedLevel_Prefs;

    /// <summary>The levels played in the city (the scene sets them from the level table); the others show the mountains.</summary>
    public int[] cityLevels = [];

    /// <summary>
    /// Gives -1 for an empty row, which keeps the right arrow hidden because 0 &lt; -1 is false.
    /// </summary>
    private int LastCar => cameraLookAt_ZAxis.Length - 1;

    public void initializeData()
    {
        leftRight_Button_Activity();
        selectedLevel_Prefs = LevelProgress.SelectedLevel;
        var city = Array.IndexOf(cityLevels, selectedLevel_Prefs) >= 0;
        City?.SetActive(city);
        mountains?.SetActive(!city);
        RenderSettings.Skybox = city ? citySkybox : MountainSkybox;
    }

    public void leftRight_Button_Activity()
    {
        if (shownId == 0)
        {
            leftButton?.SetActive(false);
            carLocked?.SetActive(false);
            selectButton?.SetActive(true);
            unlockButton?.SetActive(false);
        }
        else
        {
            leftButton?.SetActive(true);
        }

        // With five cars LastCar is 4, so the arrow shows on cars 0 to 3 and is hidden on car 4.
        rightButton?.SetActive(shownId < LastCar);

        if (showStats)
        {
            foreach (var panel in vehicleStats)
            {
                panel?.SetActive(false);
            }

            At(vehicleStats, shownId)?.SetActive(true);
        }

        // Car 0 got its buttons above; going on to the lock test would show it as locked whenever
        // its unlock key is unset.
        if (shownId == 0)
        {
            return;
        }

        if (PrefStore.GetInt(SaveKeys.CarUnlocked(shownId), 0) != 0)
        {
            carLocked?.SetActive(false);
            selectButton?.SetActive(true);
            unlockButton?.SetActive(false);
        }
        else
        {
            carLocked?.SetActive(true);
            unlockButton?.SetActive(true);
            selectButton?.SetActive(false);
            // Without a store the label reads 0, but unlockCar then unlocks nothing.
            var price = MyStoreHandler.myStoreInstance?.returnCostOfProduct(shownId) ?? 0;
            if (carLocked != null && carLocked.ChildCount > 0 && carLocked.GetChild(0).GetComponentInChildren<Text>(true) is { } label)
            {
                label.Content = price.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    public void SelectionButtonEvent(string temp)
    {
        Click();
        // Must come before the index moves, while shownId still names the car being left.
        SetEngineSound(shownId, false);
        switch (temp)
        {
            case "Left":
                shownId--;
                break;
            case "Right":
                shownId++;
                break;
            default:
                SetEngineSound(shownId, true);
                return;
        }

        // The buttons keep the index inside the row; a stray call must not leave it.
        shownId = Math.Clamp(shownId, 0, Math.Max(0, LastCar));
        // Needs the clamped index. For an empty row Math.Max raised the upper bound from -1 to 0,
        // since Math.Clamp throws when the maximum is below the minimum.
        leftRight_Button_Activity();
        if (vehicleSelection_Cam != null && shownId < cameraLookAt_ZAxis.Length)
        {
            var from = vehicleSelection_Cam.Transform.Position;
            var to = new Vector3(from.X, from.Y, cameraLookAt_ZAxis[shownId]);
            ValueTween.Move(vehicleSelection_Cam, to, CameraMoveSeconds);
        }

        SetEngineSound(shownId, true);
    }

    public void unlockCar()
    {
        Click();
        var store = MyStoreHandler.myStoreInstance;
        if (store == null)
        {
            DebugLog.Log("Vehicles: no coin store; nothing unlocked");
            return;
        }

        var price = store.returnCostOfProduct(shownId);
        var balance = store.getTotalCoins();
        // An exact match is enough: a balance of 500 pays a price of 500 and leaves 0.
        if (balance < price)
        {
            insufficientCoins?.SetActive(true);
            return;
        }

        store.setTotalCoins(balance - price);
        carLocked?.SetActive(false);
        selectButton?.SetActive(true);
        unlockButton?.SetActive(false);
        // The buttons above change only the current view; without this key the next redraw would
        // lock the car again.
        PrefStore.SetInt(SaveKeys.CarUnlocked(shownId), 1);
    }

    public void selectCurrentCar()
    {
        if (PrefStore.GetInt(SaveKeys.CarColor(shownId), 0) == 1)
        {
            Click();
            PrefStore.SetInt(SaveKeys.SelectedCar, shownId);
            StartSequence(delayedSceneStart(), nameof(delayedSceneStart));
            return;
        }

        inColorPicker = true;
        leftButton?.SetActive(false);
        rightButton?.SetActive(false);
        videoCoins?.SetActive(false);
        // The coin counter stays in view while painting: the balance is part of the screen.
        coinBar?.SetActive(true);
        selectButton?.SetActive(true);
        At(colorPicker, shownId)?.SetActive(true);
        PrefStore.SetInt(SaveKeys.CarColor(shownId), 1);
    }

    public IEnumerator delayedSceneStart()
    {
        selectButton?.SetActive(false);
        yield return Wait.Seconds(2f);
        Menus_Script_Handler.msh?.loadingScreenObject?.SetActive(true);
        Menus_Script_Handler.msh?.levelLoadingCard?.SetActive(true);
        SceneLoader.LoadScene(2);
    }

    public void openStore()
    {
        Click();
        insufficientCoins?.SetActive(false);
    }

    public void notOpenStore()
    {
        Click();
        insufficientCoins?.SetActive(false);
    }

    public void backVehicleSelection()
    {
        Click();
        vehicleSelectionObject?.SetActive(false);
        CloseColorPicker();
    }

    /// <summary>
    /// Leaving from the colour picker closes it, so the screen opens again on the row with its arrows, coins
    /// and video offer; the colour already picked stays, and Select then starts the game.
    /// </summary>
    private void CloseColorPicker()
    {
        if (!inColorPicker)
        {
            return;
        }

        inColorPicker = false;
        foreach (var picker in colorPicker)
        {
            picker?.SetActive(false);
        }

        videoCoins?.SetActive(true);
        coinBar?.SetActive(true);
        // Works the arrows out again from shownId, because the first and last cars each lack one.
        leftRight_Button_Activity();
    }

    /// <summary>The video-for-coins offer: the store's video reward runs when the host reports the video watched.</summary>
    public void watchVideoForCoins()
    {
        Click();
        var store = MyStoreHandler.myStoreInstance;
        if (store == null)
        {
            DebugLog.Log("Vehicles: no coin store; no video offered");
            return;
        }

        // The flag and callback are set before the video is shown, so both are in place when the
        // watched report arrives.
        store.inMyStoreRewardedAds = true;
        var bridge = ADSS.Ins;
        bridge.rewardCallback = store.rewardedAdCompleted2;
        bridge.ShowRewardVideoAd();
    }

    private void SetEngineSound(int car, bool on)
    {
        if (At(vehicleRev, car)?.GetComponent<AudioSource>() is { } source)
        {
            source.Enabled = on;
        }
    }

    /// <summary>
    /// Gives null outside the list, so a per-car array may be shorter than the row and its car
    /// simply goes without that panel or sound.
    /// </summary>
    private static SceneObject? At(SceneObject[] list, int i) => i >= 0 && i < list.Length ? list[i] : null;

    private static void Click() => SoundManager_Script._instance?.buttonClickSound();
}

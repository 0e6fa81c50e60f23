/*
 * Plays through the vehicle screen: browsing the row, unlocking, painting, choosing a car and
 * driving it in the gameplay scene. Open starts the menu and clicks through to the screen, and the
 * handler it returns is then driven by real clicks or direct calls. Coins, unlocked cars, paint
 * and the chosen car all live in PrefStore, so tests put values there before opening the screen
 * and read the results back from it. Select works in two stages, first the colour picker and then
 * the start of the game, and several tests depend on which stage the screen is in.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Cars;
using Hearthside.Game.Scenes.Menu;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Frontend;

public sealed class VehicleSelectionTests
{
    /// <summary>
    /// Expects the consent answer to be stored already, since it gets in by a real click on the
    /// menu and the dialog would be in the way. The 4.1 seconds let the loading picture go first.
    /// </summary>
    private static VehicleSelection_Handler Open(FrontendWorld world)
    {
        var run = world.Start();
        run.StepSeconds(4.1f);
        run.Click(world.Find("VehiclesButton").GetComponent<Button>()!);
        var handler = world.Find("VehicleSelection").GetComponent<VehicleSelection_Handler>()!;
        Assert.True(handler.vehicleSelectionObject!.ActiveSelf);
        return handler;
    }

    [Fact]
    public void The_first_car_needs_no_key_and_never_shows_the_lock()
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var v = Open(world);

        Assert.Equal(0, v.shownId);
        Assert.True(v.selectButton!.ActiveSelf);
        Assert.False(v.carLocked!.ActiveSelf);
        Assert.False(v.unlockButton!.ActiveSelf);
        // Car 0 is the start of the row, so there is nothing to its left.
        Assert.False(v.leftButton!.ActiveSelf);
        Assert.True(v.rightButton!.ActiveSelf);
        Assert.True(v.cameraLookAt_ZAxis.Length >= 4);
        // The first car is usable without a stored key, and merely showing it must not write one.
        Assert.False(PrefStore.HasKey(SaveKeys.CarUnlocked(0)));

        world.Runner!.Tap(KeyCode.Escape, 2);
        Assert.False(v.vehicleSelectionObject!.ActiveSelf);
        Assert.True(world.Menu.main_menu_screen!.ActiveSelf);
    }

    [Fact]
    public void Browsing_slides_the_camera_over_two_seconds_and_hands_over_the_engine_sound()
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var v = Open(world);
        var run = world.Runner!;
        var cam = v.vehicleSelection_Cam!.Transform;
        // Kept before the click, as the slide is measured from here.
        var startZ = cam.Position.Z;

        run.Click(v.rightButton!.GetComponent<Button>()!);
        Assert.Equal(1, v.shownId);
        // Only the car on show may be heard, so the old engine goes off in the same click that
        // turns the new one on.
        Assert.False(v.vehicleRev[0].GetComponent<AudioSource>()!.Enabled);
        Assert.True(v.vehicleRev[1].GetComponent<AudioSource>()!.Enabled);
        Assert.True(v.carLocked!.ActiveSelf);
        Assert.True(v.unlockButton!.ActiveSelf);
        Assert.False(v.selectButton!.ActiveSelf);
        Assert.Equal(Survivors.CarPrices[1].ToString(System.Globalization.CultureInfo.InvariantCulture), v.carLocked.GetChild(0).GetComponentInChildren<Text>(true)!.Content);

        run.StepSeconds(0.9f);
        // At 0.9 of 2 seconds the camera must be at least 0.5 away from both ends, which rules out
        // a jump. The range only works because the second stop has the larger Z.
        Assert.InRange(cam.Position.Z, startZ + 0.5f, v.cameraLookAt_ZAxis[1] - 0.5f);
        run.StepSeconds(1.2f);
        // By 2.1 seconds the slide is over and the camera rests exactly on its stop.
        Assert.Equal(v.cameraLookAt_ZAxis[1], cam.Position.Z, 3);

        // A direction the screen does not know is ignored: the same car stays on show and its
        // engine keeps running.
        v.SelectionButtonEvent("Up");
        Assert.Equal(1, v.shownId);
        Assert.True(v.vehicleRev[1].GetComponent<AudioSource>()!.Enabled);
    }

    /// <summary>
    /// The two balances lie on either side of car 1's price: 499 is one coin short and stays
    /// untouched, 500 is just enough and ends at 0.
    /// </summary>
    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void Unlocking_spends_the_price_only_when_the_balance_suffices(int balance, bool unlocks)
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        PrefStore.SetInt(SaveKeys.TotalCoinsEarned, balance);
        var v = Open(world);
        v.SelectionButtonEvent("Right");
        // Only answers whether the coins suffice. Had it taken them, unlockCar would find nothing
        // left to pay with in the 500 case.
        Assert.True(MyStoreHandler.myStoreInstance!.buyProduct(1) == unlocks);

        v.unlockCar();

        Assert.Equal(unlocks ? 0 : balance, PrefStore.GetInt(SaveKeys.TotalCoinsEarned, -1));
        Assert.Equal(unlocks ? 1 : 0, PrefStore.GetInt(SaveKeys.CarUnlocked(1), 0));
        Assert.Equal(!unlocks, v.insufficientCoins!.ActiveSelf);
        Assert.Equal(unlocks, v.selectButton!.ActiveSelf);
        Assert.Equal(!unlocks, v.carLocked!.ActiveSelf);

        // Closes the coins card. In the case that unlocked, the card is not open and the call
        // changes nothing.
        v.notOpenStore();
        Assert.False(v.insufficientCoins.ActiveSelf);
    }

    [Fact]
    public void The_swatch_of_the_cars_colour_carries_the_tick()
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var v = Open(world);
        var run = world.Runner!;
        // The first select opens the picker for car 0; without it the swatches could not be
        // clicked.
        v.selectCurrentCar();
        var picker = v.colorPicker[0].GetComponent<CarPaintPicker>()!;
        // Returns the index of every lit tick, so a second tick left on by mistake fails as well
        // as a wrong one.
        int[] Ticked() => Enumerable.Range(0, picker.ticks.Length).Where(i => picker.ticks[i]!.ActiveSelf).ToArray();
        Assert.Equal([0], Ticked());

        // Child index 2 belongs to swatch 1: children and swatches are counted one apart, so the
        // two indexes must not be mixed.
        run.Click(v.colorPicker[0].GetChild(2).GetComponent<Button>()!);
        Assert.Equal([1], Ticked());
    }

    [Fact]
    public void The_back_key_closes_the_coins_card_first_and_then_the_screen()
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var v = Open(world);
        var run = world.Runner!;
        // Car 1 has a price and the store holds no coins, so the unlock attempt brings up the
        // coins card.
        v.SelectionButtonEvent("Right");
        v.unlockCar();
        Assert.True(v.insufficientCoins!.ActiveSelf);

        // The first press is used up by the card, and the screen behind it must stay open.
        run.Tap(KeyCode.Escape, 2);
        Assert.False(v.insufficientCoins.ActiveSelf);
        Assert.True(v.vehicleSelectionObject!.ActiveSelf);

        run.Tap(KeyCode.Escape, 2);
        Assert.False(v.vehicleSelectionObject.ActiveSelf);
    }

    /// <summary>
    /// The first number is read by the second: coins above the price when affordable, coins missing
    /// when not. So 300 with true is the price plus 300, and 250 with false is the price less 250,
    /// with 250 expected as missing.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(300, true)]
    [InlineData(1, false)]
    [InlineData(250, false)]
    public void Unlock_is_grey_with_the_missing_coins_and_how_to_earn_them_until_the_balance_reaches_the_price(int overPrice, bool affordable)
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var v = Open(world);
        var run = world.Runner!;
        // Asks the store for the price, so the cases still hold when the price changes, as long as
        // it is at least 250.
        var price = MyStoreHandler.myStoreInstance!.returnCostOfProduct(1);
        PrefStore.SetInt(SaveKeys.TotalCoinsEarned, affordable ? price + Math.Max(0, overPrice) : price - overPrice);
        v.SelectionButtonEvent("Right");
        run.Step(2);

        var cost = v.unlockButton!.GetComponent<UnlockAffordance>()!;
        Assert.True(v.unlockButton.ActiveInHierarchy);
        // Coins above the price do not count as a negative shortfall; anything affordable reports
        // 0.
        Assert.Equal(affordable ? 0 : overPrice, cost.Missing);
        Assert.Equal(affordable ? cost.affordable : cost.tooDear, cost.face!.Color);
        Assert.Equal(!affordable, cost.hint!.ActiveInHierarchy);
        if (!affordable)
        {
            Assert.Contains(overPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), cost.hintLabel!.Content);
        }

        // A video's coins that reach the price light it at once.
        PrefStore.SetInt(SaveKeys.TotalCoinsEarned, price);
        // One step without browsing or reopening is enough, so the button has to follow the
        // balance while it is on show.
        run.Step();
        Assert.Equal(cost.affordable, cost.face!.Color);
        Assert.False(cost.hint.ActiveInHierarchy);
    }

    [Fact]
    public void The_first_select_opens_the_colour_picker_and_the_second_starts_the_game_two_seconds_later()
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var v = Open(world);
        var run = world.Runner!;

        v.selectCurrentCar();
        Assert.True(v.inColorPicker);
        Assert.True(v.colorPicker[0].ActiveSelf);
        Assert.False(v.rightButton!.ActiveSelf);
        Assert.True(v.coinBar!.ActiveInHierarchy); // The balance stays in view while painting.
        Assert.False(v.videoCoins!.ActiveSelf);
        // Opening the picker already records a colour choice for the car, while the car itself is
        // not stored as selected until the second select.
        Assert.Equal(1, PrefStore.GetInt(SaveKeys.CarColor(0), 0));
        Assert.False(PrefStore.HasKey(SaveKeys.SelectedCar));

        run.Click(v.colorPicker[0].GetChild(2).GetComponent<Button>()!);
        // Paint is saved on the click itself, without waiting for the second select.
        Assert.Equal("#E53935", PrefStore.GetString(CarPaint.Key(0)));

        v.selectCurrentCar();
        Assert.Equal(0, PrefStore.GetInt(SaveKeys.SelectedCar, -1));
        // The button goes away at once, so the player cannot press it again during the two-second
        // wait.
        Assert.False(v.selectButton!.ActiveSelf);
        run.StepSeconds(1.9f);
        // Still in the menu at 1.9 seconds; the game scene, index 2, is there by 2.1.
        Assert.Equal(1, run.Runtime.ActiveSceneIndex);
        run.StepSeconds(0.2f);
        Assert.Equal(2, run.Runtime.ActiveSceneIndex);
    }

    [Fact]
    public void Going_back_from_the_colour_picker_opens_the_screen_again_on_the_row_with_its_coins()
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var v = Open(world);
        var run = world.Runner!;
        v.selectCurrentCar();
        Assert.True(v.colorPicker[0].ActiveSelf);

        run.Tap(KeyCode.Escape, 2);
        // From the picker, the back key leaves the whole screen rather than returning to the row,
        // so the next opening has to clear the picker state.
        Assert.False(v.vehicleSelectionObject!.ActiveSelf);
        run.Click(world.Find("VehiclesButton").GetComponent<Button>()!);

        Assert.False(v.inColorPicker);
        Assert.All(v.colorPicker, p => Assert.False(p.ActiveSelf));
        Assert.True(v.coinBar!.ActiveInHierarchy);
        Assert.True(v.videoCoins!.ActiveInHierarchy);
        Assert.True(v.rightButton!.ActiveInHierarchy);

        // Browsing on shows no picker over the next car; the first car's colour is kept and Select drives.
        run.Click(v.rightButton.GetComponent<Button>()!);
        Assert.All(v.colorPicker, p => Assert.False(p.ActiveSelf));
        run.Click(v.leftButton!.GetComponent<Button>()!);
        // One select is enough now: car 0 had its colour recorded when the picker first opened, so
        // the picker is skipped and the car is stored straight away.
        v.selectCurrentCar();
        Assert.Equal(0, PrefStore.GetInt(SaveKeys.SelectedCar, -1));
    }

    /// <summary>
    /// Levels 6 and 9 get the city, 1 and 8 the mountains. Neighbours 8 and 9 differ, which catches
    /// a border that is off by one.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(6, true)]
    [InlineData(1, false)]
    public void The_backdrop_follows_the_selected_level(int level, bool city)
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        // Written before the screen opens, because the backdrop is picked from the stored level at
        // that point.
        PrefStore.SetInt(SaveKeys.SelectedLevel, level);
        var v = Open(world);
        Assert.Equal(city, v.City!.ActiveSelf);
        Assert.Equal(!city, v.mountains!.ActiveSelf);
        // The skybox is a global render setting, so it has to change together with the backdrop
        // objects.
        Assert.Same(city ? v.citySkybox : v.MountainSkybox, RenderSettings.Skybox);
    }

    /// <summary>
    /// A negative balance counts as 0 both on the label and in the store's sum; the lowest int is
    /// included as the extreme. A normal balance is shown with a thousands separator.
    /// </summary>
    [Theory]
    [InlineData(-5000, "0")]
    [InlineData(int.MinValue, "0")]
    [InlineData(1200, "1,200")]
    public void A_saved_balance_below_zero_shows_and_spends_as_none(int stored, string shown)
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        PrefStore.SetInt(SaveKeys.TotalCoinsEarned, stored);
        var v = Open(world);
        world.Runner!.Step(2);

        Assert.Equal(shown, v.coinBar!.GetComponentInChildren<CoinBarLabel>()!.label!.Content);
        Assert.Equal(Math.Max(0, stored), MyStoreHandler.myStoreInstance!.getTotalCoins());
    }

    [Fact]
    public void A_watched_video_adds_the_store_reward()
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var v = Open(world);
        var run = world.Runner!;

        // The click only asks the host for a video and marks the request as coming from the store,
        // so that the reward goes to the right place.
        run.Click(v.videoCoins!.GetComponent<Button>()!);
        Assert.Equal("ShowAD_JL", world.Host.Calls.Last());
        Assert.True(MyStoreHandler.myStoreInstance!.inMyStoreRewardedAds);

        // Plays the host's reply by hand. It is handled on the next step, and one more step is
        // given for the coin label to catch up.
        HostBridge.PostMessage("ADSS", "RVCallBack", "");
        run.Step();
        Assert.Equal(Survivors.VideoReward, PrefStore.GetInt(SaveKeys.TotalCoinsEarned, 0));
        run.Step();
        Assert.Equal(Survivors.VideoReward.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), v.coinBar!.GetComponentInChildren<CoinBarLabel>()!.label!.Content);
    }

    /// <summary>
    /// Goes the whole way from the vehicle screen into the real gameplay scene, to prove that both
    /// read the chosen car and its paint alike.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 5)]
    public void The_car_selected_and_painted_on_the_vehicle_screen_is_the_car_driven_in_the_gameplay_scene(int car, int swatch)
    {
        using var world = new FrontendWorld();
        // Replaces the world's entry for the gameplay scene, and must do so before the world is
        // started.
        world.BuildList[GameplayScene.BuildIndex] = GameplayScene.Definition;
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        PrefStore.SetInt(SaveKeys.SelectedLevel, 1);
        // Unlocks the car in the store so that it can be selected without paying. Car 0 would not
        // need it.
        PrefStore.SetInt(SaveKeys.CarUnlocked(car), 1);
        var v = Open(world);
        var run = world.Runner!;
        // One click to the right per car brings the wanted one on show, starting from car 0.
        for (var i = 0; i < car; i++)
        {
            run.Click(v.rightButton!.GetComponent<Button>()!);
        }

        Assert.Equal(car, v.shownId);
        // The first call opens the picker and the second, after the swatch click, confirms the car
        // and starts the game.
        v.selectCurrentCar();
        var picker = v.colorPicker[car];
        var paint = picker.GetComponent<CarPaintPicker>()!.swatches[swatch];
        run.Click(picker.Transform.Find("Swatch" + swatch)!.SceneObject.GetComponent<Button>()!);
        v.selectCurrentCar();
        // Waits for the scene instead of counting seconds, and gives up after 300 steps.
        run.StepUntil(() => run.Runtime.ActiveSceneIndex == GameplayScene.BuildIndex, 300);
        run.Step();

        var driven = Gameplay_Script_Handler.gsh!.playerCar!;
        Assert.Equal(paint, driven.GetChild(0).GetComponent<MeshRenderer>()!.Material.Color);
        // The chosen car's own body, unstretched (round wheels), on a solid box of its proportions.
        Assert.Equal(Vector3.One, driven.Transform.LocalScale);
        Assert.Same(CarMeshes.For(SelectedCarLook.Style(car)).Body, driven.GetChild(0).GetComponent<MeshRenderer>()!.CustomMesh);
        var box = driven.GetComponent<BoxCollider>()!;
        // The length grows with the model: car 0 divides by itself and gives exactly 4.0, and a
        // car 10 percent longer gives 4.4.
        Assert.Equal(4.0f * SelectedCarLook.Models[car].Length / SelectedCarLook.Models[0].Length, box.Size.Z, 3);
        // The box carries the car's size while the object's own scale stays at one, so the size
        // must not be applied to both.
        Assert.Equal(CarPrefabs.FamilyCarBox * SelectedCarLook.Scale(car), box.Size);
    }

    [Fact]
    public void A_damaged_selection_falls_back_to_a_car_of_the_row_in_its_own_colour()
    {
        using var world = new FrontendWorld();
        world.Start();
        // Index 77 lies beyond the row and is brought back to its last car, not to the first.
        PrefStore.SetInt(SaveKeys.SelectedCar, 77);
        // The unreadable colour is stored for that same last car, so the fallback to the model's
        // own body colour is tested on the car really chosen.
        PrefStore.SetString(CarPaint.Key(SelectedCarLook.Models.Length - 1), "#nonsense");
        Assert.Equal(SelectedCarLook.Models.Length - 1, SelectedCarLook.Car());
        Assert.Equal(SelectedCarLook.Models[^1].Body, SelectedCarLook.Colour(SelectedCarLook.Car()));
    }

    [Fact]
    public void Dragging_across_the_car_spins_its_turntable_and_keeps_it_level()
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var v = Open(world);
        var run = world.Runner!;
        var table = world.Find("Turntable0").Transform;
        // The direction before the drag, as the turn is measured against it.
        var before = table.Forward;

        // The drag runs 160 across but also 6 in height, so a turntable that followed both
        // directions would tilt.
        run.Drag(new Vector2(560, 360), new Vector2(720, 366), 12);
        run.Step(10);

        // A dot product below 0.999 means a turn of more than about 2.6 degrees, to either side.
        Assert.True(Vector3.Dot(before, table.Forward) < 0.999f, "the car did not turn");
        Assert.Equal(1f, Vector3.Dot(Vector3.UnitY, table.Up), 3);
        _ = v;
    }
}

/*
 * Plays each level in the level table with the autopilot and checks the result in three layers.
 * The theory takes its level numbers from the table, runs one playthrough with a fresh set of
 * watchers, and first asserts what holds for every level: success, time left on the countdown and
 * the next level unlocked. It then runs the level's own entry in a dictionary of checks, which
 * reads the final scene state and the steps the autopilot recorded. The watchers give their
 * verdict last, on what they gathered frame by frame.
 */
using Hearthside.Game.Activities;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Scenes;
using Hearthside.Game.Scenes.Levels;
using Xunit.Abstractions;

namespace Hearthside.Playthrough.Tests;

/// <summary>Each level played by the autopilot from its objective to the complete dialog, in the real gameplay scene.</summary>
public sealed class LevelPlaythroughTests
{
    /// <summary>Seeds of the activity random source, for the levels whose screens deal at random.</summary>
    private static readonly Dictionary<int, int> Seeds = new() { [8] = 8 };

    /// <summary>What is true of each level once the autopilot has completed it.</summary>
    private static readonly Dictionary<int, Action<Playthrough>> After = new()
    {
        [1] = p =>
        {
            Assert.False(p.Find("Errands_L1/CarKeys").ActiveSelf, "Dad found his keys");
            // Delivered is compared exactly, so a basket that counts one item twice fails just as
            // one left short does. The null-forgiving operator means a basket object without its
            // FetchBasket ends the test with a null reference, not an assertion message.
            Assert.Equal(4, p.Find("Errands_L1/Flowers_L1/FlowerBasket").GetComponent<Hearthside.Game.Level.Beats.FetchBasket>()!.Delivered);
            // Asks about the route rather than the end state: the step must have come up during
            // play, wherever the car stands once the level is over.
            Assert.True(p.Stepped("park in P_GrandmasLayBy"));
        },
        [2] = p =>
        {
            Assert.Equal(2, p.Controller.levelTasks);
            Assert.True(p.Controller.fireFighterClothes!.ActiveSelf, "Dad suited up before spraying");
            // Mouth props are looked up by name and switched separately, so the keys must still
            // show here while the LostThing prop, checked below, must be hidden after the fifth
            // delivery.
            Assert.True(DogMouthProps.Item(p.Controller, "Keys")!.ActiveSelf, "the dog carries the keys");
            Assert.Equal(5, p.Find("LostThings_L2/HallTable").GetComponent<Hearthside.Game.Level.Beats.FetchBasket>()!.Delivered);
            Assert.False(DogMouthProps.Item(p.Controller, "LostThing")!.ActiveSelf, "nothing else left in the mouth");

            // The bar was drained to the end and the flames went out with it.
            Assert.Equal(0f, p.Controller.fireSlider!.Value);
            Assert.False(p.Find("S2.3/Barbecue/Flames").ActiveSelf);
        },
        [3] = p =>
        {
            Assert.Equal(5, p.Find("S3.1/Agility").GetComponent<checkPointManger>()!.currentCheckpoint);
            Assert.Equal(4, p.Find("Warmup_L3/Basket").GetComponent<Hearthside.Game.Level.Beats.FetchBasket>()!.Delivered);
            Assert.True(p.Stepped("arrive at Stay"));
            // Counts matching steps instead of asking whether one exists: a single jump fails, and
            // so does a third, for instance from a repeated attempt. Contains lets the step text
            // carry more around the phrase.
            Assert.Equal(2, p.Pilot.Steps.Count(s => s.Contains("jump at JumpMark", StringComparison.Ordinal)));
        },
        [4] = p =>
        {
            Assert.False(p.Find("VegStage/CarrotsMesh").ActiveSelf, "the carrots were pulled");
            Assert.True(p.Find("MumCooking/Apron").ActiveSelf, "Mum put her apron on");
            Assert.Equal(5, p.Find("Harvest_L4/Crate").GetComponent<Hearthside.Game.Level.Beats.FetchBasket>()!.Delivered);
            Assert.Equal(1, p.Find("S4.2/CatHunt_L4/CatBowl").GetComponent<Hearthside.Game.Level.Beats.FetchBasket>()!.Delivered);
            Assert.True(p.Stepped("jump over a low obstacle"), "the hedge was jumped");
            Assert.True(p.Stepped("arrive at SitByMum"));
        },
        [5] = p =>
        {
            Assert.True(p.Find("DadInArmchair/SlippersOnFeet").ActiveSelf, "Dad has his slippers on");
            Assert.False(DogMouthProps.Item(p.Controller, "Slippers")!.ActiveSelf, "the dog handed them over");
            Assert.Equal(4, p.Find("Errands_L5/SideTable").GetComponent<Hearthside.Game.Level.Beats.FetchBasket>()!.Delivered);
            Assert.True(p.Stepped("arrive at KeepStillByKennel"));
            Assert.False(p.Find("S5.3/CatWithBone").ActiveSelf, "the cat ran off past the gap");
        },
        [6] = p =>
        {
            Assert.Equal(2, p.Controller.levelTasks);
            Assert.False(p.Controller.TP_Dog_control!.ActiveSelf, "Dad took over from the dog");
            Assert.True(p.Stepped("drive to P_HardwareBay"));

            // Parked nose-in at the store, the car backs out once instead of pressing into the wall.
            Assert.True(p.Stepped("back out of the spot"));
            // The one negative step check in this entry: backing out of the parking spot is
            // expected, but a recovery manoeuvre anywhere in the level fails it, even if the car
            // later arrives.
            Assert.False(p.Stepped("back up and try again"), "the car got stuck on the way");
            Assert.Equal(0f, p.Controller.fireSlider!.Value);
        },
        [7] = p =>
        {
            Assert.Equal(2, p.Controller.levelTasks);
            // The panel follows the beats past the pet shop to the last one.
            Assert.Contains(p.Controller.small_dailoug!.GetComponentsInChildren<Text>(), t => t.Content == TextCatalog.Get("objective.step.7.water"));
            Assert.Equal(2, p.Find("Shopping_L7/CarBoot").GetComponent<Hearthside.Game.Level.Beats.FetchBasket>()!.Delivered);
            Assert.True(p.Stepped("park in P1_CarWash"));
            Assert.True(p.Stepped("park in P2_PetBay"));
            Assert.True(p.Stepped("watch the cut-scene"));
            Assert.Equal(0f, p.Controller.fireSlider!.Value);
        },
        [8] = p =>
        {
            // Either form of absence passes: the field cleared to null, or still holding an object
            // that has been destroyed. A plain null check would reject the second.
            Assert.True(p.Controller.thirdPersonPlayer_Mother is null or { IsDestroyed: true }, "Mum became Super Mum");
            Assert.False(p.Find("DadsNotebook").ActiveSelf, "Mum found Dad's notebook before the scanner");
            Assert.True(p.Stepped("press scannerButton"));
            Assert.True(p.Stepped("press SuperMumButton"));
            Assert.True(p.Stepped("throw at TargetBoard"));
        },
        [9] = p =>
        {
            Assert.Equal(2, p.Controller.levelTasks);
            Assert.Equal(3, p.Controller.options_count);
            for (var good = 1; good <= Shopping_Mall_Item_Selection.TotalGoods; good++)
            {
                // The number must close the step text. With Contains, a step for Good10 would also
                // satisfy the check for Good1; with EndsWith each good needs its own press.
                Assert.Contains(p.Pilot.Steps, s => s.EndsWith("press Good" + good, StringComparison.Ordinal));
            }

            Assert.True(p.Stepped("press Ok_Button"));
            Assert.False(p.Find("ShoppingList").ActiveSelf, "Mum found her shopping list");
            Assert.Equal(2, p.Find("Bags_L9/PorchBench").GetComponent<Hearthside.Game.Level.Beats.FetchBasket>()!.Delivered);

            // The complete dialog is not left under the black overlay.
            var g = p.Controller;
            // Unlike the other checks, this one moves the game on after the autopilot has
            // finished, up to the limit of 300, and stops as soon as the overlay is off. A null
            // overlay counts as gone too. The dialog is tested afterwards so that it must have
            // stayed open through those extra steps.
            Assert.True(p.Runner.StepUntil(() => g.fadeToBlack is not { ActiveSelf: true }, 300), "the overlay stays over the complete dialog");
            Assert.True(g.level_complete!.ActiveInHierarchy);
        },
        [10] = p =>
        {
            Assert.Equal(2, p.Controller.levelTasks);
            Assert.False(p.Controller.Bicycle_control!.ActiveSelf, "the bike was left in the rack");
            Assert.True(p.Stepped("press NotNowButton"));
            Assert.True(p.Stepped("ride to Gate6"));
            Assert.True(p.Stepped("drive to EndZone_L10"));
            Assert.False(p.Find("Helmet").ActiveSelf, "the son found his helmet");
            // The path is resolved from the son's own transform, so a renamed or moved node under
            // Model/Head makes Find return nothing and the check fail on a null reference.
            Assert.True(p.Controller.thirdPersonPlayer_Son!.Transform.Find("Model/Head/WornHelmet")!.SceneObject.ActiveSelf, "and put it on");
            Assert.Equal(1, p.Find("Schoolbag_L10/CarBoot").GetComponent<Hearthside.Game.Level.Beats.FetchBasket>()!.Delivered);
        },
        [11] = p =>
        {
            Assert.Equal(2, p.Controller.levelTasks);
            Assert.False(p.Find("MathsBook").ActiveSelf, "the book went with her");
            Assert.Equal(4, p.Find("Packing_L11/SchoolBag").GetComponent<Hearthside.Game.Level.Beats.FetchBasket>()!.Delivered);
            Assert.True(p.Stepped("arrive at WaitAtKerb"));
            Assert.True(p.Stepped("press Option"));
        },
        [12] = p =>
        {
            // One task is expected here, where the other entries that read levelTasks expect two.
            Assert.Equal(1, p.Controller.levelTasks);
            Assert.Equal(0f, p.Controller.fireSlider!.Value);
            Assert.False(p.Controller.VaccumMan!.GetChild(0).ActiveSelf, "the vacuum was put away");
            Assert.True(p.Stepped("press VacuumButton"));
            Assert.True(p.Stepped("arrive at pianoplay_Piano"));
            Assert.Equal(4, p.Find("Toys_L12/ToyBox").GetComponent<Hearthside.Game.Level.Beats.FetchBasket>()!.Delivered);
        },
    };

    private readonly ITestOutputHelper _out;

    public LevelPlaythroughTests(ITestOutputHelper output) => _out = output;

    /// <summary>
    /// Taken from the table, so a newly listed level is played without touching this property. It
    /// also needs an entry in After and in the HUD watcher's Played, since both are indexed by
    /// level number and throw on a missing key.
    /// </summary>
    public static TheoryData<int> Levels => new(LevelTable.All.Select(d => d.Number));

    /// <summary>
    /// What every playthrough looks at frame by frame, over all the levels: add a watcher here to
    /// check something throughout play.
    /// </summary>
    private static IReadOnlyList<IPlaythroughWatcher> Watchers() => [new NoComponentThrewWatcher(), new NoFallWatcher(), new HudControlsWatcher(), new GuideArrowWatcher(), new MarkerSizeWatcher(), new LevelEndWatcher(), new ObjectivePanelWatcher(), new CameraSightWatcher()];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_autopilot_completes_the_level_before_the_countdown_runs_out(int level)
    {
        // The watchers keep their findings in fields, so each run gets new ones. Level 8 passes
        // seed 8; a level without an entry passes null. The using disposes the playthrough even
        // when an assertion below throws.
        using var p = Playthrough.Run(level, Watchers(), _out.WriteLine, Seeds.TryGetValue(level, out var seed) ? seed : null);
        // Checked first so that a failed run reports the autopilot's own outcome instead of a
        // later symptom.
        Assert.True(p.Pilot.Succeeded, p.Pilot.Outcome);
        Assert.True(p.Pilot.LowestCountdown > 0f);
        // The fallback of 1 can never pass, as the lowest expected value is 2, after level 1.
        Assert.Equal(level + 1, PrefStore.GetInt(SaveKeys.UnlockLevel, 1));
        After[level](p);
        p.CheckWatchers();
    }
}

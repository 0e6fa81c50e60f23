using Hearthside.Game.Core;
using Hearthside.Game.Activities;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Town;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 9, school shopping and homework: Mum crosses at the far zebra to the cash machine, buys the
/// school things at the mall's four counters, walks home and helps her daughter with her homework.
/// Before the cash machine she finds the shopping list, blown into the back garden, by its glint; after
/// the counters she carries the heavy bags home in two loads at a walk (running drops them) to the porch bench.
/// </summary>
public static class Level9
{
    public static readonly Vector3 FrontStep = new(-3, 0, 1);
    public static readonly Vector3 Atm = new(52, 0, 19.2f);
    public static readonly Vector3 MallDoors = new(60, 0, 20.5f);
    public static readonly Vector3 AtFrontDoor = new(-3, 0, 1.6f);
    public static readonly Vector3 DaughtersDesk = new(-2.2f, 0, -11.2f);
    public static readonly Vector3 AtDesk = new(-2.2f, 0, -10.2f);
    public static readonly Vector3 ShoppingList = new(-7.6f, 0, -15.6f);
    public static readonly Vector3 BagsAtExit = new(60, 0, 22.6f);
    public static readonly Vector3 PorchBench = new(-2.2f, 0, 3.2f);

    /// <summary>Where the bench stands in its zone: beside the front path, the zone reaching over the path.</summary>
    public static readonly Vector3 BenchInZone = new(0.6f, 0, 0);

    /// <summary>The counters in visiting order: clothes, cosmetics, grocery, toys.</summary>
    public static readonly Vector3[] Counters = [new(51, 0, 27), new(56.5f, 0, 34), new(63.5f, 0, 34), new(69, 0, 27)];

    /// <summary>What level 9 is; registered in <see cref="LevelTable"/>.</summary>
    public static LevelDefinition Definition { get; } = new()
    {
        Number = 9,
        InCity = true,
        CountdownSeconds = 600,
        Par = new(230, 360),
        VehicleSpawn = new(TownLayout.Driveway, 0f),
        CharacterSpawn = new(FrontStep, 0f),
        // The opening shot: the house front and the street to the shops.
        OpeningShot = new(new(-3, 0.8f, 0.5f), 35f, 24f, 5f),
        Opening = g => g.delayedCutscene8(),
        TaskSteps =
        [
            g => g.openSecondaryObjective(10),
            g => g.OpenScreen("homework_panel"),
        ],
        Build = Build,
    };

    public static SceneObject Build(LevelContext ctx)
    {
        var g = ctx.Controller;
        var root = LevelKit.Root(ctx, Definition);

        // First the shopping list, blown into the back garden: found by its glint; then the way to the cash machine.
        var toAtm = new SceneObject("ToAtm_L9", root, active: false);
        LevelKit.GlintFindZone(root, "ShoppingList", ShoppingList, Level9Props.ShoppingList, toAtm, "level9.beat.list");
        ObjectiveStep.On(toAtm, "level9.beat.atm");

        // The cash machine, reached over the x = 30 zebra.
        var atmZone = LevelKit.Zone(toAtm, "Atmtrigger_ATM", Atm, 1.6f, 1.4f);
        atmZone.AddComponent<ActionTrigger>();
        var atm = atmZone.AddComponent<Atmtrigger>();
        atm.stars = Level9Props.Sparkles(toAtm, Atm + new Vector3(0, 2.1f, 0.9f));
        atm.arrow = MarkerPrefabs.GuideArrow(toAtm, "ArrowToAtm", ShoppingList, atmZone);
        // Reached before the list is found, the machine says so: the list comes first.
        var notYet = LevelKit.Zone(root, "AtmNotYet", Atm, 1.6f, 1.4f, ring: false).AddComponent<NotYetZone>();
        notYet.text = "level9.beat.atmFirst";
        notYet.until = toAtm;
        LevelKit.Trail(toAtm, "TrailToAtm", FrontStep, new(-3, 0, 10.6f), new(30.8f, 0, 10.6f), new(30.8f, 0, 17.8f), Atm + new Vector3(-0.8f, 0, -0.2f));

        // S9.1: the lit cash screen, the mall's doors, the four counters and their screens.
        var s91 = new SceneObject("S9.1", root, active: false);
        ObjectiveStep.On(s91, "objective.step.9.shop");
        atm.atmpanel = s91;
        Level9Props.CashScreen(s91, new Vector3(52, 1.35f, 19.83f));
        AutoDoors.SlidingPair(s91, "MallDoors", MallDoors, 4f);
        var mall = ShoppingMallPrefab.Build(s91);

        // S9.2: back home to the front door; then B at the daughter's desk.
        var s92 = new SceneObject("S9.2", root, active: false);
        ObjectiveStep.On(s92, "objective.step.9.home");
        var bags = Bags(g, root, s92);
        var stages = new SceneObject[Counters.Length];
        var shops = new Func<SceneObject, ShoppingCounterZone>[]
        {
            o => o.AddComponent<Shopping3dClothes>(), o => o.AddComponent<Shopping3dCosmetics>(),
            o => o.AddComponent<Shopping3dGrocery>(), o => o.AddComponent<Shopping3dToys>(),
        };
        string[] names = ["Clothes", "Cosmetics", "Grocery", "Toys"];
        Color[] signs = [Palette.SkyBlue, Color.FromHex("#F3A6C8"), Palette.Go, Palette.Butter];
        for (var k = 0; k < Counters.Length; k++)
        {
            // All four counters stand in the mall from the start; each stage only adds its way and zone.
            Level9Props.Counter(root, names[k] + "Counter", Counters[k], signs[k], signs[k] * 0.8f);
            stages[k] = new SceneObject("S9.1." + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), s91, active: k == 0);
        }

        for (var k = 0; k < Counters.Length; k++)
        {
            var zone = LevelKit.Zone(stages[k], "Counter_" + names[k], Counters[k], 2.2f, 1.6f);
            var marker = MarkerPrefabs.Arrow(stages[k], "Marker_" + names[k], Counters[k] + new Vector3(0, 0.6f, 0));
            var from = k == 0 ? MallDoors + new Vector3(0, 0, 1.2f) : Counters[k - 1];
            MarkerPrefabs.Footprints(stages[k], "TrailTo" + names[k], from, Counters[k]);
            MarkerPrefabs.GuideArrow(stages[k], "ArrowTo" + names[k], from, zone);
            mall.Wire(shops[k](zone), marker, k + 1 < Counters.Length ? stages[k + 1] : bags);
        }

        LevelKit.Trail(bags, "TrailHome", BagsAtExit, MallDoors + new Vector3(0, 0, -1.5f), new(30.8f, 0, 17.8f), new(30.8f, 0, 10.6f), new(-3, 0, 10.6f), PorchBench);
        var a = LevelKit.Zone(s92, "A_FrontDoor", AtFrontDoor, 1.6f, 1.4f);
        var taskA = a.AddComponent<LevelTaskHandler>();
        MarkerPrefabs.GuideArrow(bags, "ArrowHome", BagsAtExit, bags.Transform.Find("PorchBench")!.SceneObject);
        MarkerPrefabs.GuideArrow(s92, "ArrowToDoor", PorchBench, a);

        var b = new SceneObject("B", root, active: false);
        taskA.spawnNextTrigger = b;
        // Her desk is part of the house.
        CharacterPrefabs.Npc(root, "DaughterAtDesk", HumanLook.Daughter, DaughtersDesk + new Vector3(0.9f, 0, 0.5f), -120f);
        var bZone = LevelKit.Zone(b, "B_DaughtersDesk", AtDesk, 1.4f, 1.4f);
        bZone.AddComponent<LevelTaskHandler>();
        MarkerPrefabs.Footprints(b, "TrailToDesk", AtFrontDoor + new Vector3(0, 0, -1.4f), AtDesk);
        MarkerPrefabs.GuideArrow(b, "ArrowToDesk", AtFrontDoor, bZone);

        var homework = HomeworkPrefab.Build(root, active: false);
        g.homework_panel = homework.SceneObject;

        // OK switches the controller's black overlay on and nothing would take it off again, leaving the
        // complete dialog dark and out of reach; the controller's own fade clears it after the darkening.
        homework.Ok_Button.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            if (g.options_count == HomeWorkHandler.Items)
            {
                g.initFadeToBlack(1f);
            }
        });

        new SceneObject("EndZonePlaceholder", root, active: false);
        return root;
    }

    /// <summary>The two loads of bags at the mall's exit, carried home one at a time at a walk to the porch bench; then <paramref name="next"/> shows.</summary>
    private static SceneObject Bags(Gameplay_Script_Handler g, SceneObject root, SceneObject next)
    {
        var stage = new SceneObject("Bags_L9", root, active: false);
        var carried = MotherHandProps.Add(g, "ShoppingBags", o => Level9Props.Bags(o, Vector3.Zero));
        // The zone reaches over the front path: walking home down the path puts the load down.
        var bench = BeatStage.Basket(stage, "PorchBench", PorchBench, 2.4f, 1.6f, carried, next, "level9.beat.bags", "objective.step.9.home");
        bench.filled = Level9Props.Bench(bench.SceneObject, BenchInZone);
        // Too heavy for one trip: two loads, one at a time.
        for (var i = 0; i < 2; i++)
        {
            Level9Props.Bags(BeatStage.Thing(bench, stage, "ShoppingBags" + i, BagsAtExit + new Vector3((i * 1.6f) - 0.8f, 0, 0)), new Vector3(0, 0.2f, 0));
        }

        return stage;
    }
}

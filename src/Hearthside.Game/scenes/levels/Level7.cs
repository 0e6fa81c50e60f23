using Hearthside.Game.Core;
using Hearthside.Game.Activities;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Town;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 7, car wash and a kitten: Mum drives from the supermarket through the car wash to the Pet &amp;
/// Garden shop, picks a kitten and a plant, walks home over the crossing, plants it in the front bed
/// and Dad waters it with the hose. First she carries her shopping from the checkout to the car boot in
/// two loads, one at a time and at a walk.
/// </summary>
public static class Level7
{
    public static readonly Vector3 CarPark = new(-82, 0, 24);
    public static readonly Vector3 SupermarketDoor = new(-85, 0, 26.8f);
    public static readonly Vector3 CarDoorZone = new(-82, 0, 25.6f);
    public static readonly Vector3 WashEntrance = new(-60, 0, 19);
    public static readonly Vector3 WashBay = new(-60, 0, 24.2f);
    public static readonly Vector3 PetBay = new(34, 0, 17.6f);
    public static readonly Vector3 ShopDoor = new(34, 0, 20.5f);
    public static readonly Vector3 AtKittens = new(31, 0, 25.4f);
    public static readonly Vector3 AtPlants = new(37, 0, 25.4f);
    public static readonly Vector3 Bed = new(-8, 0, 1.5f);

    /// <summary>How long the shot of the kitten in its carrier lasts.</summary>
    public const float KittenShotSeconds = 4f;
    public static readonly Vector3 HosePad = new(-4, 0, 3);
    public static readonly Vector3 Checkout = new(-85, 0, 37f);
    public static readonly Vector3 CarBoot = new(-85.6f, 0, 24);

    /// <summary>What level 7 is; registered in <see cref="LevelTable"/>.</summary>
    public static LevelDefinition Definition { get; } = new()
    {
        Number = 7,
        Plants = true,
        InCity = true,
        CountdownSeconds = 420,
        Par = new(170, 270),
        VehicleSpawn = new(CarPark, 90f),
        CharacterSpawn = new(SupermarketDoor, 180f),
        // The opening shot: the supermarket car park.
        OpeningShot = new(new(-83, 0.5f, 25.5f), 160f, 24f, 5f),
        Opening = g =>
        {
            g.OpenLevel7();
            return null;
        },
        TaskSteps =
        [
            g => g.openSecondaryObjective(11),
            g =>
            {
                g.MotherLeavesCar();
                g.openSecondaryObjective(12);
            },
        ],
        AimsHoseAtSecondWater = true,
        Build = Build,
    };

    public static SceneObject Build(LevelContext ctx)
    {
        var g = ctx.Controller;
        var root = LevelKit.Root(ctx, Definition);

        // 1: the car door, by the car parked in the supermarket car park.
        var door = LevelKit.Zone(root, "CarDoorZone", CarDoorZone, 1.6f, 2.6f, active: false);
        door.AddComponent<PlayerEntering_Car>().enableCarControls = true;
        MarkerPrefabs.GuideArrow(door, "ArrowToCar", CarBoot, door);
        Shopping(g, root, door);

        // S7.3: the kitten shot, the kitten in its carrier and the plant shelf.
        var s73 = new SceneObject("S7.3", root, active: false);
        // The panel names the plant once the shot of the kitten in its carrier is over.
        ObjectiveStep.On(s73, "objective.step.7.kittenChosen");
        ObjectiveStep.On(s73, "objective.step.7.plant", KittenShotSeconds);
        // From further back and above: Mum at the pen and the kittens in one view, the eye clear of her.
        var shot = CutsceneShots.Build(s73, "KittenShot", (AtKittens + new Vector3(2.2f, 2.6f, -2.4f), AtKittens + new Vector3(0, 0.4f, 1.2f)));
        shot.SetActive(true);
        shot.GetChild(0).SetActive(true);
        shot.AddComponent<DisableMe>().time = KittenShotSeconds;
        Level7Props.Carrier(s73, AtKittens + new Vector3(0.9f, 0, -0.2f));
        var plants = LevelKit.Zone(s73, "MomTask3_Plants", AtPlants, 1.6f, 1.4f);
        var pickPlant = plants.AddComponent<MomTask3>();
        MarkerPrefabs.Footprints(s73, "TrailToPlants", AtKittens, AtPlants);
        MarkerPrefabs.GuideArrow(s73, "ArrowToPlants", AtKittens, plants);

        // S7.4: the plant in Mum's hands, the walk home and the bed.
        var s74 = new SceneObject("S7.4", root, active: false);
        ObjectiveStep.On(s74, "objective.step.7.home");
        pickPlant.Itemtoshow = s74;
        var pot = MotherHandProps.Item(g, "PlantPot");
        if (pot != null)
        {
            s74.AddComponent<PlantsinHand>().Plants = pot;
        }

        LevelKit.Trail(s74, "TrailHome", AtPlants, ShopDoor + new Vector3(0, 0, -0.8f), new(30.8f, 0, 18f), new(30.8f, 0, 10.6f), new(-3, 0, 10.6f), new(-3, 0, 9.2f), Bed + new Vector3(0.8f, 0, 0.6f));
        Level7Props.PorchBasket(s74, new Vector3(-1.6f, 0, 0.8f));
        var bed = LevelKit.Zone(s74, "PlantingBed", Bed, 1.6f, 1.6f);
        bed.AddComponent<DestroyPlantTrigger>();
        var plantIt = bed.AddComponent<MomTask1>();
        plantIt.Itemtohide = pot;
        MarkerPrefabs.GuideArrow(s74, "ArrowHome", AtPlants, bed);

        // S7.5: the planted shrub and the hose mark; Dad sprays from F0 at the shrub.
        var s75 = new SceneObject("S7.5", root, active: false);
        ObjectiveStep.On(s75, "objective.step.7.water");
        plantIt.Itemtoshow = s75;
        Level7Props.PlantedShrub(s75, Bed + new Vector3(-0.4f, 0, -0.2f), TownLayout.HoseAimWest);
        var panel = LevelKit.HosePanel(root, "HosePanel_L7", g, suitUp: false);
        var pad = LevelKit.HoseMark(s75, "WaterTrigger_Lawn", HosePad, new Vector2(1.6f, 1.6f), panel);
        MarkerPrefabs.Footprints(s75, "TrailToPad", Bed, HosePad);
        // While the panel is up, Dad at his place and the shrub he waters in one view, as level 2 shows its fire.
        SprayCameraShot.Add(root, new Vector3(-2f, 3f, 6.5f), new Vector3(-7.3f, 0.7f, 2.2f), panel);
        MarkerPrefabs.GuideArrow(s75, "ArrowToPad", Bed, pad);

        // S7.2 (opened by parking at the shop): the shop door and the kitten pen.
        var s72 = new SceneObject("S7.2", root, active: false);
        AutoDoors.SlidingPair(s72, "PetShopDoor", ShopDoor, 2.2f);
        Level7Props.KittenPen(s72, AtKittens + new Vector3(0, 0, 1.8f));
        Level7Props.PlantShelf(root, AtPlants + new Vector3(0, 0, 1.6f));
        var pen = LevelKit.Zone(s72, "BuyingCat_Pen", AtKittens, 1.6f, 1.4f);
        pen.AddComponent<BuyingCat>().cutScene = s73;
        MarkerPrefabs.Footprints(s72, "TrailToPen", PetBay + new Vector3(-1.2f, 0, 1.6f), AtKittens);
        MarkerPrefabs.GuideArrow(s72, "ArrowToPen", PetBay + new Vector3(0, 0, 1.6f), pen);
        // Once she is through the door the panel moves on from "enter the shop" to the kitten.
        var inside = new SceneObject("S7.2b", s72, active: false);
        ObjectiveStep.On(inside, "objective.step.7.kitten");
        LevelKit.Zone(s72, "InsidePetShop", ShopDoor + new Vector3(0, 0, 1.5f), 3f, 1.2f, ring: false).AddComponent<WalkInZone>().next = inside;
        CharacterPrefabs.Npc(s72, "ShopKeeper", HumanLook.Passerby(Palette.Go), new Vector3(34, 0, 28.6f), 180f);

        // S7.1, the last child (switched on by getting into the car): the car wash, then the shop's bay.
        var s71 = new SceneObject("S7.1", root, active: false);
        ObjectiveStep.On(s71, "objective.step.7.wash");
        Level7Props.Brushes(s71, WashBay);
        var p1 = Shapes.Empty(s71, "P1_CarWash", WashBay);
        Shapes.Zone(p1, new Vector3(3f, 2f, 6f));
        var wash = p1.AddComponent<LevelTaskHandler>();
        p1.AddComponent<ChildPaticles>().particles = Level7Props.Foam(s71, WashBay);
        MarkerPrefabs.ParkingPad(p1, 3f, 6f);
        // Over the way in, seen from the road: the pad inside the hall does not show from there.
        MarkerPrefabs.Arrow(p1, "MarkerOverWashEntrance", WashEntrance - WashBay + new Vector3(0, 0.6f, -1.2f));
        MarkerPrefabs.GuideArrow(s71, "ArrowToWash", CarPark, p1);

        var p2Stage = new SceneObject("S7.1b", s71, active: false);
        wash.spawnNextTrigger = p2Stage;
        var p2 = Shapes.Empty(p2Stage, "P2_PetBay", PetBay);
        Shapes.Zone(p2, new Vector3(6f, 2f, 3f));
        var bay = p2.AddComponent<LevelTaskHandler>();
        bay.msgChange = true;
        bay.spawnNextTrigger = s72;
        MarkerPrefabs.ParkingPad(p2, 6f, 3f);
        MarkerPrefabs.GuideArrow(p2Stage, "ArrowToPetBay", WashBay, p2);
        MarkerPrefabs.Arrow(p2Stage, "MarkerOverPetBay", PetBay + new Vector3(0, 0.6f, 0));
        return root;
    }

    /// <summary>The two loads of shopping at the checkout, carried to the car boot one at a time at a walk; then <paramref name="next"/> shows.</summary>
    private static void Shopping(Gameplay_Script_Handler g, SceneObject root, SceneObject next)
    {
        var stage = new SceneObject("Shopping_L7", root);
        MarkerPrefabs.Footprints(stage, "TrailToCheckout", SupermarketDoor, Checkout + new Vector3(0, 0, -0.8f));
        var carried = MotherHandProps.Add(g, "SupermarketBags", o => ShoppingBags(o, new Vector3(-0.2f, -0.2f, 0)));
        // What is loaded goes into the boot, out of sight: nothing is left on the car-park ground.
        var boot = BeatStage.Basket(stage, "CarBoot", CarBoot, 1.8f, 1.8f, carried, next, "level7.beat.shopping", "level7.beat.shoppingDone");
        // Two loads, one at a time.
        for (var i = 0; i < 2; i++)
        {
            ShoppingBags(BeatStage.Thing(boot, stage, "Bags" + i, Checkout + new Vector3((i * 2f) - 0.6f, 0, i * 0.9f)), new Vector3(-0.2f, 0, 0));
        }
    }

    private static void ShoppingBags(SceneObject parent, Vector3 at)
    {
        Shapes.Part(parent, "Bag", PrimitiveMesh.Cube, at + new Vector3(0, 0.2f, 0), new Vector3(0.35f, 0.4f, 0.2f), Palette.Mat(Palette.Go));
        Shapes.Part(parent, "Bag", PrimitiveMesh.Cube, at + new Vector3(0.4f, 0.18f, 0.1f), new Vector3(0.3f, 0.36f, 0.2f), Palette.Mat(Palette.Butter));
    }
}

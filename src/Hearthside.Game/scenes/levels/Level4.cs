using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Town;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 4, dinner helper: Mum at the kitchen counter asks for carrots; the dog fetches them from the
/// veg patch through the back door, brings five more vegetables over the patch's low hedge to the crate
/// at a walk, takes the carrots to the counter, then finds the cat out in the garden by its meow and
/// leads it at a walk to its dinner.
/// Between the carrots and dinner the dog sits by Mum for seven seconds while she chops.
/// </summary>
public static class Level4
{
    public static readonly Vector3 MumSpot = new(0.55f, 0, -2.8f);
    public static readonly Vector3 AtMum = new(-0.3f, 0, -3f);
    public static readonly Vector3 BackDoorHinge = new(1.3f, 0, -12f);
    public static readonly Vector3 VegPatch = new(-2, 0, -18);
    public static readonly Vector3 CounterEnd = new(1.8f, 0, -1.8f);
    public static readonly Vector3 PetCorner = new(3.2f, 0, -1.2f);
    public static readonly Vector3 CrateSpot = new(3.1f, 0, -9.9f);
    public static readonly Vector2 HedgeMin = new(-4.6f, -23.2f);
    public static readonly Vector2 HedgeMax = new(0.9f, -17.15f);

    /// <summary>The slot between the kennel's east side and the patch's west hedge, filled so the dog cannot wedge in it.</summary>
    public static readonly Vector3 KennelSlot = new(-5.05f, 0, -20f);
    public static readonly Vector3[] VegSpots = [new(-3.9f, 0, -19.6f), new(0.1f, 0, -21.8f), new(-3.4f, 0, -22.4f), new(-1.2f, 0, -20.6f), new(-1.6f, 0, -22.6f)];
    public static readonly Vector3 CatFirstHide = new(4.6f, 0, -22.6f);
    public static readonly Vector3 CatHide = new(-8.6f, 0, -21.3f);
    public static readonly Vector3 BegSpot = new(-0.2f, 0, -4.6f);

    /// <summary>What level 4 is; registered in <see cref="LevelTable"/>.</summary>
    public static LevelDefinition Definition { get; } = new()
    {
        Number = 4,
        CountdownSeconds = 300,
        Par = new(150, 230),
        VehicleSpawn = new(TownLayout.Driveway, 0f),
        CharacterSpawn = new(TownLayout.LivingRoom, 90f),
        // The opening shot: the kitchen where Mum cooks, from over the front lawn.
        OpeningShot = new(new(-2, 0.5f, -3), 25f, 33f, 6f),
        Opening = g => g.Dog_training(),
        MumStartsCooking = true,
        Build = Build,
    };

    public static SceneObject Build(LevelContext ctx)
    {
        var hud = ctx.Hud;
        var root = LevelKit.Root(ctx, Definition);

        // Mum at the counter.
        var mum = CharacterPrefabs.Npc(root, "MumCooking", HumanLook.Mother, MumSpot, 90f);
        var apron = Level4Props.Apron(mum);
        var toMum = MarkerPrefabs.Footprints(root, "PawsToMum", TownLayout.LivingRoom + new Vector3(0.8f, 0, 0), AtMum + new Vector3(-0.7f, 0, 0));
        var ask = LevelKit.HandOver(hud, root, "MomTask_Counter", AtMum, "speaker.mum", "level4.helpMe", "level4.fetchCarrots", "ArrowToMum", TownLayout.LivingRoom, given: apron, trailIn: toMum);
        ask.ItemTopick = Level4Props.Ball(ask.SceneObject, new Vector3(0.2f, 0, -0.4f));

        // Out through the back door to the veg patch.
        ask.footPrintCook = LevelKit.Trail(root, "PawsToVegPatch", AtMum, new(1.5f, 0, -5.8f), new(2.4f, 0, -7.9f), new(2.8f, 0, -10.5f), new(2f, 0, -11.4f), new(2f, 0, -13.2f), new(0.4f, 0, -15.6f), VegPatch + new Vector3(0, 0, 1.9f));
        ask.footPrintCook.SetActive(false);
        var door = Shapes.Empty(root, "BackDoor", BackDoorHinge);
        door.AddComponent<Animator>().Enabled = false;
        door.AddComponent<OpeningRig>();
        Shapes.Part(door, "Panel", PrimitiveMesh.Cube, new Vector3(0.7f, 1.1f, 0), new Vector3(1.4f, 2.2f, 0.08f), Palette.Mat(Color.FromHex("#7C4A2D")));
        Shapes.Part(door, "Knob", PrimitiveMesh.Sphere, new Vector3(1.25f, 1.05f, 0.06f), new Vector3(0.09f), Palette.Mat(Color.FromHex("#E8C15A")));
        door.Layer = Layers.IgnoreRaycast;
        var sensor = door.AddComponent<BoxCollider>();
        sensor.IsTrigger = true;
        sensor.Size = new Vector3(1.6f, 2f, 3.2f);
        sensor.Center = new Vector3(0.7f, 1f, 0);
        door.AddComponent<AutomaticDoorOpen>();

        var veg = new SceneObject("VegStage", root, active: false);
        ask.cookingItem1 = veg;
        // The panel moves on with Mum's words: it stayed on "Help Mum" while she had asked for the carrots.
        ObjectiveStep.On(veg, "objective.step.4.carrots");
        var carrots = Level4Props.Carrots(veg, VegPatch + new Vector3(0, 0.15f, 0.4f));
        var pull = LevelKit.Zone(veg, "MomTask1_Carrots", VegPatch + new Vector3(0, 0, 1.6f), 1.8f, 1.2f);
        var pick = pull.AddComponent<MomTask1>();
        pick.Itemtohide = carrots;
        MarkerPrefabs.GuideArrow(veg, "ArrowToCarrots", AtMum, pull);

        // S4.1: the carrots back to the far end of the counter, after the harvest.
        var s41 = new SceneObject("S4.1", root, active: false);
        pick.Itemtoshow = Harvest(ctx, root, s41);
        LevelKit.Trail(s41, "PawsBack", VegPatch + new Vector3(0, 0, 1.9f), new(0.4f, 0, -15.6f), new(2f, 0, -13.2f), new(2f, 0, -11.4f), new(2.8f, 0, -10.5f), new(2.4f, 0, -7.9f), new(1.9f, 0, -6.1f), new(1.2f, 0, -5.6f), CounterEnd + new Vector3(-0.6f, 0, -0.2f));
        var back = LevelKit.Zone(s41, "MomTask3_CounterEnd", CounterEnd, 1.2f, 1.2f);
        var deliver = back.AddComponent<MomTask3>();
        MarkerPrefabs.GuideArrow(s41, "ArrowToCounter", VegPatch + new Vector3(0, 0, 1.6f), back);

        // S4.2: dinner's on; call the cat to its bowls in the pet corner.
        var s42 = new SceneObject("S4.2", root, active: false);

        // Between the carrots and dinner: sit by Mum while she chops them.
        deliver.Itemtoshow = BeatStage.Stay(s41, "SitByMum", BegSpot, 1.2f, 1.2f, 7f, "level4.beat.sit", s42, active: false).SceneObject;
        Level4Props.Pot(s42, new Vector3(3.4f, 0.95f, -5f));
        Level4Props.Carrots(s42, new Vector3(2.3f, 0.85f, -2.8f)).Transform.LocalScale = new Vector3(0.5f);
        var callCat = LevelKit.Zone(s42, "CatSound_KitchenDoor", new Vector3(0.8f, 0, -9f), 1.6f, 1.6f, ring: false);
        callCat.AddComponent<catSound>();
        var feed = LevelKit.Zone(s42, "TriggerEnterActive_PetCorner", PetCorner + new Vector3(0.2f, 0, -0.2f), 1.1f, 1.1f, active: false);
        var food = feed.AddComponent<TriggerEnterActive>();
        MarkerPrefabs.GuideArrow(s42, "ArrowToPetCorner", CounterEnd, feed);
        CatHunt(ctx, s42, feed);

        // Last child: the cat's dinner in the pet corner.
        var end = LevelKit.EndZone(root, "EndZone_L4", PetCorner, null);
        end.Arrow = MarkerPrefabs.GuideArrow(end.SceneObject, "ArrowToBowls", CounterEnd, end.SceneObject);
        Level4Props.CatDinner(end.SceneObject);
        food.catFood = end.SceneObject;
        return root;
    }

    /// <summary>The hedged patch: four vegetables to the crate one at a time; then <paramref name="next"/> shows.</summary>
    private static SceneObject Harvest(LevelContext ctx, SceneObject root, SceneObject next)
    {
        var stage = new SceneObject("Harvest_L4", root, active: false);
        Level4Props.Hedge(root, HedgeMin, HedgeMax);
        Level4Props.LogStore(root, KennelSlot);
        // One look per vegetable, named as the things, so the mouth shows the one picked up (not always a brown ball).
        var carried = DogMouthProps.Add(ctx.Controller, "Vegetable", o =>
        {
            var size = 1.3f / MathF.Max(o.Transform.LossyScale.X, 1e-3f);
            foreach (var (name, _, _) in Level4Props.Vegetables)
            {
                Level4Props.Modelled(o, name, name, Vector3.Zero, size, 0f);
            }
        });
        var crate = BeatStage.Basket(stage, "Crate", CrateSpot, 1.4f, 1.4f, carried, next, "level4.beat.harvest", "level4.beat.harvestDone");
        crate.filled = Level4Props.Crate(crate.SceneObject);
        for (var i = 0; i < VegSpots.Length; i++)
        {
            Level4Props.Vegetable(BeatStage.Thing(crate, stage, Level4Props.Vegetables[i].Name, VegSpots[i], 0.9f), i);
        }

        return stage;
    }

    /// <summary>
    /// The cat in the garden, heard before it is seen: found by the passage it darts off behind the kennel,
    /// is found again and led at a walk to the pet corner; then the bowls.
    /// </summary>
    private static void CatHunt(LevelContext ctx, SceneObject s42, SceneObject feed)
    {
        var first = LevelKit.Zone(s42, "MomTask1_CatByThePassage", CatFirstHide, 1.4f, 1.4f, ring: false);
        var firstCat = CharacterPrefabs.Cat(first, "Cat", Vector3.Zero, 200f);
        Level4Props.Wonder(firstCat);
        var meowFirst = LevelKit.Zone(s42, "CatSound_Passage", CatFirstHide, 7f, 7f, ring: false);
        meowFirst.AddComponent<catSound>();
        var darts = first.AddComponent<MomTask1>();
        darts.Itemtohide = firstCat;
        BeatStage.Text(s42, "level4.beat.findCat", s42);

        var hunt = new SceneObject("CatHunt_L4", s42, active: false);
        darts.Itemtoshow = hunt;
        BeatStage.Text(hunt, "level4.beat.catFled", hunt);
        var hide = LevelKit.Zone(hunt, "HidingCat", CatHide, 1.2f, 1.2f, ring: false);
        CharacterPrefabs.Cat(hide, "Cat", Vector3.Zero, 60f);
        Level4Props.Wonder(hide);
        var meow = LevelKit.Zone(hunt, "CatSound_Garden", CatHide, 7f, 7f, ring: false);
        meow.AddComponent<catSound>();
        var bowl = LevelKit.Zone(hunt, "CatBowl", PetCorner + new Vector3(0.2f, 0, -0.2f), 1.3f, 1.3f);
        var lead = bowl.AddComponent<FetchBasket>();
        lead.ring = bowl.Transform.Find("Ring")?.SceneObject;
        if (ctx.Controller.TP_Dog_control is { } dog)
        {
            lead.carried = CharacterPrefabs.Cat(dog, "FollowingCat", new Vector3(0.3f, 0, -1.1f), 0f, active: false);
        }

        lead.itemToShow = feed;
        lead.findText = null;
        lead.carryText = "level4.beat.leadCat";
        lead.droppedText = "level4.beat.catLost";
        lead.doneText = "level4.beat.feed";
        var item = hide.AddComponent<FetchItem>();
        item.basket = lead;
        lead.items = [item];
    }
}

using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Prefabs;

/// <summary>
/// "Super Mum": the mother's walking character in a bolder coral dress with a cape and mask, carrying
/// the fighting kit (health, water balloons to throw, fist and foot zones, a water pistol). Built as an
/// inactive template: the level handler places it and leaves an active copy in the mother's rig.
/// </summary>
public static class FighterMomPrefab
{
    public const int StartHealth = 100;
    public const int Balloons = 8;

    /// <summary>
    /// The push of a throw. The walking camera looks 16 degrees down, so with a balloon's mass this is
    /// about 9.6 m/s ahead and 4.2 m/s up: from 2 to 7 m the balloon passes the dunk-tank target's height.
    /// </summary>
    public const float ThrowForceZ = 100f;
    public const float ThrowForceY = 70f;

    public static readonly Color Dress = Color.FromHex("#E8453C");
    public static readonly Color Cape = Color.FromHex("#7B3FB0");
    public static readonly Color Gold = Color.FromHex("#FFC928");
    public static readonly Color[] BalloonColours = [Color.FromHex("#5AA8FF"), Color.FromHex("#FF8CBF"), Color.FromHex("#8BE37E")];

    public static HumanLook Look => HumanLook.Mother with { Top = Dress, Shoes = Cape };

    /// <summary>The parts a caller may want to wire.</summary>
    public sealed record Parts(SceneObject Root, PlayerScript Player, PlayerWeaponScript Pistol, ThirdPersonController Walker, SceneObject Balloon);

    /// <summary>Builds the template; <paramref name="walkingControls"/> is the on-screen control set she walks with.</summary>
    public static Parts Create(SceneObject? parent, GameManager? fightManager, SceneObject? walkingControls = null)
    {
        var root = CharacterPrefabs.Playable(parent, "SuperMum", Look, Vector3.Zero, active: false);
        var walker = root.GetComponent<ThirdPersonController>()!;
        walker.controls = walkingControls;
        Costume(root.Transform.Find("Model")!.SceneObject);

        var templates = Shapes.Empty(root, "Templates", Vector3.Zero, active: false);
        var balloon = WaterBalloonPrefab.Create(templates, BalloonColours[0]);
        var wetMark = Shapes.Part(templates, "WetMark", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.22f, 0.01f, 0.22f), Palette.Mat(Color.FromHex("#4C8DF0").WithAlpha(0.7f)));
        wetMark.SetActive(false);
        var stars = HitStars(templates);
        balloon.GetComponent<ThrowingItemScript>()!.burst = BalloonSplash(templates);

        root.AddComponent<AudioSource>();
        root.AddComponent<HealthManager>().health = StartHealth;
        var player = root.AddComponent<PlayerScript>();
        player.gameManager = fightManager;
        player.bloodParticle = stars;
        player.getHitAudio = [CombatSounds.Oof(0), CombatSounds.Oof(1), CombatSounds.Oof(2)];
        player.maxThrowObjects = Balloons;
        player.throwObjectsLeft = Balloons;
        player.throwItems = [balloon];
        player.throwItemSpawnPosition = Shapes.Empty(root, "ThrowPoint", new Vector3(0.3f, 1.45f, 0.55f)).Transform;
        player.throwItemForceY = ThrowForceY;
        player.throwItemForceZ = ThrowForceZ;

        AttackZone(root, "RightHandZone", new Vector3(0.3f, 0.84f, 0.05f), HittingObject.rightHand, player);
        AttackZone(root, "LeftHandZone", new Vector3(-0.3f, 0.84f, 0.05f), HittingObject.leftHand, player);
        AttackZone(root, "RightFootZone", new Vector3(0.11f, 0.06f, 0.05f), HittingObject.rightFoot, player);
        AttackZone(root, "LeftFootZone", new Vector3(-0.11f, 0.06f, 0.05f), HittingObject.leftFoot, player);

        var pistol = WaterPistol(root, wetMark);
        return new Parts(root, player, pistol, walker, balloon);
    }

    private static void Costume(SceneObject model)
    {
        var cape = Palette.Mat(Cape);
        var gold = Palette.Mat(Gold);
        HangCape(model, cape);
        Shapes.Part(model, "Belt", PrimitiveMesh.Cylinder, new Vector3(0, 0.96f, 0), new Vector3(0.44f, 0.05f, 0.32f), gold);
        Shapes.Part(model, "Emblem", PrimitiveMesh.Sphere, new Vector3(0, 1.26f, 0.15f), new Vector3(0.15f, 0.15f, 0.05f), gold);
        var head = model.Transform.Find("Head")!.SceneObject;
        Shapes.Part(head, "Mask", PrimitiveMesh.Cube, new Vector3(0, 0.07f, 0.4f), new Vector3(0.92f, 0.2f, 0.22f), cape);
    }

    /// <summary>The cape: three pieces hung from the shoulders, each from the one above, that swing as she runs.</summary>
    private static void HangCape(SceneObject model, Material cape)
    {
        var hinge = Shapes.Empty(model, "Cape", new Vector3(0, 1.44f, -0.17f));
        var sway = hinge.AddComponent<CapeSway>();
        var pieces = new List<Transform>();
        var parent = hinge;
        for (var i = 0; i < CapeMeshes.Pieces; i++)
        {
            var piece = i == 0 ? hinge : Shapes.Empty(parent, "CapePiece" + i, new Vector3(0, -CapeMeshes.PieceHeight, 0));
            var r = piece.AddComponent<MeshRenderer>();
            r.CustomMesh = CapeMeshes.Piece(i, Color.White);
            r.Material = cape;
            pieces.Add(piece.Transform);
            parent = piece;
        }

        sway.pieces = [.. pieces];
    }

    private static PlayerWeaponScript WaterPistol(SceneObject root, SceneObject wetMark)
    {
        var pistol = Shapes.Empty(root, "WaterPistol", new Vector3(-0.34f, 0.95f, 0.25f));
        Shapes.Part(pistol, "Grip", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.07f, 0.12f, 0.2f), Palette.Mat(Color.FromHex("#33C2E6")));
        Shapes.Part(pistol, "Tank", PrimitiveMesh.Sphere, new Vector3(0, 0.08f, -0.02f), new Vector3(0.09f), Palette.Mat(Gold));
        var muzzle = Shapes.Empty(pistol, "Muzzle", new Vector3(0, 0.02f, 0.12f));
        var squirt = Shapes.Empty(muzzle, "Squirt", Vector3.Zero, active: false);
        new EmitterPreset
        {
            Rate = 120f,
            Speed = 7f,
            ConeAngle = 4f,
            Size = 0.06f,
            Lifetime = 0.5f,
        }.AddTo(squirt);
        squirt.AddComponent<FlashTimeout>().seconds = 0.25f;
        pistol.AddComponent<AudioSource>();
        var gun = pistol.AddComponent<PlayerWeaponScript>();
        gun.enemyTags = ["Enemy"];
        gun.fireSound = CombatSounds.Squirt();
        gun.muzzleFlash = squirt;
        gun.hitMark = wetMark;
        gun.fireRaycastOrigin = muzzle.Transform;
        return gun;
    }

    /// <summary>Where a balloon bursts, hit or miss: a spray of water and a pop, seen from the throwing spot.</summary>
    private static SceneObject BalloonSplash(SceneObject parent)
    {
        var splash = new SceneObject("BalloonSplash", parent, active: false);
        new EmitterPreset
        {
            Loop = false,
            Burst = 40,
            Speed = 3f,
            ConeAngle = 85f,
            Size = 0.12f,
            Lifetime = 0.7f,
            Palette = [Color.FromHex("#5AA8FF"), Color.FromHex("#BFE3FF"), Color.White],
        }.AddTo(splash);
        var pop = splash.AddComponent<AudioSource>();
        pop.Clip = CombatSounds.Pop();
        pop.PlayOnAwake = true;
        splash.AddComponent<SelfDestruct>().seconds = 1f;
        return splash;
    }

    /// <summary>What a hit shows: a family game bursts into stars, not blood.</summary>
    private static SceneObject HitStars(SceneObject parent)
    {
        var burst = new SceneObject("HitStars", parent, active: false);
        new EmitterPreset
        {
            Loop = false,
            Burst = 24,
            Speed = 2.5f,
            ConeAngle = 80f,
            Lifetime = 0.6f,
            Palette = [Gold, Color.White, Color.FromHex("#FF9CCB")],
        }.AddTo(burst);
        burst.AddComponent<SelfDestruct>().seconds = 1f;
        return burst;
    }

    private static void AttackZone(SceneObject root, string name, Vector3 place, HittingObject limb, PlayerScript player)
    {
        var zone = Shapes.Empty(root, name, place);
        zone.Layer = Layers.IgnoreRaycast;
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.Radius = 0.1f;
        sphere.IsTrigger = true;
        var check = zone.AddComponent<PlayerAttackCheck>();
        check.hittingObject = limb;
        check.ps = player;
        check.targetTags = ["Enemy"];
    }
}

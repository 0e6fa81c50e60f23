using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.Scenes.Prefabs;

namespace Hearthside.Game.Scenes.Preview;

/// <summary>
/// A small garden to look at the level-8 pieces: Super Mum by the balloon stall, the dunk tank, the
/// cat and a guide arrow over her head. She throws a balloon now and then.
/// </summary>
public static class CombatPreviewScene
{
    public const string Name = "CombatPreview";

    public static SceneDefinition Definition => new(Name, Build);

    public static void Build(GameRuntime runtime)
    {
        RenderSettings.Reset();
        var world = new SceneObject("Preview");
        var sun = new SceneObject("Sun", world);
        sun.Transform.Rotation = MathUtil.Euler(50, -30, 0);
        sun.AddComponent<Light>();

        Shapes.Solid(world, "Lawn", new Vector3(0, -0.5f, 4), new Vector3(30, 1, 30), Palette.Mat(Palette.Lawn));

        var props = Level8Props.Build(world, Vector3.Zero, 0f, null);
        var fighter = ScriptComponent.Instantiate(props.FighterMom, world);
        fighter.Name = "SuperMum";
        fighter.Transform.Position = new Vector3(-0.6f, 0, 0.4f);
        fighter.Transform.Rotation = MathUtil.Euler(0, 150, 0);
        fighter.SetActive(true);

        // She poses; the cat's forward input below would otherwise walk her off too.
        fighter.GetComponent<ThirdPersonController>()!.Enabled = false;

        var cam = new SceneObject("Camera", world).AddComponent<Camera>();
        cam.Transform.Position = new Vector3(1.4f, 2.1f, -3.9f);
        cam.Transform.LookAt(new Vector3(-0.2f, 1.3f, 2.6f));

        CatPrefab.Create(world, new Vector3(0.5f, 0, -1.2f), 250f);
        MarkerPrefabs.GuideArrow(world, "GuideArrow", fighter.Transform.Position, props.TargetBoard);

        var director = new SceneObject("Director", world).AddComponent<PreviewDirector>();
        director.thrower = fighter.GetComponent<PlayerScript>();
        director.transformer = MotherToTransform(world, props.FighterMom);
    }

    /// <summary>The ordinary mother in a rig laid out as the gameplay scene's, ready to become Super Mum.</summary>
    private static LevelHandler MotherToTransform(SceneObject world, SceneObject fighterTemplate)
    {
        var rig = Shapes.Empty(world, "MotherRig", Vector3.Zero);
        Shapes.Empty(rig, "Camera", Vector3.Zero);
        var fx = Shapes.Empty(rig, "TransformFx", Vector3.Zero);
        MarkerPrefabs.Confetti(fx, "FxA");
        MarkerPrefabs.Confetti(fx, "FxB");
        var ring = Shapes.Empty(rig, "FxRing", Vector3.Zero, active: false);
        MarkerPrefabs.Ring(ring, 1.6f);
        var mom = CharacterPrefabs.Playable(rig, "Mother", HumanLook.Mother, new Vector3(-2.4f, 0, 1.6f), 160f);
        mom.GetComponent<ThirdPersonController>()!.Enabled = false;
        fighterTemplate.GetComponent<ThirdPersonController>()!.Enabled = false;

        var handler = world.AddComponent<LevelHandler>();
        handler.SimpleMom = mom;
        handler.FighterMom = fighterTemplate;
        return handler;
    }
}

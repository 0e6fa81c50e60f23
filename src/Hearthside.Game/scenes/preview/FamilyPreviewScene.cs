/*
 * Lays out the scene once and leaves the motion to the director. Build creates the figures, adds
 * each to the director's list and hands it the bench; after that the director's Update picks a
 * clip from the game time and poses whatever is in that list. A figure that is not added there
 * gets no clips from it.
 */
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Animation;
using Hearthside.Game.Scenes.Kit.Cars;
using Hearthside.Game.Scenes.Prefabs;

namespace Hearthside.Game.Scenes.Preview;

/// <summary>
/// The family in a row on a lawn in front of the five cars, for looking at the characters up close: every few
/// seconds they all take the next clip (idle, walk, run, carry, wave, throw, jump, sit, cheer, sad).
/// </summary>
public static class FamilyPreviewScene
{
    public const string Name = "FamilyPreview";

    public static SceneDefinition Definition => new(Name, Build);

    public static void Build(GameRuntime runtime)
    {
        RenderSettings.Reset();
        var world = new SceneObject("Preview");
        var sun = new SceneObject("Sun", world);
        sun.Transform.Rotation = MathUtil.Euler(45, -35, 0);
        sun.AddComponent<Light>();
        Shapes.Solid(world, "Lawn", new Vector3(0, -0.5f, 4), new Vector3(40, 1, 40), Palette.Mat(Palette.Lawn));

        var looks = new[] { ("Dad", HumanLook.Father), ("Mum", HumanLook.Mother), ("Grandma", HumanLook.Grandma), ("Son", HumanLook.Son), ("Daughter", HumanLook.Daughter) };
        var director = new SceneObject("Director", world).AddComponent<FamilyPreviewDirector>();
        // Five figures 1.1 apart stand at x = -2.4 to 2.0, so the row's middle is -0.2, the x that
        // the bench and the camera's aim use; move them together.
        for (var i = 0; i < looks.Length; i++)
        {
            var (name, look) = looks[i];
            var figure = CharacterPrefabs.Npc(world, name, look, new Vector3(-2.4f + (i * 1.1f), 0, 0), 180f);
            director.figures.Add(figure);
        }

        CharacterPrefabs.Dog(world, "Dog", new Vector3(3.2f, 0, -0.2f), 220f).GetComponent<Packages.DogController>()!.Enabled = false;
        CatPrefab.Create(world, new Vector3(-3.6f, 0, -0.3f), 150f).GetComponent<Level.CatControllerScript>()!.Enabled = false;
        // k picks the colour, the style and the place (x = -8 to 8 in steps of 4), so Colours
        // needs at least five entries.
        for (var k = 0; k < 5; k++)
        {
            CarPrefabs.Model(world, "Car" + k, CarPrefabs.Colours[k], new Vector3(-8f + (k * 4f), 0, 6f), 90f, style: (CarStyle)k);
        }

        // Half the height minus 0.02 rests the box on the lawn: centre 0.205, height 0.41, top
        // 0.04 below SeatHeight. The director's first update hides it, as Idle comes first.
        director.bench = Shapes.Part(world, "Bench", PrimitiveMesh.Cube, new Vector3(-0.2f, (FamilyPreviewDirector.SeatHeight / 2f) - 0.02f, 0.12f), new Vector3(5.8f, FamilyPreviewDirector.SeatHeight - 0.04f, 0.36f), Palette.Mat(Palette.Wood));
        var cam = new SceneObject("Camera", world).AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0.1f, 1.45f, -3.9f);
        cam.Transform.LookAt(new Vector3(-0.2f, 0.95f, 0.5f));
    }
}

/*
 * Builds small stand-alone scenes, and here in particular two bicycle views: a still side view
 * with a chosen rider, and a ride down a street with the follow camera and on-screen controls. The
 * list holds only definitions; a scene's objects are made when its build function runs. Both views
 * start from PreviewStage.Room, then place the bicycle and camera, and leave later actions to
 * PreviewStage.Pose.
 */
using Hearthside.Game.Activities;
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Activities;

/// <summary>Small scenes that show one screen each, for screenshots and for trying a screen on its own: the mini-games' (from their entries) and the bicycle's.</summary>
public static class ActivityPreviews
{
    /// <summary>Each mini-game's previews in the order of <see cref="MiniGames.All"/>, then the bicycle's.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } = MiniGames.All.SelectMany(m => m.Previews).Concat(new[]
    {
        new SceneDefinition("preview-bicycle", _ => Bicycle()),
        new SceneDefinition("preview-bicycle-flip", _ => Bicycle(flipAtFrame: 150)),
        new SceneDefinition("preview-bicycle-side", _ => BicycleSide(rider: 0)),
        new SceneDefinition("preview-bicycle-mother", _ => BicycleSide(rider: 1)),
    }).ToArray();

    /// <summary>
    /// The rider is an index into the bicycle's riders: the one that matches is shown and the
    /// others are hidden, so an index out of range would hide them all.
    /// </summary>
    private static void BicycleSide(int rider)
    {
        PreviewStage.Room(furniture: false);
        // Depends on the room having made an object named "Camera"; without it the next line fails
        // on null.
        var cam = SceneObject.Find("Camera")!;
        cam.Transform.Position = new Vector3(3.2f, 1.3f, 0.6f);
        cam.Transform.LookAt(new Vector3(0, 0.75f, 0));
        var hub = BicyclePrefab.BuildHub(null);
        var bike = BicyclePrefab.Build(null, Vector3.Zero, 0f);
        PreviewStage.Pose(() =>
        {
            for (var k = 0; k < bike.riders.Length; k++)
            {
                bike.riders[k].SetActive(k == rider);
            }
        });
        _ = hub;
    }

    private static void Bicycle(int flipAtFrame = 0)
    {
        var world = PreviewStage.Room(furniture: false);
        for (var k = 0; k < 6; k++)
        {
            // Slabs 12 long at steps of 12 join into one road from z -6 to 66. The white dashes
            // sit slightly higher, so the road surface does not hide them.
            Primitives.Part("Road" + k, world, PrimitiveMesh.Cube, new Vector3(0, 0.01f, k * 12), new Vector3(6, 0.02f, 12), new Material(new Color(0.5f, 0.55f, 0.62f)));
            Primitives.Part("Line" + k, world, PrimitiveMesh.Cube, new Vector3(0, 0.025f, k * 12), new Vector3(0.15f, 0.02f, 4), new Material(Color.White));
        }

        // A street to ride down: trees along both verges and houses behind them.
        for (var k = 0; k < 7; k++)
        {
            // The left row starts at z -6 and the right at -1, so the trees alternate across the
            // road, with sizes cycling through 0.9, 1.0 and 1.1.
            PropPrefabs.Tree(world, new Vector3(-4.5f, 0, (k * 10) - 6), 0.9f + (0.1f * (k % 3)));
            PropPrefabs.Tree(world, new Vector3(4.5f, 0, (k * 10) - 1), 0.9f + (0.1f * ((k + 1) % 3)));
        }

        Color[] walls = [Palette.Cream, Palette.Coral, Palette.SkyBlue, Palette.Mint];
        for (var k = 0; k < 4; k++)
        {
            var z = (k * 16f) - 4f;
            BuildingPrefabs.House(world, "HouseW" + k, -16, -8, z, z + 7, walls[k], Palette.RoofRed);
            // Shifting the colour by two gives facing houses different walls: for k = 0, cream on
            // one side and sky blue on the other.
            BuildingPrefabs.House(world, "HouseE" + k, 8, 16, z + 6, z + 13, walls[(k + 2) % 4], Palette.RoofSlate);
        }

        var controller = PreviewStage.Controller(10);
        controller.hub = BicyclePrefab.BuildHub(null);
        var bike = BicyclePrefab.Build(null, new Vector3(0, 0, -4), 0f);
        controller.Bicycle_control = bike.SceneObject;
        var cam = SceneObject.Find("Camera")!;
        cam.Transform.Position = new Vector3(-2.5f, 1.8f, -8);
        var follow = cam.AddComponent<BicycleFollowCamera>();
        follow.target = bike.Transform;
        follow.distance = 4.2f;
        follow.height = 3f;
        BicycleCanvasPrefab.Build(null, controller, bike, active: true);
        PreviewStage.Pose(() => controller.Accelerate(1f), 3);
        // Zero, the default, means no flip.
        if (flipAtFrame > 0)
        {
            // The button is looked up by name only when the action runs, and if it is missing the
            // click is silently skipped.
            PreviewStage.Pose(() => SceneObject.Find("Flip360")?.GetComponent<Button>()?.Click(), flipAtFrame);
        }
    }
}

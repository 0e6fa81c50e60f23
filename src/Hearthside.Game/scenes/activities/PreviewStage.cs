using Hearthside.Game.Activities;
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Activities;

/// <summary>What every preview scene stands on: a lit lawn with a camera, a controller when the screen reports to one, and a posed moment.</summary>
public static class PreviewStage
{
    /// <summary>The lawn, the camera and the sun (and a sofa and table unless <paramref name="furniture"/> is off); returns the world object.</summary>
    public static SceneObject Room(bool furniture = true)
    {
        RenderSettings.Reset();

        // The gameplay scene's sky light, so faces turned from the sun do not go grey.
        RenderSettings.Ambient = new Color(0.62f, 0.64f, 0.7f);
        var cam = new SceneObject("Camera");
        cam.Transform.Position = new Vector3(0, 1.6f, -6);
        cam.Transform.LookAt(new Vector3(0, 1.2f, 0));
        cam.AddComponent<Camera>();
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(50, 30, 0);
        sun.AddComponent<Light>();
        var world = new SceneObject("World");
        Primitives.Part("Lawn", world, PrimitiveMesh.Cube, new Vector3(0, -0.05f, 0), new Vector3(120, 0.1f, 120), new Material(new Color(0.55f, 0.8f, 0.45f)));
        if (furniture)
        {
            FurniturePrefabs.Sofa(world, new Vector3(-2, 0, 1));
            FurniturePrefabs.Table(world, new Vector3(1.5f, 0, 1));
        }

        return world;
    }

    /// <summary>A bare gameplay controller for screens that report to one, playing <paramref name="level"/>.</summary>
    public static Gameplay_Script_Handler Controller(int level)
    {
        var c = new SceneObject("GameplayController").AddComponent<Gameplay_Script_Handler>();
        c.selectedLevel_Prefs = level;
        return c;
    }

    /// <summary>Runs <paramref name="step"/> once after <paramref name="afterFrames"/> frames (and <paramref name="everyFrame"/> each frame).</summary>
    public static void Pose(Action step, int afterFrames = 2, Action? everyFrame = null)
    {
        var p = new SceneObject("Preview").AddComponent<PreviewScript>();
        p.step = step;
        p.afterFrames = afterFrames;
        p.everyFrame = everyFrame;
    }
}

/*
 * Sets up the opening title card: a camera that clears to a flat cream, a canvas with one centred
 * label, and a SplashVideo component added last.
 */
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Art;
using Hearthside.Game.Scenes.Menu;

namespace Hearthside.Game.Scenes;

/// <summary>Build index 0: the run's lasting objects and a title card, then straight on to the menu.</summary>
public static class SplashScene
{
    public const string Name = "splash";

    public static void Build(GameRuntime runtime)
    {
        Hearthside.Game.Frontend.PadNavigator.Ensure(runtime);
        _ = runtime;
        RenderSettings.Reset();
        // MenuScene.Build makes this call too, so a run that opens directly on the menu also goes
        // through it.
        Survivors.Place();
        var cam = new SceneObject("SplashCamera");
        var camera = cam.AddComponent<Camera>();
        camera.ClearToSky = false;
        camera.Background = MenuArt.Cream;
        var canvas = UiBuilder.Canvas("SplashCanvas", 0);
        UiBuilder.LabelAt(canvas, "menu.title", 84, MenuArt.Ink, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 120));
        new SceneObject("Splash").AddComponent<SplashVideo>();
    }
}

/*
 * Build sets up a bare lawn, sun and camera, then a card that names the level stored under
 * SaveKeys.SelectedLevel and a button that loads the menu.
 */
using Hearthside.Game.Scenes.Art;
using Hearthside.Game.Scenes.Menu;

namespace Hearthside.Game.Scenes;

/// <summary>Stands at build index 2 until the gameplay scene takes its place: says which level was picked and goes back.</summary>
public static class GameplayPlaceholder
{
    public const string Name = "gameplay";

    public static void Build(GameRuntime runtime)
    {
        _ = runtime;
        RenderSettings.Reset();
        Props.Sun(null);
        Props.Shape("Ground", null, PrimitiveMesh.Plane, Vector3.Zero, new Vector3(80, 1, 80), MenuArt.Lawn);
        var cam = new SceneObject("Camera");
        cam.Transform.Position = new Vector3(0, 6, -12);
        cam.Transform.LookAt(Vector3.Zero);
        cam.AddComponent<Camera>();
        var canvas = UiBuilder.Canvas("Canvas", 0);
        var card = UiBuilder.Card("Card", canvas, new Vector2(560, 260));
        // Level 1 is shown when no choice has been stored.
        var level = PrefStore.GetInt(Core.SaveKeys.SelectedLevel, 1);
        UiBuilder.LabelAt(card, "Level " + level, 40, MenuArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(500, 56));
        var back = UiBuilder.Button("BackToMenu", card, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(240, 64), "Back to menu", MenuArt.Go, 26);
        // Scenes load by their place in GameScenes.BuildList, where 1 is the menu; reordering the
        // front of that list would send this button elsewhere.
        back.OnClick.AddListener(() => SceneLoader.LoadScene(1));
    }
}

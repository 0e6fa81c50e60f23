using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Art;
using static Hearthside.Game.Scenes.Menu.UiBuilder;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>The full-screen loading picture; each showing takes the next of three pictures.</summary>
public static class LoadingScreen
{
    public static SceneObject Build(SceneObject? parent)
    {
        var canvas = Canvas("LoadingCanvas", 40, parent);
        var screen = Filled("LoadingScreen", canvas, 0f, active: false);
        Paint(screen, Color.White);
        var switcher = screen.AddComponent<LoadImageSwith>();
        switcher.chatu = MenuArt.LoadingPictures();
        var bar = Rect("LoadingBar", screen, new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(360, 64));
        Paint(bar, new Color(1, 1, 1, 0.88f), 32);
        Label(bar, "menu.loading", 30, MenuArt.Ink);

        // The first thing a player sees is this picture, so it carries the game's name.
        LabelAt(screen, "menu.title", 84, MenuArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(800, 120), name: "Title");
        return screen;
    }
}

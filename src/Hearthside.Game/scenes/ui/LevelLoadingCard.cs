/*
 * Builds the loading card's object tree once and hands its changing parts to a
 * LevelLoadingProgress, which fills in the level's texts and picture when enabled and then drives
 * the bar.
 */
namespace Hearthside.Game.Scenes.Ui;

/// <summary>The gameplay scene's loading card: the level's number, name and picture, a tip and the loading bar.</summary>
public static class LevelLoadingCard
{
    /// <summary>
    /// Sizes both the track and the progress's fullWidth, so a Progress of 1 fills the track
    /// exactly.
    /// </summary>
    public const float BarWidth = 560f;

    /// <summary>The card under <paramref name="canvas"/>; without a controller it reads the stored selected level.</summary>
    public static SceneObject Build(SceneObject canvas, Core.Gameplay_Script_Handler? controller, bool beforeBuild = false)
    {
        // Built inactive because LevelLoadingProgress reads its fields in OnEnable; they must all
        // be set before the caller activates the card.
        var screen = UiKit.Panel(canvas, "loadingScreenObject", UiKit.Centre, Vector2.Zero, new Vector2(1280, 720), UiPalette.Sky, 0f, active: false);
        screen.GetComponent<RectTransform>()!.Fill();
        var progress = screen.AddComponent<LevelLoadingProgress>();
        progress.controller = controller;
        // When true, Update returns early and the bar stays at 0; otherwise it opens at one third.
        progress.beforeBuild = beforeBuild;
        progress.fullWidth = BarWidth;
        progress.number = UiKit.Label(screen, "Number", "loading.level", 28f, UiKit.Centre, new Vector2(0, -306), new Vector2(600, 40), UiPalette.Ink);
        progress.title = UiKit.Label(screen, "Title", string.Empty, 50f, UiKit.Centre, new Vector2(0, -256), new Vector2(1000, 64), Color.White);
        progress.title.Shadow = true;

        var frame = UiKit.Panel(screen, "PictureFrame", UiKit.Centre, new Vector2(0, -46), new Vector2(588, 323), Color.White, 20f);
        // 16 units smaller than the frame each way, leaving an 8-unit white border.
        var picture = UiKit.Panel(frame, "Picture", UiKit.Centre, Vector2.Zero, new Vector2(572, 307), Color.White, 14f);
        progress.picture = picture.GetComponent<Image>();

        var tipBox = UiKit.Panel(screen, "TipBox", UiKit.Centre, new Vector2(0, 164), new Vector2(960, 84), new Color(1, 1, 1, 0.9f), 20f);
        progress.tip = UiKit.Label(tipBox, "Tip", string.Empty, 24f, UiKit.Centre, Vector2.Zero, new Vector2(920, 72), UiPalette.Ink);

        var track = UiKit.Panel(screen, "LoadingBar", UiKit.Centre, new Vector2(0, 250), new Vector2(BarWidth, 26), new Color(1, 1, 1, 0.55f), 13f);
        // Starts at zero width; Show sets it to fullWidth * Progress, so one third gives about 187
        // of 560, and keeps the height of 26.
        var fill = UiKit.Panel(track, "Fill", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 26), UiPalette.Go, 13f);
        progress.fill = fill.GetComponent<RectTransform>();
        UiKit.Label(screen, "Text", "hud.loading", 24f, UiKit.Centre, new Vector2(0, 292), new Vector2(600, 36), UiPalette.Ink);
        return screen;
    }
}

using Hearthside.Game.Scenes.Activities;
using Hearthside.Game.Scenes.Preview;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Scenes;

/// <summary>
/// The scenes of the game in build order: 0 splash, 1 menu, 2 gameplay. The previews after them show
/// single screens on their own, for looking at them (`--scene NAME`).
/// </summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> BuildList { get; } = new List<SceneDefinition>
    {
        new(SplashScene.Name, SplashScene.Build),
        new(MenuScene.Name, MenuScene.Build),
        GameplayScene.Definition,
        new(DemoScene.Name, DemoScene.Build),
        HudPreview.Scene,
        CombatPreviewScene.Definition,
        FamilyPreviewScene.Definition,
    }
    .Concat(ActivityPreviews.Scenes)
    .Concat(MenuScene.Previews)
    .Concat(GameplayScene.Previews)
    .Concat(InteriorPreview.Scenes)
    .ToList();
}

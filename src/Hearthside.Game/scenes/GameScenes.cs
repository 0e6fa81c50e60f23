namespace Hearthside.Game.Scenes;

/// <summary>The scenes of the game in build order; the desktop and the tests load them from here.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> BuildList { get; } = new List<SceneDefinition>
    {
        new(DemoScene.Name, DemoScene.Build),
        Preview.CombatPreviewScene.Definition,
    };
}

using Hearthside.Game.Core;
using Hearthside.Game.Frontend;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// A scene that shows the gameplay HUD on its own: one empty level root and the controller, so the
/// loading screen, the objective dialog and the rest can be looked at without level content.
/// </summary>
public static class HudPreview
{
    public const string SceneName = "HudPreview";

    public static SceneDefinition Scene => new(SceneName, Build);

    public static void Build(GameRuntime runtime)
    {
        if (SoundManager_Script._instance == null)
        {
            SoundManager_Script.CreateDefault();
        }

        var levels = new SceneObject("Levels");
        for (var i = 0; i < 13; i++)
        {
            var root = new SceneObject("Level_" + i, levels, active: false);
            new SceneObject("VehicleSpawn", root);
            new SceneObject("CharacterSpawn", root);
            new SceneObject("EndZone", root, active: false);
        }

        var controller = new SceneObject("GameplayController").AddComponent<Gameplay_Script_Handler>();
        controller.totalLevels_Parent = levels;
        GameplayHud.Build(null, controller);
    }
}

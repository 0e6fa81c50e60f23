using Hearthside.Game.Core;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// Put on a stage group: when the stage comes on, the small objective panel names its task, so the
/// panel follows the level between its secondary objectives too.
/// </summary>
public sealed class ObjectiveStep : ScriptComponent
{
    /// <summary>Key of the panel text in the text tables.</summary>
    public string key = string.Empty;

    protected override void OnEnable()
    {
        if (Gameplay_Script_Handler.gsh is { IsDestroyed: false } g && TextCatalog.Has(key))
        {
            g.smallobjective_text(key);
        }
    }

    /// <summary>Names <paramref name="textKey"/> on the panel when <paramref name="stage"/> comes on.</summary>
    public static SceneObject On(SceneObject stage, string textKey)
    {
        stage.AddComponent<ObjectiveStep>().key = textKey;
        return stage;
    }
}

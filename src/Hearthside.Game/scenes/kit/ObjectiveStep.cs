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

    /// <summary>Seconds after the stage comes on before the panel names it (a shot of the stage plays first).</summary>
    public float delay;

    protected override void OnEnable()
    {
        if (delay > 0f)
        {
            StartSequence(Later(), nameof(Later));
            return;
        }

        NameTask();
    }

    private IEnumerator Later()
    {
        yield return Wait.Seconds(delay);
        NameTask();
    }

    private void NameTask()
    {
        if (Gameplay_Script_Handler.gsh is { IsDestroyed: false } g && TextCatalog.Has(key))
        {
            g.smallobjective_text(key);
        }
    }

    /// <summary>Names <paramref name="textKey"/> on the panel when <paramref name="stage"/> comes on, or <paramref name="delay"/> seconds later.</summary>
    public static SceneObject On(SceneObject stage, string textKey, float delay = 0f)
    {
        var step = stage.AddComponent<ObjectiveStep>();
        step.key = textKey;
        step.delay = delay;
        return stage;
    }
}

using Hearthside.Game.Core;
using Hearthside.Game.Frontend;

namespace Hearthside.Game.Level;

/// <summary>
/// A small chime each time the objective panel moves on to a new step (or a new count) during play,
/// so a finished step is heard as well as read. It only listens to the panel; nothing calls it.
/// </summary>
public sealed class StepCue : ScriptComponent
{
    public Gameplay_Script_Handler? controller;

    private string? _shown;

    protected override void LateUpdate()
    {
        var panel = controller?.small_dailoug;
        var text = panel is { ActiveInHierarchy: true } && panel.ChildCount > 0 ? panel.GetChild(0).GetComponent<Text>()?.Content : null;
        if (string.IsNullOrEmpty(text) || text == _shown)
        {
            return;
        }

        var first = _shown == null;
        _shown = text;
        if (!first && controller is { level_complete_or_fail_event: false })
        {
            SoundManager_Script._instance?.stepDone_Sound();
        }
    }
}

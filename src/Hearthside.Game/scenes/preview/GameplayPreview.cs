using Hearthside.Game.Core;
using Hearthside.Game.Level;

namespace Hearthside.Game.Scenes.Preview;

/// <summary>
/// Opens one dialog of the gameplay scene by itself a moment after the level's opening, so a screenshot
/// or a reviewer can look at it without playing up to it ("pause", "tips", "next", "fail", "complete", "rate").
/// </summary>
public sealed class GameplayPreview : ScriptComponent
{
    public static readonly string[] Screens = ["pause", "tips", "next", "fail", "complete", "rate"];

    public string screen = string.Empty;
    public float delay = 3f;

    protected override void Start() => StartSequence(Run(), nameof(Run));

    private IEnumerator Run()
    {
        // The objective comes first; its OK starts the level as the player's would.
        while (Gameplay_Script_Handler.gsh is not { objective_dailoug.ActiveInHierarchy: true })
        {
            yield return null;
        }

        var g = Gameplay_Script_Handler.gsh;
        g.Ok_dailoug_pressed();
        g.ControlsCard?.Close();
        yield return Wait.Seconds(delay);
        Open(g);
    }

    private void Open(Gameplay_Script_Handler g)
    {
        switch (screen)
        {
            case "pause":
                g.pause_game_play();
                break;
            case "tips":
                Runtime.FindAll<TimeTips>(includeInactive: true).FirstOrDefault()?.OnTipsReward();
                break;
            case "next":
                g.openSecondaryObjective(0);
                break;
            case "fail":
                // The usual way a level fails: its countdown runs out.
                if (g.GetComponent<Level.TimeScript>() is { } countdown)
                {
                    countdown.TimerVal = 0f;
                }

                g.level_fail_dailoug();
                break;
            case "complete":
                PrefStore.SetInt(SaveKeys.RateDialogShown, 1);
                g.level_complete_dailoug(0f);
                break;
            case "rate":
                PrefStore.SetInt(SaveKeys.RateDialogShown, 0);
                g.ratePrompt?.SetActive(true);
                break;
        }
    }
}

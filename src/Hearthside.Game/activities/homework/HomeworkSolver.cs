
/*
 * Picks the next homework press from the first active handler: OK if it can be pressed, otherwise
 * the first right button still open. Answered buttons are switched off by the prefab, which moves
 * the search along.
 */
namespace Hearthside.Game.Activities;

/// <summary>The homework: OK once it shows, before that the right names.</summary>
public sealed class HomeworkSolver : IScreenSolver
{
    public ScreenMove Next(ILiveScene scene)
    {
        var homework = scene.All<HomeWorkHandler>().FirstOrDefault(h => h.IsActiveAndEnabled);
        if (homework == null)
        {
            return ScreenMove.Absent;
        }

        if (homework.Ok_Button is { ActiveInHierarchy: true } ok && ok.GetComponent<Button>() is { Interactable: true } okButton)
        {
            return ScreenMove.Tap(okButton);
        }

        return ScreenMove.Tap(homework.RightButtons.FirstOrDefault(b => b.IsActiveAndEnabled && b.Interactable));
    }
}

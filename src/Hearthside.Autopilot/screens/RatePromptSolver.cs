using Hearthside.Game.Activities;

using Hearthside.Game.Core;

namespace Hearthside.Game.Autopilot.Screens;

/// <summary>Asked for a rating: "Not now", on to the complete dialog.</summary>
public sealed class RatePromptSolver : IScreenSolver
{
    public ScreenMove Next(ILiveScene scene) =>
        Gameplay_Script_Handler.gsh?.ratePrompt is { ActiveInHierarchy: true } rate
            ? ScreenMove.Tap(rate.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "NotNowButton" && b.Interactable))
            : ScreenMove.Absent;
}

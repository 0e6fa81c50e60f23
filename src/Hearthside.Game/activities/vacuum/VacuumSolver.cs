/*
 * Offers a tap on the vacuum switch while it is visible and interactable; once pressed, the switch
 * is disabled and the answer is Absent.
 */
using Hearthside.Game.Core;

namespace Hearthside.Game.Activities;

/// <summary>The vacuum's switch, while it is shown.</summary>
public sealed class VacuumSolver : IScreenSolver
{
    public ScreenMove Next(ILiveScene scene) =>
        Gameplay_Script_Handler.gsh?.vaccumbutton is { ActiveInHierarchy: true } vacuum && vacuum.GetComponent<Button>() is { Interactable: true } button
            ? ScreenMove.Tap(button)
            : ScreenMove.Absent;
}

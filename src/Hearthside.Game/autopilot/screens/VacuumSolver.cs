/*
 * Offers a tap on the vacuum's button only while its object is active in the hierarchy and the
 * Button interactable; otherwise answers Absent.
 */
using Hearthside.Game.Core;

namespace Hearthside.Game.Autopilot.Screens;

/// <summary>The vacuum's switch, while it is shown.</summary>
public sealed class VacuumSolver : IScreenSolver
{
    public ScreenMove Next(SceneView scene) =>
        Gameplay_Script_Handler.gsh?.vaccumbutton is { ActiveInHierarchy: true } vacuum && vacuum.GetComponent<Button>() is { Interactable: true } button
            ? ScreenMove.Tap(button)
            : ScreenMove.Absent;
}

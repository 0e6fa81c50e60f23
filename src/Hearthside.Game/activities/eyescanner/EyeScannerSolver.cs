
namespace Hearthside.Game.Activities;

/// <summary>The eye scanner: press Scan whenever it can be pressed (again after a refusal).</summary>
public sealed class EyeScannerSolver : IScreenSolver
{
    public ScreenMove Next(ILiveScene scene)
    {
        var up = false;
        foreach (var scanner in scene.All<EyeScanner_Handler>())
        {
            if (scanner.IsActiveAndEnabled && scanner.accessType?.Parent is { ActiveInHierarchy: true })
            {
                up = true;
                if (scanner.scannerButton is { ActiveInHierarchy: true } scan && scan.GetComponent<Button>() is { Interactable: true } scanButton)
                {
                    return ScreenMove.Up(scanButton);
                }
            }
        }

        // Up but nothing to press yet: hold the autopilot, and let the later screens speak.
        return up ? new ScreenMove(null, Busy: true, Final: false) : ScreenMove.Absent;
    }
}

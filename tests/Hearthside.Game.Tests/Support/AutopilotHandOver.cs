using Hearthside.Game.Autopilot;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Tests.Support;

/// <summary>Lets the autopilot play a real level until someone walks under control, then leaves the keys to the test.</summary>
public static class AutopilotHandOver
{
    public static ThirdPersonController Walker(HeadlessRunner runner)
    {
        var pilot = new LevelAutopilot(runner.Runtime, null);
        ThirdPersonController? walker = null;
        for (var i = 0; i < 2500 && walker == null; i++)
        {
            pilot.Tick();
            runner.Step();
            walker = runner.Runtime.FindAll<ThirdPersonController>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && w.AcceptsInput && w.CompareTag("Player"));
        }

        Assert.NotNull(walker);
        runner.Input.OverrideAxis("Vertical", null);
        runner.Input.OverrideAxis("Horizontal", null);
        walker!.runHeld = false;
        return walker;
    }
}

/*
 * Tries the cash machine twice in one run, before and after the list counts as found, and judges
 * the result by the panel text and by whether the shop object is active. Put does the moving
 * between the tries.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Levels;

/// <summary>The cash machine reached before the shopping list says on the panel to find the list first; after it, the machine works.</summary>
public sealed class Level9AtmTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_machine_before_the_list_says_to_find_the_list_and_works_after_it(bool byKey)
    {
        using var scene = new RealGameplayScene(9);
        var runner = scene.Runner;
        var walker = AutopilotHandOver.Walker(runner);
        var g = Gameplay_Script_Handler.gsh!;
        var root = g.CurrentLevelRoot!.Transform;
        var shop = root.Find("S9.1")!.SceneObject;

        // Walked into its zone, or the key from beside it.
        Put(runner, walker, Level9.Atm + new Vector3(0, 0, byKey ? -1.4f : 0f));
        // The key case stands 1.4 short of the machine and presses E; the other case stands on the
        // machine's spot, where arriving is enough.
        if (byKey)
        {
            runner.Input.TapKey(KeyCode.E);
            runner.Step(3);
        }

        Assert.Equal(TextCatalog.Get("level9.beat.atmFirst"), Gameplay_Script_Handler.DirectLabel(g.small_dailoug)!.Content);
        Assert.False(shop.ActiveSelf, "the mall opened before the list was found");

        // Switching this object on takes the place of finding the list.
        root.Find("ToAtm_L9")!.SceneObject.SetActive(true);
        // Moves her 6 away and back, so the machine's zone is entered anew instead of merely still
        // being occupied.
        Put(runner, walker, Level9.Atm + new Vector3(0, 0, -6f));
        Put(runner, walker, Level9.Atm);
        runner.Step(40);
        Assert.True(shop.ActiveSelf, "the machine did nothing once the list was found");
    }

    private static void Put(HeadlessRunner runner, ThirdPersonController walker, Vector3 at)
    {
        walker.Transform.Position = at + new Vector3(0, 0.05f, 0);
        walker.Body!.Velocity = Vector3.Zero;
        runner.Step(5);
    }
}

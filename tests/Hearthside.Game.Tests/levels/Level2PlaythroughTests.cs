/*
 * Plays level 2 through the autopilot, then checks the stored progress, the controller's counters
 * and the props left in the level. The scene is disposed only when the method ends, so the
 * assertions still read live objects.
 */
using Xunit.Abstractions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class Level2PlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public Level2PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Autopilot_finds_the_keys_puts_out_the_fire_and_completes_level_2()
    {
        using var scene = new RealGameplayScene(2);
        PrefStore.SetInt("unlockLevel", 2);
        var runner = scene.Runner;
        var pilot = HeadlessPlaythrough.Play(runner, 300f, _out.WriteLine);
        Assert.True(pilot.Succeeded, pilot.Outcome);
        // Progress was stored as 2 and the fallback is 1, so 3 can only come from the run itself.
        Assert.Equal(3, PrefStore.GetInt("unlockLevel", 1));
        var g = Gameplay_Script_Handler.gsh!;
        Assert.Equal(2, g.levelTasks);
        Assert.True(g.fireFighterClothes!.ActiveSelf, "Dad suited up before spraying");
        Assert.True(Hearthside.Game.Scenes.DogMouthProps.Item(g, "Keys")!.ActiveSelf, "the dog carries the keys");

        // The bar was drained to the end and the flames went out with it.
        Assert.Equal(0f, g.fireSlider!.Value);
        // The path is relative to the level root, and a null result would throw on the next line.
        var flames = g.CurrentLevelRoot!.Transform.Find("S2.3/Barbecue/Flames")!;
        Assert.False(flames.SceneObject.ActiveSelf);
    }
}

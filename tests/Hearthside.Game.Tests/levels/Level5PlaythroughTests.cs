/*
 * Has the autopilot play level 5, then checks the unlock and the visible results of its two
 * errands under the current level root.
 */
using Xunit.Abstractions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class Level5PlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public Level5PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Autopilot_brings_Dad_his_slippers_tracks_the_bone_thief_and_completes_level_5()
    {
        using var scene = new RealGameplayScene(5);
        PrefStore.SetInt("unlockLevel", 5);
        var runner = scene.Runner;
        var pilot = HeadlessPlaythrough.Play(runner, 300f, _out.WriteLine);
        Assert.True(pilot.Succeeded, pilot.Outcome);
        Assert.Equal(6, PrefStore.GetInt("unlockLevel", 1));
        var root = Gameplay_Script_Handler.gsh!.CurrentLevelRoot!;
        // The slippers exist as two separate objects, one on Dad's feet and one in the dog's
        // mouth. Checking both catches a hand-over that shows the first without hiding the second.
        Assert.True(root.Transform.Find("DadInArmchair/SlippersOnFeet")!.SceneObject.ActiveSelf, "Dad has his slippers on");
        Assert.False(Hearthside.Game.Scenes.DogMouthProps.Item(Gameplay_Script_Handler.gsh!, "Slippers")!.ActiveSelf, "the dog handed them over");
        // Find must still return the cat, so it has to be hidden and not removed.
        Assert.False(root.Transform.Find("S5.3/CatWithBone")!.SceneObject.ActiveSelf, "the cat ran off past the gap");
    }
}

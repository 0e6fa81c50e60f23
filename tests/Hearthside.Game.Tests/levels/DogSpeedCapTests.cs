/*
 * Plays 12 seconds of a level and reads the dog's speeds, comparing level 6's cap of 4 with level
 * 5's 6.5.
 */
using Hearthside.Game.TestSupport;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class DogSpeedCapTests
{
    [Theory]
    [InlineData(5, 6.5f)]
    [InlineData(6, 4f)]
    public void Only_level_6_holds_the_dog_to_4_metres_a_second(int level, float run)
    {
        using var scene = new RealGameplayScene(level);
        HeadlessPlaythrough.Play(scene.Runner, 12f);
        var dog = Gameplay_Script_Handler.gsh!.TP_Dog_control!.GetComponent<DogController>()!;
        Assert.Equal(run, dog.runSpeed);
        // A capped run speed must not end up below the walking speed.
        Assert.True(dog.walkSpeed <= run);
    }
}

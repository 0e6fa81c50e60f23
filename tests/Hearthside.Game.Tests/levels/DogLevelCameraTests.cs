/*
 * Lets the autopilot play the opening of levels 2 to 6, then checks that the dog is active and
 * that the main camera is the dog's own. Level 6 is given 12 seconds instead of 6.
 */
using Hearthside.Game.TestSupport;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class DogLevelCameraTests
{
    [Theory]
    [InlineData(2, 6f)]
    [InlineData(3, 6f)]
    [InlineData(4, 6f)]
    [InlineData(5, 6f)]
    [InlineData(6, 12f)]
    public void The_dog_levels_are_seen_through_the_dogs_camera_once_the_dog_is_given(int level, float seconds)
    {
        using var scene = new RealGameplayScene(level);
        var runner = scene.Runner;
        HeadlessPlaythrough.Play(runner, seconds);
        var g = Gameplay_Script_Handler.gsh!;
        Assert.True(g.TP_Dog_control!.ActiveSelf);
        Assert.Same(g.Dog_cam, Camera.Main?.SceneObject);
    }
}

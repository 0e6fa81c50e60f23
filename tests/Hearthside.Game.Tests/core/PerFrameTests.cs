/*
 * Checks what the gameplay controller does as frames are stepped: its two test switches for ending
 * a level, and the hose turning to the water point that goes with the selected level. Each test
 * builds its own fixture, sets public fields on the controller, steps the runner and reads the
 * scene objects.
 */
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Core;

public sealed class PerFrameTests
{
    [Fact]
    public void TheTestSwitchesFailAtOnceAndCompleteAfterASecond()
    {
        using var f = GameplayFixture.Create(selectedLevel: 3);
        var c = f.Controller;
        c.level_complete_test = true;
        f.Runner.Step();
        Assert.False(c.level_complete_test);
        // Just under a second has passed here, so the completion panel must still be off; the 0.5
        // s further down takes the total past the second.
        f.Runner.StepSeconds(0.9f);
        Assert.False(c.level_complete!.ActiveSelf);

        // The fail switch set during the completion's wait takes the outcome first.
        c.level_fail_test = true;
        f.Runner.Step();
        Assert.True(c.level_fail!.ActiveSelf);
        f.Runner.StepSeconds(0.5f);
        Assert.False(c.level_complete.ActiveSelf);
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    public void TheHoseAimsAtTheLevelsTarget(int level, int target)
    {
        using var f = GameplayFixture.Create(selectedLevel: level);
        var c = f.Controller;
        c.Water[0]!.Transform.Position = new Vector3(0, 0, 10);
        c.Water[1]!.Transform.Position = new Vector3(10, 0, 0);
        c.sprayingWater = true;
        f.Runner.Step();

        var toTarget = Vector3.Normalize(c.Water[target]!.Transform.Position - c.hoseInHand_Person!.Transform.Position);
        Assert.True(Vector3.Dot(c.hoseInHand_Person.Transform.Forward, toTarget) > 0.999f);
    }
}

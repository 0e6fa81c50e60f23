using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Menu;

namespace Hearthside.Frontend.Tests.Frontend;

/// <summary>The menu's little town lives: people walk, a car drives by, birds circle, and every house is in view.</summary>
public sealed class MenuLifeTests
{
    [Fact]
    public void PeopleTheCarAndTheBirdsMoveWhileTheFamilyWaitsAtTheDoor()
    {
        GameRun.Reset();
        var runner = HeadlessRunner.Start([new SceneDefinition("Menu", _ => MenuBackdrop.Build())]);
        string[] movers = ["Walker1", "Walker2", "Walker3", "PassingCar", "Bird0", "Bird3"];
        runner.Step();
        var before = movers.ToDictionary(n => n, n => runner.Find(n)!.Transform.Position);
        var mother = runner.Find("MenuMother")!.Transform.Position;

        runner.StepSeconds(3f);

        Assert.All(movers, n => Assert.True(Vector3.Distance(before[n], runner.Find(n)!.Transform.Position) > 1f, $"{n} stands still"));
        Assert.Equal(mother, runner.Find("MenuMother")!.Transform.Position);
    }

    [Theory]
    [InlineData("FamilyHouse")]
    [InlineData("NeighbourHouse")]
    [InlineData("BlueHouse")]
    public void NoHouseStandsBehindTheMenusButtons(string house)
    {
        GameRun.Reset();
        var runner = HeadlessRunner.Start([new SceneDefinition("Menu", _ => MenuBackdrop.Build())]);
        runner.Step();
        var camera = runner.Find("MenuCamera")!.GetComponent<Camera>()!;
        var at = camera.WorldToScreenPoint(runner.Find(house)!.Transform.Position + new Vector3(0, 1.6f, 0));

        // The buttons fill the left 36 % of the 1280 wide reference; the house's middle shows right of them.
        Assert.InRange(at.X / Screen.Width, 0.4f, 1f);
        Assert.True(at.Z > 0);
    }
}

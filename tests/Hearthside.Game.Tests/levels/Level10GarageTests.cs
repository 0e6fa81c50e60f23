using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.TestSupport;

using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Levels;

/// <summary>When the way to the bike shows, the garage says it is the garage from afar: its door rolls up and an arrow stands at it.</summary>
public sealed class Level10GarageTests
{
    [Fact]
    public void The_garage_opens_with_an_arrow_at_its_door_as_the_way_to_the_bike_shows()
    {
        using var scene = new RealGameplayScene(10);
        var runner = scene.Runner;
        AutopilotHandOver.Walker(runner);
        var root = Gameplay_Script_Handler.gsh!.CurrentLevelRoot!.Transform;
        var shutter = runner.Runtime.FindAll<OpeningRig>(includeInactive: true).Single(r => r.Name == "Shutter" && r.SceneObject.ActiveInHierarchy && r.Transform.Parent?.SceneObject.Name == "Garage").Transform;
        var shut = shutter.Position.Y;

        // The son is still at the bus stop, far from the garage, when he finds his helmet.
        root.Find("ToBike_L10")!.SceneObject.SetActive(true);
        runner.Step(200);

        Assert.True(shutter.Position.Y > shut + 2f, $"the garage door stays shut at {shutter.Position.Y:0.00} m");
        var arrow = root.Find("ToBike_L10")!.Find("A_Bike")!.Find("Marker_Garage")!;
        Assert.True(arrow.SceneObject.ActiveInHierarchy, "no arrow at the garage");
        Assert.InRange(arrow.Position.Z, 0.3f, 2f);
    }
}

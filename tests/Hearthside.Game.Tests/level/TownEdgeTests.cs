/*
 * Guards the town's border by building the real gameplay scene once and checking the trigger zones
 * and spawn points of all levels under totalLevels_Parent, inactive ones included. Names of
 * misplaced objects are gathered into one list, so a failure reports them together.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Town;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Level;

public sealed class TownEdgeTests
{
    [Fact]
    public void Every_zone_and_spawn_of_every_level_lies_inside_the_hedge()
    {
        using var scene = new RealGameplayScene(1);
        scene.Runner.Step();
        var levels = Gameplay_Script_Handler.gsh!.totalLevels_Parent!;
        var min = TownLayout.PlayAreaMin;
        var max = TownLayout.PlayAreaMax;
        // The play area is two-dimensional, so its Y is compared with the world's Z; height is
        // ignored and the border itself counts as outside.
        bool Inside(Vector3 p) => p.X > min.X && p.X < max.X && p.Z > min.Y && p.Z < max.Y;

        var zones = levels.GetComponentsInChildren<Collider>(includeInactive: true).Where(c => c.IsTrigger).ToList();
        // Without this floor, a search that found no zones would pass.
        Assert.True(zones.Count > 30, "only " + zones.Count + " zones found");
        var outside = zones
            .Where(c => !Inside(c.Bounds.Center))
            .Select(c => c.SceneObject.Name)
            .Concat(Enumerable.Range(0, levels.ChildCount)
                .SelectMany(n => new[] { levels.GetChild(n).GetChild(0), levels.GetChild(n).GetChild(1) })
                .Where(spawn => !Inside(spawn.Transform.Position))
                .Select(spawn => spawn.Transform.Parent!.SceneObject.Name + "/" + spawn.Name))
            .ToList();
        Assert.True(outside.Count == 0, "outside the town: " + string.Join(", ", outside));
    }
}

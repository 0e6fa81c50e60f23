/*
 * Casts one ray at height 0.5 along each route and fails, naming the object, if anything solid is
 * hit. A ray has no width, so the extra rows shifted by about a unit stand in for the bike's
 * sides.
 */
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>From the front lawn the garage forecourt is reached straight across, and the lawn's front gate takes a bike.</summary>
public sealed class Level10LawnWayTests
{
    [Theory]
    [InlineData("lawn to the garage forecourt", -8f, 6.4f, -12f, 6.4f)]
    [InlineData("lawn to the garage forecourt, a bike's width north", -8f, 7.3f, -12f, 7.3f)]
    [InlineData("out of the front gate", -3f, 8.5f, -3f, 11.5f)]
    [InlineData("out of the front gate, a bike's width west", -4.1f, 8.5f, -4.1f, 11.5f)]
    [InlineData("out of the front gate, a bike's width east", -1.9f, 8.5f, -1.9f, 11.5f)]
    public void Nothing_solid_stands_in_the_way(string way, float x0, float z0, float x1, float z1)
    {
        using var scene = new RealGameplayScene(10);
        scene.Runner.Step(2);
        var from = new Vector3(x0, 0.5f, z0);
        var to = new Vector3(x1, 0.5f, z1);
        // The direction is unit length and the reach stops at the end point: -8 to -12 checks 4
        // units, nothing beyond. Trigger zones don't count as obstacles.
        var blocked = WorldPhysics.Raycast(from, Vector3.Normalize(to - from), out var hit, Vector3.Distance(from, to), Layers.DefaultRaycastMask, hitTriggers: false);
        Assert.False(blocked, $"{way}: {(blocked ? hit.SceneObject.Name : "")} is in the way");
    }
}

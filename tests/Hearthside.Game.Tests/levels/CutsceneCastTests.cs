/*
 * Loads a level, finds a cut-scene prop by name under the level's root and checks its world
 * position and upright stance without playing the shot.
 */
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>What a cut-scene shot puts on show stands where the level says, upright on the ground, not in the shot camera's own frame.</summary>
public sealed class CutsceneCastTests
{
    /// <summary>
    /// Searches depth first and returns the first match, the starting object included, or null. It
    /// does not look at the active state, so hidden props are found too.
    /// </summary>
    private static SceneObject? Named(SceneObject o, string name)
    {
        if (o.Name == name)
        {
            return o;
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            if (Named(o.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// The numbers come in the order x, z, y, with height last: SonAsleep is expected at (-8.5,
    /// 0.45, -10).
    /// </summary>
    [Theory]
    [InlineData(10, "BusAtStop", -8f, 12.5f, 0f)]
    [InlineData(10, "BusLeaving", -4f, 12.5f, 0f)]
    [InlineData(10, "SonSteppingOff", -8f, 11.1f, 0f)]
    [InlineData(12, "ArrivingBus", -3f, 12.5f, 0f)]
    [InlineData(12, "SonAtDoor", -3.5f, 1.1f, 0f)]
    [InlineData(8, "SonAsleep", -8.5f, -10f, 0.45f)]
    public void The_cast_of_a_shot_stands_upright_at_its_place(int level, string name, float x, float z, float y)
    {
        using var scene = new RealGameplayScene(level);
        scene.Runner.Step(2);

        var cast = Named(scene.Runner.Find("Level" + level)!, name)!.Transform;

        Assert.Equal(x, cast.Position.X, 0.01f);
        Assert.Equal(y, cast.Position.Y, 0.01f);
        Assert.Equal(z, cast.Position.Z, 0.01f);
        // A dot product above 0.999 allows a lean of about 2.5 degrees.
        Assert.True(Vector3.Dot(cast.Up, Vector3.UnitY) > 0.999f, $"{name} leans: up is {cast.Up}");
    }
}

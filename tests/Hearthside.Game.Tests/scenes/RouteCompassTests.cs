using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Tests.Scenes;

public sealed class RouteCompassTests
{
    [Theory]
    [InlineData(0f, 10f, 0)]     // straight ahead
    [InlineData(10f, 10f, 3)]    // ahead and to the right
    [InlineData(10f, 0f, 6)]     // a right turn
    [InlineData(0f, -10f, 12)]   // behind
    [InlineData(-10f, 0f, 18)]   // a left turn
    public void The_needle_points_the_way_as_seen_from_the_camera(float east, float north, int face)
    {
        // Looking north (+Z), the screen's right is east (+X).
        Assert.Equal(face, RouteCompass.DirectionIndex(Vector3.UnitZ, new Vector3(east, 0, north)));
        // Turned to look east, the same way is a quarter turn further to the left.
        Assert.Equal(((face - 6) % RouteCompass.Directions + RouteCompass.Directions) % RouteCompass.Directions, RouteCompass.DirectionIndex(Vector3.UnitX, new Vector3(east, 0, north)));
    }
}

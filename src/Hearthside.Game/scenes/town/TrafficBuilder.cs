using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Town;

/// <summary>
/// The shared traffic: four cars loop the main street and one the side road, each halting while a
/// "Player" is in the zone ahead of it; pedestrians cross at the zebras and a jogger loops the park.
/// </summary>
public static class TrafficBuilder
{
    public static SceneObject Build(SceneObject town)
    {
        var traffic = new SceneObject("Traffic", town);
        var loop = new List<Vector3>
        {
            // The west turn lies past the hardware store's bay: a bus turning at the bay swung across it.
            new(-118, 0, TownLayout.EastLane), new(112, 0, TownLayout.EastLane), new(116, 0, 14), new(112, 0, TownLayout.WestLane),
            new(-118, 0, TownLayout.WestLane), new(-121, 0, 14),
        };
        Color[] colours = [CarPrefabs.Colours[1], CarPrefabs.Colours[2], CarPrefabs.Colours[3], CarPrefabs.Colours[4]];
        for (var i = 0; i < 4; i++)
        {
            // Spread the cars round the loop: two in each direction.
            var east = i % 2 == 0;
            var x = east ? -80f + (i * 45f) : 90f - (i * 45f);
            var start = new Vector3(x, 0, east ? TownLayout.EastLane : TownLayout.WestLane);
            var car = i == 3
                ? CarPrefabs.SchoolBus(traffic, "TrafficBus", start, east ? 90f : -90f)
                : CarPrefabs.TrafficCar(traffic, "TrafficCar" + i, colours[i], start, east ? 90f : -90f);
            var path = new List<Vector3>(loop);
            var next = east ? 1 : 4;
            // One speed for the whole loop, so no vehicle catches up with the one ahead.
            AddMover(car, RotateList(path, next), 7.5f, i == 3 ? 9.2f : 4.2f);
        }

        var side = CarPrefabs.TrafficCar(traffic, "TrafficSideRoad", CarPrefabs.Colours[5], new Vector3(86.5f, 0, 22), 0f);
        AddMover(side, new List<Vector3> { new(86.5f, 0, 46), new(85f, 0, 49), new(83.5f, 0, 46), new(83.5f, 0, 22), new(85f, 0, 19.5f), new(86.5f, 0, 22) }, 5.5f, 4.2f);

        Walker(traffic, "CrossingWalker0", Color.FromHex("#8E5CD9"), new List<Vector3> { new(-0.8f, 0, 19.5f), new(-0.8f, 0, 8.5f) });
        Walker(traffic, "CrossingWalker1", Color.FromHex("#E5484D"), new List<Vector3> { new(30.8f, 0, 8.5f), new(30.8f, 0, 19.5f) });
        Walker(traffic, "ParkJogger", Color.FromHex("#F5A524"), new List<Vector3> { new(-4, 0, 24), new(18, 0, 24), new(18, 0, 56), new(-4, 0, 56) }, 3.2f);
        return traffic;
    }

    private static void AddMover(SceneObject vehicle, List<Vector3> path, float speed, float zoneLength)
    {
        var mover = vehicle.AddComponent<WaypointMover>();
        mover.points = path;
        mover.speed = speed;
        mover.turnSpeed = 120f;

        // The halting zone reaches 6 m ahead of the bonnet and stays within the lane.
        Shapes.Zone(vehicle, new Vector3(2.6f, 2f, zoneLength + 6f), new Vector3(0, 1f, 3f));
        vehicle.AddComponent<TrafficScript>();
    }

    private static void Walker(SceneObject parent, string name, Color top, List<Vector3> path, float speed = 1.3f)
    {
        var w = CharacterPrefabs.Npc(parent, name, HumanLook.Passerby(top), path[^1]);
        var body = w.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var solid = new SceneObject("Body", w).AddComponent<CapsuleCollider>();
        solid.Radius = 0.3f;
        solid.Height = 1.8f;
        solid.Center = new Vector3(0, 0.9f, 0);
        var mover = w.AddComponent<WaypointMover>();
        mover.points = path;
        mover.speed = speed;
        mover.turnSpeed = 360f;
        Shapes.Zone(w, new Vector3(3f, 2f, 4f), new Vector3(0, 1f, 1.5f));
        w.AddComponent<stopTrigger>();
        w.AddComponent<WalkingAnimator>();
    }

    private static List<Vector3> RotateList(List<Vector3> list, int first) => list.Skip(first).Concat(list.Take(first)).ToList();
}

using Hearthside.Game.Level.Beats;

namespace Hearthside.Game.Level.Wayfinding;

/// <summary>
/// Plans the way a player can go from the scene as it stands: round the fixed solid colliders on foot
/// (through doors, which open, and over the low bars a hop clears), and along the roads by car (off the
/// road only where it has to, clear of trees, benches, beds and hedges).
/// </summary>
public static class WayPlanner
{
    /// <summary>Grid cell on foot and by car, metres: small enough that a doorway (1.4 m) or a car-wash gap (4 m) stays open after the obstacles are grown.</summary>
    public const float WalkCell = 0.25f;

    public const float DriveCell = 1f;

    /// <summary>Half the width that must be clear of obstacles on foot and by car, metres.</summary>
    public const float WalkRadius = 0.3f;

    public const float DriveRadius = 1f;

    /// <summary>The berth kept round obstacles where there is room, metres, and what a metre inside it costs.</summary>
    public const float WalkBerth = 0.6f;

    public const float DriveBerth = 2.2f;

    public const float BerthCost = 3f;

    /// <summary>What a metre off the road costs a car against a metre on it.</summary>
    public const float OffRoadCost = 6f;

    /// <summary>What a metre of road off a zebra crossing costs a walker against a metre of pavement or lawn.</summary>
    public const float RoadOnFootCost = 6f;

    /// <summary>Metres either side of a zebra's stripes that still count as the crossing.</summary>
    public const float CrossingMargin = 0.6f;

    /// <summary>Names of the flat pieces of the town a car is meant to drive on.</summary>
    private static readonly string[] RoadNames = ["Street", "Road", "LayBy", "Driveway", "CarPark"];

    /// <summary>The roads proper, which a walker crosses at a zebra where one is near.</summary>
    private static readonly string[] CarriagewayNames = ["Street", "Road"];

    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<Collider> Colliders = new();

    /// <summary>The way from one point to another for a traveller on foot or by car; <paramref name="self"/>'s own colliders are not obstacles.</summary>
    public static List<Vector2> Plan(GameRuntime runtime, Vector2 from, Vector2 to, SceneObject? self, bool driving)
    {
        var margin = driving ? 30f : 14f;
        var min = Vector2.Min(from, to) - new Vector2(margin);
        var max = Vector2.Max(from, to) + new Vector2(margin);
        var grid = new WayGrid(min, max, driving ? DriveCell : WalkCell);
        var (radius, berth) = driving ? (DriveRadius, DriveBerth) : (WalkRadius, WalkBerth);
        if (driving)
        {
            var roads = Roads(runtime, RoadNames, 0f);
            grid.SetCost(p => OnAny(roads, p) ? 1f : OffRoadCost);
        }
        else
        {
            // On foot over the road by the zebra: players sent straight across walked into the traffic.
            var roads = Roads(runtime, CarriagewayNames, 0f);
            var crossings = Roads(runtime, ["Zebra"], CrossingMargin);
            if (roads.Count > 0)
            {
                grid.SetCost(p => OnAny(roads, p) && !OnAny(crossings, p) ? RoadOnFootCost : 1f);
            }
        }

        Colliders.Clear();
        Colliders.AddRange(runtime.FindAll<Collider>());
        foreach (var c in Colliders)
        {
            if (BlocksTheWay(c, self, driving))
            {
                var b = c.Bounds;
                var (lo, hi) = (new Vector2(b.Min.X, b.Min.Z), new Vector2(b.Max.X, b.Max.Z));
                grid.Raise(lo, hi, berth, driving ? OffRoadCost * BerthCost : BerthCost);
                grid.Block(lo, hi, radius);
            }
        }

        Colliders.Clear();
        return grid.FindPath(from, to);
    }

    /// <summary>Whether a collider stands in the way: fixed, solid, about body height, and not a door or (on foot) a low bar.</summary>
    public static bool BlocksTheWay(Collider c, SceneObject? self, bool driving)
    {
        if (!c.IsActiveAndEnabled || c.IsTrigger || (self != null && c.Transform.IsChildOf(self.Transform)))
        {
            return false;
        }

        // Moving things (cars, people, the dog) are walked round when met, not planned round.
        if (c.AttachedRigidbody != null)
        {
            return false;
        }

        var o = c.SceneObject;
        if (o.GetComponent<Animator>() != null || o.GetComponent<Hearthside.Game.Scenes.Kit.OpeningRig>() != null)
        {
            // A door: it opens on the way.
            return false;
        }

        if (!driving && o.GetComponent<Jumpable>() != null)
        {
            return false;
        }

        var b = c.Bounds;
        return b.Max.Y >= 0.15f && b.Min.Y <= 1.7f;
    }

    // Flat pieces by name, each grown by a margin.
    private static List<(Vector2 Min, Vector2 Max)> Roads(GameRuntime runtime, string[] names, float margin)
    {
        var list = new List<(Vector2, Vector2)>();
        foreach (var r in runtime.FindAll<MeshRenderer>())
        {
            var n = r.Name;
            if (Array.Exists(names, n.Contains))
            {
                var p = r.Transform.Position;
                var s = r.Transform.LossyScale;
                list.Add((new Vector2(p.X - (s.X / 2f) - margin, p.Z - (s.Z / 2f) - margin), new Vector2(p.X + (s.X / 2f) + margin, p.Z + (s.Z / 2f) + margin)));
            }
        }

        return list;
    }

    private static bool OnAny(List<(Vector2 Min, Vector2 Max)> roads, Vector2 p)
    {
        foreach (var (lo, hi) in roads)
        {
            if (p.X >= lo.X && p.X <= hi.X && p.Y >= lo.Y && p.Y <= hi.Y)
            {
                return true;
            }
        }

        return false;
    }
}

using Hearthside.Game.Level;

namespace Hearthside.Game.Autopilot;

/// <summary>
/// Picks where to go next from the armed zones: the end zone, a task zone, the household zones a level
/// chain waits on (each visited once, nearest first), a car door; on the bicycle the course in order.
/// </summary>
public sealed class TargetPicker
{
    private readonly SceneView _scene;
    private readonly HashSet<SceneObject> _visited = new();

    public TargetPicker(SceneView scene) => _scene = scene;

    /// <summary>Where the mover stood when last asked; the nearest household zone is counted from here.</summary>
    public Vector2 Here { get; set; }

    /// <summary>Marks a zone as reached, so it is not picked again as a household zone or course gate.</summary>
    public void Reached(SceneObject zone)
    {
        // A zone the player may have to come back to (a dropped ball, the basket) stays a target while armed.
        if (!zone.GetComponents<Component>().OfType<Hearthside.Game.Level.Beats.IRepeatedZone>().Any())
        {
            _visited.Add(zone);
        }
    }

    /// <summary>The live zone a walker should go to: the throwing spot with balloons in hand, the end zone, then a task zone, then a car door.</summary>
    public SceneObject? WalkTarget(bool holdingThrowables)
    {
        if (holdingThrowables && First<Hearthside.Game.Scenes.Levels.ThrowSpot>() is { } spot)
        {
            return spot;
        }

        return First<LevelCompletehandler>()
            ?? First<LevelTaskHandler>()
            ?? NearestHouseholdZone()
            ?? First<PlayerEntering_Car>();
    }

    /// <summary>Where the car should go: a task zone, then the end zone, then a household zone.</summary>
    public SceneObject? DriveTarget() =>
        First<LevelTaskHandler>() ?? First<LevelCompletehandler>() ?? NearestHouseholdZone();

    /// <summary>The park gate until reached, then the course's gates in order, then the finish tape and the bike rack.</summary>
    public SceneObject? RideTarget()
    {
        var gate = _scene.All<OnCheckPoints>().Where(Zones.Armed).Select(c => c.SceneObject).FirstOrDefault(o => !_visited.Contains(o));
        return gate ?? First<checkPointIActive>() ?? First<KeyTriggers>() ?? First<BonesoffTrigger>();
    }

    /// <summary>Whether a low obstacle to jump (a hurdle's bar, a hedge) stands on the ground between the two points.</summary>
    public bool JumpableBetween(Vector2 from, Vector2 to)
    {
        foreach (var j in _scene.All<Hearthside.Game.Level.Beats.Jumpable>())
        {
            if (j.SceneObject.GetComponent<BoxCollider>() is not { IsActiveAndEnabled: true } box)
            {
                continue;
            }

            var b = box.Bounds;
            for (var t = 0f; t <= 1f; t += 0.1f)
            {
                var p = Vector2.Lerp(from, to, t);
                if (p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Z && p.Y <= b.Max.Z)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The nearest armed zone not yet reached whose kind marks it as a place to go (<see cref="IGoalZone"/>).</summary>
    private SceneObject? NearestHouseholdZone()
    {
        SceneObject? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var box in _scene.All<BoxCollider>())
        {
            var o = box.SceneObject;
            if (!box.IsActiveAndEnabled || !box.IsTrigger || _visited.Contains(o) || !o.GetComponents<Component>().Any(c => c is IGoalZone))
            {
                continue;
            }

            var d = Vector2.Distance(Here, Zones.Flat(o.Transform.Position));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = o;
            }
        }

        return best;
    }

    private SceneObject? First<T>()
        where T : Component =>
        _scene.All<T>().Where(Zones.Armed).Select(c => c.SceneObject).FirstOrDefault();
}

using Hearthside.Game.Level.Beats;

namespace Hearthside.Game.Level.Wayfinding;

/// <summary>
/// Where the level wants the player now, read from the zones that are armed: while carrying, the place
/// it goes; then the end zone, a task zone, the nearest household zone, the car door. Used when no level
/// guide of its own is up, so that every step shows the way.
/// </summary>
public static class StepGoals
{
    [ProcessWide("scratch list, filled afresh on each use")]
    private static readonly List<BoxCollider> Boxes = new();

    /// <summary>The goal for whoever is at <paramref name="here"/>, or null when no zone waits.</summary>
    public static SceneObject? Current(GameRuntime runtime, Vector3 here, bool driving)
    {
        if (!driving && Armed<FetchBasket>(runtime) is { } basket)
        {
            return basket;
        }

        if (!driving)
        {
            foreach (var b in runtime.FindAll<FetchBasket>())
            {
                if (NextToFetch(b, here) is { } item)
                {
                    return item;
                }
            }
        }

        return driving
            ? Armed<LevelTaskHandler>(runtime) ?? Armed<LevelCompletehandler>(runtime) ?? NearestHousehold(runtime, here)
            : Armed<LevelCompletehandler>(runtime) ?? Armed<LevelTaskHandler>(runtime) ?? NearestHousehold(runtime, here) ?? Armed<PlayerEntering_Car>(runtime);
    }

    /// <summary>
    /// Where a guide to <paramref name="target"/> should lead: a basket that takes nothing yet (nothing
    /// carried) sends the player to the nearest thing still to fetch; anything else is its own goal.
    /// </summary>
    public static SceneObject Lead(SceneObject target, Vector3 here) =>
        target.GetComponent<FetchBasket>() is { } basket && NextToFetch(basket, here) is { } item ? item : target;

    /// <summary>The nearest thing the live basket still waits for while nothing is carried; null otherwise.</summary>
    public static SceneObject? NextToFetch(FetchBasket basket, Vector3 here)
    {
        if (!basket.IsActiveAndEnabled || basket.Carrying != null || basket.Delivered >= basket.items.Length)
        {
            return null;
        }

        SceneObject? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var item in basket.items)
        {
            if (item == null || item.IsDestroyed || !StillWaits(item.SceneObject))
            {
                continue;
            }

            var d = Vector3.DistanceSquared(here, item.Transform.Position);
            if (d < bestDistance)
            {
                (best, bestDistance) = (item.SceneObject, d);
            }
        }

        return best;
    }

    /// <summary>The component is live and its object has a trigger box that is on.</summary>
    public static bool IsArmed(Component c) =>
        c.IsActiveAndEnabled && c.SceneObject.GetComponent<BoxCollider>() is { Enabled: true, IsTrigger: true };

    /// <summary>The zone is still on and its trigger box still takes the player.</summary>
    public static bool StillWaits(SceneObject zone) =>
        !zone.IsDestroyed && zone.ActiveInHierarchy && zone.GetComponent<BoxCollider>() is { Enabled: true, IsTrigger: true };

    private static SceneObject? Armed<T>(GameRuntime runtime)
        where T : Component
    {
        foreach (var c in runtime.FindAll<T>())
        {
            if (IsArmed(c))
            {
                return c.SceneObject;
            }
        }

        return null;
    }

    private static SceneObject? NearestHousehold(GameRuntime runtime, Vector3 here)
    {
        SceneObject? best = null;
        var bestDistance = float.PositiveInfinity;
        Boxes.Clear();
        Boxes.AddRange(runtime.FindAll<BoxCollider>());
        foreach (var box in Boxes)
        {
            var o = box.SceneObject;
            if (!box.IsActiveAndEnabled || !box.IsTrigger || !IsHousehold(o))
            {
                continue;
            }

            var d = Vector3.DistanceSquared(here, o.Transform.Position);
            if (d < bestDistance)
            {
                (best, bestDistance) = (o, d);
            }
        }

        Boxes.Clear();
        return best;
    }

    // A zone marked as a place to go (household tasks, beats, counters), or a gate of the bicycle course.
    private static bool IsHousehold(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c.Enabled && c is IGoalZone or checkPointIActive)
            {
                return true;
            }
        }

        return false;
    }
}

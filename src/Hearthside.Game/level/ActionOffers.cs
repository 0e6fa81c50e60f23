namespace Hearthside.Game.Level;

/// <summary>The action offers shown now (asked by the action key every frame, so kept rather than searched for).</summary>
public static class ActionOffers
{
    private static readonly List<ScriptComponent> Live = new();

    public static void Add(ScriptComponent offer)
    {
        if (offer is IActionOffer && !Live.Contains(offer))
        {
            Live.Add(offer);
        }
    }

    public static void Remove(ScriptComponent offer) => Live.Remove(offer);

    /// <summary>
    /// The offer of the current runtime that <paramref name="walker"/> can reach, the nearest of them when
    /// several are (the newest among equals): the key takes what the player stands at, not one further off.
    /// </summary>
    public static IActionOffer? InReach(Packages.ThirdPersonController walker)
    {
        var runtime = GameRuntime.Current;
        var here = walker.Transform.Position;
        IActionOffer? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = Live.Count - 1; i >= 0; i--)
        {
            var c = Live[i];
            if (!c.IsDestroyed && c.SceneObject.Runtime == runtime && c.IsActiveAndEnabled && c is IActionOffer offer && offer.InReach(walker))
            {
                var at = c.Transform.Position;
                var d = ((at.X - here.X) * (at.X - here.X)) + ((at.Z - here.Z) * (at.Z - here.Z));
                if (d < bestDistance - 0.01f)
                {
                    (best, bestDistance) = (offer, d);
                }
            }
        }

        return best;
    }

    internal static void ForgetAll() => Live.Clear();
}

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

    /// <summary>The newest offer of the current runtime that <paramref name="walker"/> can reach, or null.</summary>
    public static IActionOffer? InReach(Packages.ThirdPersonController walker)
    {
        var runtime = GameRuntime.Current;
        for (var i = Live.Count - 1; i >= 0; i--)
        {
            var c = Live[i];
            if (!c.IsDestroyed && c.SceneObject.Runtime == runtime && c.IsActiveAndEnabled && c is IActionOffer offer && offer.InReach(walker))
            {
                return offer;
            }
        }

        return null;
    }

    internal static void ForgetAll() => Live.Clear();
}

namespace Hearthside.Game.Level;

/// <summary>
/// Marks a screen the player reads (a "Next step" card, the tips, an advertisement, the controls card):
/// while one is shown the level countdown stands still, so reading costs no time. A mark with
/// <see cref="playGoesOn"/> (a speech box) holds the countdown only and leaves play's keys alone.
/// </summary>
public sealed class CountdownHold : ScriptComponent
{
    // Asked by the countdown every frame, so the shown ones are kept rather than searched for.
    private static readonly List<CountdownHold> Shown = new();

    /// <summary>The countdown stands still while it is shown, but play's keys keep working.</summary>
    public bool playGoesOn;

    /// <summary>Whether a marked screen of the current runtime that takes play's keys is shown.</summary>
    public static bool AnyShown => Find(includePlayGoesOn: false);

    /// <summary>Whether any marked screen of the current runtime is shown (the countdown stands still).</summary>
    public static bool AnyHolding => Find(includePlayGoesOn: true);

    /// <summary>Puts a mark on <paramref name="screen"/> and returns it.</summary>
    public static SceneObject Mark(SceneObject screen, bool playGoesOn = false)
    {
        var hold = screen.GetComponent<CountdownHold>() ?? screen.AddComponent<CountdownHold>();
        hold.playGoesOn = playGoesOn;
        return screen;
    }

    private static bool Find(bool includePlayGoesOn)
    {
        var runtime = GameRuntime.Current;
        foreach (var hold in Shown)
        {
            if (!hold.IsDestroyed && (includePlayGoesOn || !hold.playGoesOn) && hold.SceneObject.Runtime == runtime && hold.SceneObject.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    internal static void ForgetAll() => Shown.Clear();

    protected override void OnEnable()
    {
        if (!Shown.Contains(this))
        {
            Shown.Add(this);
        }
    }

    protected override void OnDisable() => Shown.Remove(this);

    protected override void OnDestroy() => Shown.Remove(this);
}

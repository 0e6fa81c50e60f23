namespace Hearthside.Game.Level;

/// <summary>
/// Marks a screen the player reads (a "Next step" card, the tips, an advertisement, the controls card):
/// while one is shown the level countdown stands still, so reading costs no time.
/// </summary>
public sealed class CountdownHold : ScriptComponent
{
    // Asked by the countdown every frame, so the shown ones are kept rather than searched for.
    private static readonly List<CountdownHold> Shown = new();

    /// <summary>Whether a marked screen of the current runtime is shown.</summary>
    public static bool AnyShown
    {
        get
        {
            var runtime = GameRuntime.Current;
            foreach (var hold in Shown)
            {
                if (!hold.IsDestroyed && hold.SceneObject.Runtime == runtime && hold.SceneObject.ActiveInHierarchy)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Puts a mark on <paramref name="screen"/> and returns it.</summary>
    public static SceneObject Mark(SceneObject screen)
    {
        if (screen.GetComponent<CountdownHold>() == null)
        {
            screen.AddComponent<CountdownHold>();
        }

        return screen;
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

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// The end zone's cheer: the moment the player arrives, confetti goes up where they stand and a
/// "Well done!" banner shows, and both stay until the level hands over to the complete dialog (the
/// end zone's own effect and the completion follow on their usual timings).
/// </summary>
public sealed class LevelEndCheer : ScriptComponent
{
    public SceneObject? cheer;

    private static readonly List<LevelEndCheer> Live = new();

    /// <summary>Some end zone's cheer is showing (the family celebrates with it).</summary>
    public static bool AnyCheering
    {
        get
        {
            lock (Live)
            {
                Live.RemoveAll(c => c.IsDestroyed);
                return Live.Exists(c => c.cheer is { ActiveInHierarchy: true });
            }
        }
    }

    /// <summary>Drops every end zone a finished run left behind.</summary>
    public static void ForgetAll()
    {
        lock (Live)
        {
            Live.Clear();
        }
    }

    protected override void Awake()
    {
        lock (Live)
        {
            Live.Add(this);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player") && cheer is { ActiveSelf: false })
        {
            cheer.SetActive(true);
        }
    }
}

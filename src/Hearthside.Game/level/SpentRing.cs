namespace Hearthside.Game.Level;

/// <summary>
/// Puts out a zone's ring once the zone has switched its own box off for good (a hand-over that is
/// done), so a spent ring never sits beside the next one the player is sent to.
/// </summary>
public sealed class SpentRing : ScriptComponent
{
    public SceneObject? ring;

    private BoxCollider? _box;
    private bool _armed;

    protected override void Awake() => _box = GetComponent<BoxCollider>();

    protected override void Update()
    {
        if (_box == null || ring == null)
        {
            return;
        }

        // Only a box that was on and went off counts: a zone built with its box off is not spent.
        if (_box.Enabled)
        {
            _armed = true;
        }
        else if (_armed && ring.ActiveSelf)
        {
            ring.SetActive(false);
        }
    }
}

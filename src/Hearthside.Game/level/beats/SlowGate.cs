namespace Hearthside.Game.Level.Beats;

/// <summary>
/// A course gate walked slowly (the see-saw): from its foot mark to its top mark without running. A run on
/// the way sends the player back to the foot; the gate's counting box comes on at the top.
/// </summary>
public sealed class SlowGate : ScriptComponent
{
    public SceneObject? foot;
    public SceneObject? top;
    public string? walkText;
    public string? tooFastText;

    private bool _started;
    private bool _mustLeaveFoot;

    protected override void OnEnable()
    {
        BeatArea.SetBox(SceneObject, false);
        _started = false;
        top?.SetActive(false);
    }

    protected override void Update()
    {
        var walker = BeatArea.Walker(this);
        if (walker == null)
        {
            return;
        }

        var at = walker.Transform.Position;
        var onFoot = BeatArea.Over(foot, at);
        if (!_started)
        {
            _mustLeaveFoot &= onFoot;
            if (onFoot && !_mustLeaveFoot)
            {
                _started = true;
                top?.SetActive(true);
                BeatArea.Tell(walkText);
            }

            return;
        }

        if (walker.Speed > walker.walkSpeed * 1.2f)
        {
            _started = false;
            _mustLeaveFoot = true;
            top?.SetActive(false);
            BeatArea.Tell(tooFastText);
            return;
        }

        if (BeatArea.Over(top, at))
        {
            BeatArea.SetBox(SceneObject, true);
        }
    }
}

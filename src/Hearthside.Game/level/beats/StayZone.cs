namespace Hearthside.Game.Level.Beats;

/// <summary>
/// A spot where the player has to stand still for a while (a sit-and-stay): moving off or about starts
/// the count again. When it is done the zone goes and the next stage shows.
/// </summary>
public sealed class StayZone : ScriptComponent, IRepeatedZone
{
    public float seconds = 5f;
    public SceneObject? itemToShow;
    public string? stayText;
    public string? movedText;

    private float _still;
    private bool _wasStill;

    public float Progress => seconds <= 0f ? 1f : MathF.Min(1f, _still / seconds);

    protected override void OnEnable()
    {
        _still = 0f;
        BeatArea.Tell(stayText);
    }

    protected override void Update()
    {
        var walker = BeatArea.Walker(this);
        var still = walker != null && BeatArea.Over(SceneObject, walker.Transform.Position) && walker.Speed < 0.4f;
        if (!still)
        {
            if (_wasStill && _still > 0.5f)
            {
                BeatArea.Tell(movedText);
            }

            _still = 0f;
            _wasStill = false;
            return;
        }

        _wasStill = true;
        _still += GameTime.DeltaTime;
        if (_still >= seconds)
        {
            SceneObject.SetActive(false);
            itemToShow?.SetActive(true);
        }
    }
}

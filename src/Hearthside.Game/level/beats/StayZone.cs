namespace Hearthside.Game.Level.Beats;

/// <summary>
/// A spot where the player has to stand still for a while (a sit-and-stay): moving off or about starts
/// the count again. When it is done the zone goes and the next stage shows.
/// </summary>
public sealed class StayZone : ScriptComponent, IRepeatedZone, IGoalZone
{
    public float seconds = 5f;
    public SceneObject? itemToShow;
    public string? stayText;
    public string? movedText;

    /// <summary>Said when the stay is done, for a stay whose next stage has no text of its own.</summary>
    public string? doneText;

    /// <summary>A zone kept shut (its box off) until the stay is done, so it cannot be reached before.</summary>
    public SceneObject? heldZone;

    /// <summary>A disc on the ring that grows with the stay, so the player sees the wait count up (null: none).</summary>
    public SceneObject? fill;

    /// <summary>The disc's full width, reached when the stay is done.</summary>
    public float fillDiameter = 1f;

    /// <summary>Seconds of stirring that still count as keeping still: a jolt of the body (a push, a settle) is no move.</summary>
    public const float JoltSeconds = 0.35f;

    private float _still;
    private float _stirring;
    private bool _wasStill;

    public float Progress => seconds <= 0f ? 1f : MathF.Min(1f, _still / seconds);

    protected override void OnEnable()
    {
        _still = 0f;
        ShowFill();
        BeatArea.Tell(stayText);
    }

    protected override void Update()
    {
        BeatArea.SetBox(heldZone, false);
        var walker = BeatArea.Walker(this);
        var still = walker != null && BeatArea.Over(SceneObject, walker.Transform.Position) && walker.Speed < 0.4f;
        if (!still && _wasStill && (_stirring += GameTime.DeltaTime) < JoltSeconds)
        {
            // "You moved!" came up for a player standing still on the ring: wait to see it is a move.
            return;
        }

        if (!still)
        {
            _stirring = 0f;
            if (_wasStill && _still > 0.5f)
            {
                BeatArea.Tell(movedText);
            }

            _still = 0f;
            _wasStill = false;
            ShowFill();
            return;
        }

        _wasStill = true;
        _stirring = 0f;
        _still += GameTime.DeltaTime;
        ShowFill();
        if (_still >= seconds)
        {
            BeatArea.SetBox(heldZone, true);
            SceneObject.SetActive(false);
            BeatArea.Tell(doneText);
            itemToShow?.SetActive(true);
        }
    }

    private void ShowFill()
    {
        if (fill == null)
        {
            return;
        }

        var p = Progress;
        fill.SetActive(p > 0f);
        var scale = fill.Transform.LocalScale;
        fill.Transform.LocalScale = new Vector3(fillDiameter * p, scale.Y, fillDiameter * p);
    }
}

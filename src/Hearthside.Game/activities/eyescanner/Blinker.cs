namespace Hearthside.Game.Activities;

/// <summary>Blinks an image on and off while its object is shown.</summary>
public sealed class Blinker : ScriptComponent
{
    public Image? target;
    public float period = 0.5f;
    private float _t;

    protected override void OnEnable() => _t = 0f;

    protected override void Update()
    {
        _t += GameTime.DeltaTime;
        if (target != null)
        {
            target.Enabled = _t % period < period * 0.5f;
        }
    }
}

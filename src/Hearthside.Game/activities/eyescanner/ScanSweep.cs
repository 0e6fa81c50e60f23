namespace Hearthside.Game.Activities;

/// <summary>Moves a scanning line up and down over its parent while shown.</summary>
public sealed class ScanSweep : ScriptComponent
{
    public RectTransform? line;
    public float period = 1.5f;
    private float _t;

    protected override void Update()
    {
        _t += GameTime.DeltaTime;
        if (line == null)
        {
            return;
        }

        var k = 0.5f - (0.5f * MathF.Cos(_t / period * MathF.Tau));
        line.AnchorMin = new Vector2(0f, k);
        line.AnchorMax = new Vector2(1f, k);
    }
}

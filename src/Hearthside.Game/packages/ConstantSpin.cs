namespace Hearthside.Game.Packages;

/// <summary>Turns its object about a local axis at a fixed rate while enabled (wheels, fans, signs).</summary>
public sealed class ConstantSpin : ScriptComponent
{
    /// <summary>Degrees per second about each local axis.</summary>
    public Vector3 degreesPerSecond = new(360f, 0, 0);

    // The turn of one frame, kept while the rate and the frame time stay the same (most frames).
    private Vector3 _turnFor = new(float.NaN);
    private Quaternion _turn = Quaternion.Identity;

    protected override void Update()
    {
        var angles = degreesPerSecond * GameTime.DeltaTime;
        if (angles != _turnFor)
        {
            _turn = MathUtil.Euler(angles);
            _turnFor = angles;
        }

        Transform.LocalRotation = Transform.LocalRotation * _turn;
    }
}

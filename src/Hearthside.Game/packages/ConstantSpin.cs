namespace Hearthside.Game.Packages;

/// <summary>Turns its object about a local axis at a fixed rate while enabled (wheels, fans, signs).</summary>
public sealed class ConstantSpin : ScriptComponent
{
    /// <summary>Degrees per second about each local axis.</summary>
    public Vector3 degreesPerSecond = new(360f, 0, 0);

    protected override void Update()
    {
        Transform.LocalRotation = Transform.LocalRotation * MathUtil.Euler(degreesPerSecond * GameTime.DeltaTime);
    }
}

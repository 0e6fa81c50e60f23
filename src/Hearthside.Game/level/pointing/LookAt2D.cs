namespace Hearthside.Game.Level;

/// <summary>Turns its object about the vertical axis only, toward the current target: the guide arrow.</summary>
public sealed class LookAt2D : TargetPointer
{
    public LookAt2D() => useArrow = true;

    protected override Vector3 AimPoint(Vector3 targetPosition) =>
        new(targetPosition.X, Transform.Position.Y, targetPosition.Z);
}

namespace Hearthside.Game.Level;

/// <summary>Turns its object so that the forward axis points straight at the current target.</summary>
public sealed class LookAt : TargetPointer
{
    protected override Vector3 AimPoint(Vector3 targetPosition) => targetPosition;
}

namespace Hearthside.Game.Frontend;

/// <summary>Keeps a dragged turntable level: whatever the spin, only the turn about the vertical stays.</summary>
public sealed class TurntableUpright : ScriptComponent
{
    protected override void LateUpdate()
    {
        var forward = Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-6f)
        {
            flat = Vector3.UnitZ;
        }

        Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(flat));
    }
}

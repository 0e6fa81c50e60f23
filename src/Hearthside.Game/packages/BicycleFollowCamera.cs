namespace Hearthside.Game.Packages;

/// <summary>The bicycle's chase camera: stays behind and above the bike and looks a little ahead of it.</summary>
public sealed class BicycleFollowCamera : ScriptComponent
{
    public Transform? target;
    public float distance = 4.2f;
    public float height = 2f;
    public float sharpness = 5f;

    protected override void LateUpdate()
    {
        if (target == null)
        {
            return;
        }

        var back = target.Forward;
        back.Y = 0;
        back = back.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(back);
        var wanted = target.Position - (back * distance) + new Vector3(0, height, 0);
        var k = 1f - MathF.Exp(-sharpness * GameTime.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, k);
        Transform.LookAt(target.Position + (back * 1.5f) + new Vector3(0, 0.8f, 0));
    }
}

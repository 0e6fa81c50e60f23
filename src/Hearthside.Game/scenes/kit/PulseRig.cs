namespace Hearthside.Game.Scenes.Kit;

/// <summary>Makes a marker breathe: its size and glow rise and fall gently.</summary>
public sealed class PulseRig : ScriptComponent
{
    public float amount = 0.08f;
    public float speed = 3f;

    private Vector3 _base;
    private float _t;

    protected override void Awake() => _base = Transform.LocalScale;

    protected override void Update()
    {
        _t += GameTime.DeltaTime * speed;
        var k = 1f + (MathF.Sin(_t) * amount);
        Transform.LocalScale = new Vector3(_base.X * k, _base.Y, _base.Z * k);
    }
}

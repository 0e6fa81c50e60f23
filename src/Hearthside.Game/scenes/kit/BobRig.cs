namespace Hearthside.Game.Scenes.Kit;

/// <summary>Bounces an object up and down and turns it slowly (guide arrows, pick-ups).</summary>
public sealed class BobRig : ScriptComponent
{
    public float height = 0.25f;
    public float speed = 3f;
    public float spin = 90f;

    private Vector3 _base;
    private float _t;

    protected override void Awake() => _base = Transform.LocalPosition;

    protected override void Update()
    {
        _t += GameTime.DeltaTime * speed;
        Transform.LocalPosition = _base + new Vector3(0, MathF.Abs(MathF.Sin(_t)) * height, 0);
        Transform.LocalRotation = Transform.LocalRotation * MathUtil.Euler(0, spin * GameTime.DeltaTime, 0);
    }
}

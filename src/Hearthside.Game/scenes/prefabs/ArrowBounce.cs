namespace Hearthside.Game.Scenes.Prefabs;

/// <summary>Bobs its object up and down about where it was placed, so the guide arrow catches the eye.</summary>
public sealed class ArrowBounce : ScriptComponent
{
    public float height = 0.25f;

    public float cyclesPerSecond = 1.2f;

    private Vector3 _rest;

    protected override void Awake() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        var phase = (float)(GameTime.TimeAsDouble * cyclesPerSecond * 2 * Math.PI);
        Transform.LocalPosition = _rest + new Vector3(0f, height * 0.5f * (1f + MathF.Sin(phase)), 0f);
    }
}

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// Makes a marker breathe by its glow alone: the opacity of its material rises and falls gently.
/// For markers whose object must keep its size (children and zones inside it would pulse along).
/// </summary>
public sealed class GlowPulse : ScriptComponent
{
    public float amount = 0.3f;
    public float speed = 3f;

    private MeshRenderer? _renderer;
    private float _baseAlpha;
    private float _t;

    protected override void Awake()
    {
        _renderer = GetComponent<MeshRenderer>();
        _baseAlpha = _renderer?.Material.Color.A ?? 1f;
    }

    protected override void Update()
    {
        if (_renderer == null)
        {
            return;
        }

        _t += GameTime.DeltaTime * speed;
        var alpha = Math.Clamp(_baseAlpha * (1f + (MathF.Sin(_t) * amount)), 0f, 1f);
        _renderer.Material.Color = _renderer.Material.Color.WithAlpha(alpha);
    }
}

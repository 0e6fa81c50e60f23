namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// Lifts a house's roof away while the camera's subject is inside it, so the room can be seen from
/// above like a doll's house. The walking camera tells the scene's <see cref="HouseCutaways"/> (on an
/// ancestor) where its subject is; a house with none above it keeps its roof.
/// </summary>
public sealed class HouseCutaway : ScriptComponent
{
    private HouseCutaways? _set;

    public Vector2 min;
    public Vector2 max;
    public List<MeshRenderer> roof = new();

    public bool Contains(Vector3 p) => Between(p.X, min.X, max.X) && Between(p.Z, min.Y, max.Y);

    protected override void OnEnable()
    {
        _set = SceneObject.GetComponentInParent<HouseCutaways>();
        _set?.Add(this);
    }

    protected override void OnDisable() => _set?.Remove(this);

    protected override void Update()
    {
        var hide = _set?.Focus is { } f && Contains(f);
        foreach (var r in roof)
        {
            r.Enabled = !hide;
        }
    }

    private static bool Between(float v, float a, float b) => v >= a && v <= b;
}

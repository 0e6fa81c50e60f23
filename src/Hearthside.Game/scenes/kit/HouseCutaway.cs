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

    /// <summary>How high the eaves are (the wall tops): below them, outside the walls, is clear of the roof.</summary>
    public float eaves;

    /// <summary>Outside the walls, within <paramref name="margin"/> of them and below the eaves.</summary>
    public bool BelowEaves(Vector3 p, float margin) => !Contains(p) && Contains(p, margin) && p.Y <= eaves - HouseCutaways.BelowEaves;

    /// <summary>In the house, or where its roof is: over the walls or in the eaves (not below them outside).</summary>
    public bool UnderRoof(Vector3 p) => Contains(p) || (Contains(p, HouseCutaways.RoofReach) && p.Y > eaves - HouseCutaways.BelowEaves);

    public bool Contains(Vector3 p) => Contains(p, 0f);

    /// <summary>Within the walls grown by <paramref name="margin"/> on every side.</summary>
    public bool Contains(Vector3 p, float margin) => Between(p.X, min.X - margin, max.X + margin) && Between(p.Z, min.Y - margin, max.Y + margin);

    protected override void OnEnable()
    {
        _set = SceneObject.GetComponentInParent<HouseCutaways>();
        _set?.Add(this);
    }

    protected override void OnDisable() => _set?.Remove(this);

    protected override void Update()
    {
        // Also while the eye is under it (the walker just stepped out of the door): seen from beneath, a roof fills the view.
        var hide = (_set?.Focus is { } f && Contains(f)) || (_set?.Eye is { } e && UnderRoof(e));
        foreach (var r in roof)
        {
            r.Enabled = !hide;
        }
    }

    private static bool Between(float v, float a, float b) => v >= a && v <= b;
}

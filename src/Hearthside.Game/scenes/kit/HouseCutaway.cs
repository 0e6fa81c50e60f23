namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// Lifts a house's roof away while the camera's subject is inside it, so the room can be seen from
/// above like a doll's house. The walking camera tells it where its subject is.
/// </summary>
public sealed class HouseCutaway : ScriptComponent
{
    private static readonly List<HouseCutaway> Live = new();

    public Vector2 min;
    public Vector2 max;
    public List<MeshRenderer> roof = new();

    /// <summary>Where the active walking camera's subject stands, or null when none.</summary>
    public static Vector3? Focus { get; set; }

    /// <summary>Whether a point is inside any house that has a cutaway.</summary>
    public static bool IsIndoors(Vector3 p)
    {
        Live.RemoveAll(h => h.IsDestroyed || !GameRuntime.HasCurrent || h.SceneObject.Runtime != GameRuntime.Current);
        foreach (var h in Live)
        {
            if (h.Contains(p))
            {
                return true;
            }
        }

        return false;
    }

    public bool Contains(Vector3 p) => Between(p.X, min.X, max.X) && Between(p.Z, min.Y, max.Y);

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    protected override void Update()
    {
        var hide = Focus is { } f && Contains(f);
        foreach (var r in roof)
        {
            r.Enabled = !hide;
        }
    }

    private static bool Between(float v, float a, float b) => v >= a && v <= b;
}

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// Keeps an upright marker (an arrow over a place, the raised edges of a parking pad) within the one
/// size rule of every marker the player follows: at most a tenth of the screen's height at any
/// distance, like the guide arrow. Near the camera it shrinks; from afar it keeps its own size.
/// </summary>
public sealed class MarkerSizeCap : ScriptComponent
{
    /// <summary>Largest share of the screen's height a marker may take (the guide arrow's).</summary>
    public const float MaxScreenShare = GuideArrowView.MaxScreenShare;

    /// <summary>The marker's height at its own scale, metres.</summary>
    public float height = 1f;

    /// <summary>Shrink only its height (a long pad edge keeps its length).</summary>
    public bool heightOnly;

    private Vector3 _own;

    /// <summary>The share of its own size shown now (1 from afar).</summary>
    public float Factor { get; private set; } = 1f;

    protected override void Awake() => _own = Transform.LocalScale;

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam == null)
        {
            return;
        }

        // A little under the rule, for the parts off the view's axis.
        var depth = Vector3.Dot(Transform.Position - cam.Transform.Position, cam.Transform.Forward);
        var allowed = 0.85f * MaxScreenShare * 2f * MathF.Max(depth, 0f) * MathF.Tan(cam.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        Factor = Math.Clamp(allowed / MathF.Max(height, 0.01f), 0.02f, 1f);
        Transform.LocalScale = heightOnly ? new Vector3(_own.X, _own.Y * Factor, _own.Z) : _own * Factor;
    }

    /// <summary>Puts the rule on a marker of the given height.</summary>
    public static SceneObject On(SceneObject marker, float height, bool heightOnly = false)
    {
        var cap = marker.AddComponent<MarkerSizeCap>();
        cap.height = height;
        cap.heightOnly = heightOnly;
        return marker;
    }
}

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// The opening animation of a door or shutter: while the animator on this object is enabled the
/// object moves from its closed pose towards its open pose; disabling the animator leaves it where it got to.
/// </summary>
public sealed class OpeningRig : ScriptComponent
{
    /// <summary>Rotation added when fully open (degrees, local).</summary>
    public Vector3 openEuler = new(0, -100f, 0);

    /// <summary>Offset added when fully open (local).</summary>
    public Vector3 openOffset;

    public float seconds = 1.2f;

    private Animator? _animator;
    private Quaternion _closedRotation;
    private Vector3 _closedPosition;

    public float Progress { get; private set; }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _closedRotation = Transform.LocalRotation;
        _closedPosition = Transform.LocalPosition;
    }

    protected override void Update()
    {
        if (_animator == null || !_animator.Enabled || Progress >= 1f)
        {
            return;
        }

        Progress = MathF.Min(1f, Progress + (GameTime.DeltaTime / MathF.Max(0.01f, seconds)));
        var eased = Progress * Progress * (3f - (2f * Progress));
        Transform.LocalRotation = _closedRotation * MathUtil.Euler(openEuler * eased);
        Transform.LocalPosition = _closedPosition + (openOffset * eased);
    }
}

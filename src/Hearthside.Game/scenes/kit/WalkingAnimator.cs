using Hearthside.Game.Packages;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>Feeds a path-following extra's animator with its speed, so its walk cycle plays while it moves.</summary>
public sealed class WalkingAnimator : ScriptComponent
{
    private Animator? _animator;
    private WaypointMover? _mover;
    private Vector3 _last;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _mover = GetComponent<WaypointMover>();
        _last = Transform.Position;
    }

    protected override void Update()
    {
        var dt = GameTime.DeltaTime;
        if (_animator == null || dt <= 0f)
        {
            return;
        }

        var speed = (Transform.Position - _last).Length() / dt;
        _last = Transform.Position;
        _animator.SetFloat("Speed", _mover is { IsPaused: true } ? 0f : speed);
    }
}

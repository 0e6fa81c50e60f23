namespace Hearthside.Game.Packages;

/// <summary>
/// Swings the limbs of a character's model from its animator's "Speed": arms and legs swing in opposite
/// phase, the body bobs a little and leans into the walk. Limbs are pivots rotated about their X axis.
/// </summary>
public sealed class WalkCycleRig : ScriptComponent
{
    /// <summary>The animator whose "Speed" drives the cycle (on the character's root).</summary>
    public Animator? animator;

    /// <summary>Limbs that swing forward first (left leg, right arm; front-left and back-right for a dog).</summary>
    public List<Transform> phaseA = new();

    /// <summary>Limbs that swing in the opposite phase.</summary>
    public List<Transform> phaseB = new();

    /// <summary>The body part that bobs and leans.</summary>
    public Transform? body;

    /// <summary>Widest swing in degrees at a run.</summary>
    public float maxSwing = 38f;

    /// <summary>Steps per metre walked.</summary>
    public float stride = 1.4f;

    private float _phase;
    private float _lastYaw = float.NaN;
    private float _lean;
    private float _bodyBaseY = float.NaN;

    protected override void Update()
    {
        if (animator == null)
        {
            return;
        }

        var speed = animator.Enabled ? animator.GetFloat("Speed") : 0f;
        var amount = Math.Clamp(speed / 4f, 0f, 1f);
        _phase += speed * stride * GameTime.DeltaTime * MathF.PI;
        var swing = MathF.Sin(_phase) * maxSwing * (0.35f + (0.65f * amount)) * MathF.Min(1f, speed * 2f);
        var forward = MathUtil.Euler(swing, 0, 0);
        foreach (var t in phaseA)
        {
            t.LocalRotation = forward;
        }

        var back = MathUtil.Euler(-swing, 0, 0);
        foreach (var t in phaseB)
        {
            t.LocalRotation = back;
        }

        if (body != null)
        {
            if (float.IsNaN(_bodyBaseY))
            {
                _bodyBaseY = body.LocalPosition.Y;
            }

            var bob = MathF.Abs(MathF.Sin(_phase)) * 0.04f * MathF.Min(1f, speed);
            var p = body.LocalPosition;
            body.LocalPosition = new Vector3(p.X, _bodyBaseY + bob, p.Z);
            // Lean into turns a little, in proportion to how fast the character turns.
            var yaw = MathUtil.ToEuler(animator.Transform.Rotation).Y;
            var dt = GameTime.DeltaTime;
            var rate = float.IsNaN(_lastYaw) || dt <= 0f ? 0f : MathUtil.DeltaAngle(_lastYaw, yaw) / dt;
            _lastYaw = yaw;
            var wantedLean = Math.Clamp(-rate * 0.025f * MathF.Min(1f, speed / 2f), -12f, 12f);
            _lean += (wantedLean - _lean) * MathF.Min(1f, 8f * dt);
            body.LocalRotation = MathUtil.Euler(6f * amount, 0, _lean);
        }
    }
}

/*
 * Turns the animator's speed and the family's mood into rotations and a body offset each frame.
 * Awake stores the rest pose of body, head and tail, and Update lays fresh offsets on those stored
 * values, so nothing accumulates from frame to frame. Leg swing follows distance covered, while
 * the tail, idle look and hop follow the clock; three smoothed weights fade between these
 * behaviours.
 */
using Hearthside.Game.Scenes.Kit.Characters;

namespace Hearthside.Game.Scenes.Kit.Animation;

/// <summary>
/// The dog's and the cat's movement from their speed: a trot whose legs swing in diagonal pairs, a tail
/// that wags (faster when happy), a head that bobs and looks about when still, a hop at the level's end
/// and a low head and tail when it is lost. It blinks like the people do.
/// </summary>
public sealed class PetAnimator : ScriptComponent
{
    public Animator? animator;
    public Transform? head;
    public Transform? tail;
    public MeshRenderer? headRenderer;
    public PetMeshSet? meshes;

    /// <summary>Front-left and back-right legs (they swing together), then the other pair.</summary>
    public readonly List<Transform> pairA = new();
    public readonly List<Transform> pairB = new();

    /// <summary>Steps per metre.</summary>
    public float stride = 2.2f;

    private Vector3 _base = new(float.NaN);
    private Quaternion _headBase = Quaternion.Identity;
    private Quaternion _tailBase = Quaternion.Identity;
    private float _phase;
    private float _time;
    /// <summary>
    /// Smoothed weights from 0 to 1 that scale the motions below, so a change of speed or mood
    /// fades in.
    /// </summary>
    private float _moving;
    private float _happy;
    private float _sad;
    private float _blinkIn = 3f;
    private float _blinkLeft;

    protected override void Awake()
    {
        _base = Transform.LocalPosition;
        _headBase = head?.LocalRotation ?? Quaternion.Identity;
        _tailBase = tail?.LocalRotation ?? Quaternion.Identity;
    }

    protected override void Update()
    {
        var cheering = FigureMood.Cheering;
        var sad = FigureMood.Sad;
        // Under a cheer or a loss the larger delta is taken, so the pet keeps moving when game
        // time is stopped.
        var dt = cheering || sad ? MathF.Max(GameTime.DeltaTime, GameTime.UnscaledDeltaTime) : GameTime.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        _time += dt;
        var speed = animator is { Enabled: true } ? animator.GetFloat("Speed") : 0f;
        // Each step is half a turn: one metre at stride 2.2 adds 2.2π. Wrapping at 64 whole turns
        // keeps the float small without a visible jump in the sines.
        _phase = (_phase + (speed * stride * dt * MathF.PI)) % (MathF.Tau * 64f);
        // Exponential easing gives the same fade at different frame rates; at 1/60 s it covers
        // about 11% of the gap.
        var k = 1f - MathF.Exp(-7f * dt);
        _moving += (Math.Clamp(speed / 1.5f, 0f, 1f) - _moving) * k;
        _happy += ((cheering ? 1f : 0f) - _happy) * k;
        _sad += ((sad ? 1f : 0f) - _sad) * k;

        var swing = MathF.Sin(_phase) * 32f * _moving;
        // Legs are set outright, with no stored rest rotation, so they must rest at zero.
        var a = MathUtil.Euler(swing, 0, 0);
        var b = MathUtil.Euler(-swing, 0, 0);
        foreach (var leg in pairA)
        {
            leg.LocalRotation = a;
        }

        foreach (var leg in pairB)
        {
            leg.LocalRotation = b;
        }

        // Only the positive half of the sine lifts, leaving a pause on the ground between hops.
        var hop = MathF.Max(0f, MathF.Sin(_time * 7f)) * 0.12f * _happy;
        var bob = MathF.Abs(MathF.Cos(_phase)) * 0.025f * _moving;
        Transform.LocalPosition = _base + new Vector3(0, bob + hop, 0);
        Transform.LocalRotation = MathUtil.Euler(-8f * _happy * MathF.Max(0f, MathF.Sin(_time * 7f)), 0, 0);

        if (head != null)
        {
            var look = MathF.Sin(_time * 0.5f) * 20f * (1f - _moving);
            var nod = (MathF.Sin(_phase * 2f) * 4f * _moving) + (22f * _sad);
            head.LocalRotation = _headBase * MathUtil.Euler(nod, look, 0);
        }

        if (tail != null)
        {
            var rate = 5f + (9f * _happy);
            var wag = MathF.Sin(_time * rate) * (18f + (20f * _happy)) * (1f - _sad);
            tail.LocalRotation = _tailBase * MathUtil.Euler(55f * _sad, wag, 0);
        }

        Blink(dt);
    }

    private void Blink(float dt)
    {
        if (headRenderer == null || meshes == null)
        {
            return;
        }

        if (_blinkLeft > 0f)
        {
            _blinkLeft -= dt;
            if (_blinkLeft <= 0f)
            {
                headRenderer.CustomMesh = meshes.Head;
            }

            return;
        }

        _blinkIn -= dt;
        if (_blinkIn <= 0f)
        {
            headRenderer.CustomMesh = meshes.HeadBlink;
            _blinkLeft = 0.14f;
            // Counts only once the eyes reopen, giving 2.8 to 5.8 seconds between blinks.
            _blinkIn = 2.8f + (MathF.Abs(MathF.Sin(_time * 7.13f)) * 3f);
        }
    }
}

using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit.Characters;

namespace Hearthside.Game.Scenes.Kit.Animation;

/// <summary>
/// Drives a person's clips from what their controllers already know - speed, in the air, something in the
/// hands, sitting, pedalling, a throw, the level's end - without touching play: it only turns the joints
/// of the figure's "Model". It also blinks the eyes and swaps in the light meshes far from the camera.
/// </summary>
public sealed class FigureAnimator : ScriptComponent
{
    /// <summary>Beyond this distance (metres) from the camera the body and head are drawn with their light meshes.</summary>
    public const float FarDistance = 16f;

    /// <summary>The joints in <see cref="PoseJoint"/> order; <see cref="PoseJoint.Body"/> is the model itself.</summary>
    public readonly Transform?[] joints = new Transform?[Pose.JointCount];

    public Animator? animator;
    public MeshRenderer? head;
    public MeshRenderer? body;
    public HumanMeshSet? meshes;

    /// <summary>Steps per metre walked.</summary>
    public float stride = 1.2f;

    /// <summary>The model's place in its figure when standing (a seated figure's is lowered onto the seat).</summary>
    public Vector3 basePosition;

    public bool sitting;
    public bool pedalling;

    /// <summary>Both hands held out on a steering wheel (a seated driver).</summary>
    public bool holdsWheel;

    /// <summary>Family members cheer at a level's end and look sad when it is lost; passers-by do not.</summary>
    public bool family;

    /// <summary>Cheers or hangs its head whatever the level is doing (a cut-scene's moment, a preview).</summary>
    public bool cheering;

    /// <summary>Tucked as in a jump without leaving the ground (a preview; play uses the walker's own state).</summary>
    public bool jumping;

    public bool downcast;

    /// <summary>Waves when a player comes near (standing people: Grandma at her door, the family in a cut-scene).</summary>
    public bool greets;

    private readonly PoseBlender _blender = new();
    private readonly Pose _pose = new();
    private ThirdPersonController? _walker;
    private PlayerScript? _thrower;
    private Transform? _hands;
    private float _handsLookup;
    private int _thrownLeft = -1;
    private float _throwLeft;
    private float _waveLeft;
    private float _greetCooldown;
    private float _phase;
    private float _time;
    private float _blinkIn = 2f;
    private float _blinkLeft;
    private float _lastYaw = float.NaN;
    private float _lean;

    /// <summary>The blend, for looking at what the figure is doing.</summary>
    public PoseBlender Blender => _blender;

    /// <summary>Starts a throw with the right arm (a thrown balloon, a ball).</summary>
    public void PlayThrow() => _throwLeft = 0.6f;

    /// <summary>Waves for a couple of seconds.</summary>
    public void Wave() => _waveLeft = 2.4f;

    protected override void Awake()
    {
        var root = Transform.Parent;
        _walker = root?.SceneObject.GetComponent<ThirdPersonController>();
        _thrower = root?.SceneObject.GetComponent<PlayerScript>();

        // Blinks fall at different moments for different people.
        _blinkIn = 1.5f + ((Math.Abs(SceneObject.Name.GetHashCode() ^ (root?.SceneObject.Name.GetHashCode() ?? 0)) % 100) / 40f);
    }

    protected override void Update()
    {
        var mood = cheering || downcast || (family && (FigureMood.Cheering || FigureMood.Sad));
        // A result dialog may stop the clock; the family's cheer or slump still plays under it.
        var dt = mood ? MathF.Max(GameTime.DeltaTime, GameTime.UnscaledDeltaTime) : GameTime.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        _time += dt;
        var speed = animator is { Enabled: true } ? animator.GetFloat("Speed") : 0f;
        if (pedalling)
        {
            _phase += MathF.Max(speed, 0f) * dt * 2.2f;
        }
        else
        {
            _phase += speed * stride * dt * MathF.PI;
        }

        _phase %= MathF.Tau * 64f;
        ChooseClips(speed, dt);
        _blender.Step(dt);
        _blender.Evaluate(_phase, _time, _pose);
        Apply(dt);
        Blink(dt);
        ChooseDetail();
    }

    private void ChooseClips(float speed, float dt)
    {
        _blender.SetSpeed(sitting || pedalling ? 0f : speed);
        _blender.SetTarget(PoseClip.Sit, sitting && !pedalling ? 1f : 0f);
        _blender.SetTarget(PoseClip.Pedal, pedalling ? 1f : 0f);
        _blender.SetTarget(PoseClip.Jump, jumping || _walker is { Enabled: true, Airborne: true } ? 1f : 0f);
        _blender.SetTarget(PoseClip.Carry, holdsWheel || Carrying() ? 1f : 0f);

        if (_thrower != null)
        {
            if (_thrownLeft >= 0 && _thrower.throwObjectsLeft < _thrownLeft)
            {
                PlayThrow();
            }

            _thrownLeft = _thrower.throwObjectsLeft;
        }

        _throwLeft -= dt;
        _blender.SetTarget(PoseClip.Throw, _throwLeft > 0f ? 1f : 0f);

        _greetCooldown -= dt;
        _waveLeft -= dt;
        if (greets && _greetCooldown <= 0f && speed < 0.2f && PlayerNear(3.5f))
        {
            _waveLeft = 2.4f;
            _greetCooldown = 8f;
        }

        _blender.SetTarget(PoseClip.Wave, _waveLeft > 0f ? 1f : 0f);
        _blender.SetTarget(PoseClip.Cheer, cheering || (family && FigureMood.Cheering) ? 1f : 0f);
        _blender.SetTarget(PoseClip.Sad, downcast || (family && FigureMood.Sad) ? 1f : 0f);
    }

    private bool Carrying()
    {
        if (_hands == null)
        {
            _handsLookup -= GameTime.DeltaTime;
            if (_handsLookup > 0f)
            {
                return false;
            }

            // The carried props are added after the figure is built: look for them now and then.
            _handsLookup = 1f;
            _hands = Transform.Parent?.Find("HandProps");
            if (_hands == null)
            {
                return false;
            }
        }

        var children = _hands.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }

    private bool PlayerNear(float radius)
    {
        var here = Transform.Position;
        foreach (var walker in ThirdPersonController.EnabledCharacters)
        {
            if (walker is { IsDestroyed: false } && walker.Transform != Transform.Parent && Vector3.Distance(walker.Transform.Position, here) < radius)
            {
                return true;
            }
        }

        return false;
    }

    private void Apply(float dt)
    {
        for (var i = 0; i < (int)PoseJoint.Body; i++)
        {
            if (joints[i] is { } j)
            {
                j.LocalRotation = MathUtil.Euler(_pose.Angles[i]);
            }
        }

        // Lean into turns a little, in proportion to how fast the figure turns.
        var yaw = MathUtil.ToEuler(Transform.Parent?.Rotation ?? Quaternion.Identity).Y;
        if (!float.IsNaN(_lastYaw))
        {
            var turn = ((yaw - _lastYaw + 540f) % 360f) - 180f;
            var target = Math.Clamp(-turn / dt * 0.03f, -8f, 8f);
            _lean += (target - _lean) * MathF.Min(1f, dt * 6f);
        }

        _lastYaw = yaw;
        var b = _pose[PoseJoint.Body];
        Transform.LocalRotation = MathUtil.Euler(b.X, b.Y, b.Z + _lean);
        Transform.LocalPosition = basePosition + new Vector3(0, _pose.Lift, 0);
    }

    private void Blink(float dt)
    {
        if (head == null || meshes == null || head.CustomMesh == meshes.HeadFar)
        {
            return;
        }

        if (_blinkLeft > 0f)
        {
            _blinkLeft -= dt;
            if (_blinkLeft <= 0f)
            {
                head.CustomMesh = meshes.Head;
            }

            return;
        }

        _blinkIn -= dt;
        if (_blinkIn <= 0f)
        {
            head.CustomMesh = meshes.HeadBlink;
            _blinkLeft = 0.12f;
            _blinkIn = 2.4f + (MathF.Abs(MathF.Sin(_time * 12.9898f)) * 2.5f);
        }
    }

    private void ChooseDetail()
    {
        if (meshes == null || Camera.Main is not { } cam)
        {
            return;
        }

        var far = Vector3.DistanceSquared(cam.Transform.Position, Transform.Position) > FarDistance * FarDistance;
        if (body != null)
        {
            var seated = meshes.BodySeated != null && (_blender.Weight(PoseClip.Sit) > 0.5f || _blender.Weight(PoseClip.Pedal) > 0.5f);
            body.CustomMesh = far ? meshes.BodyFar : seated ? meshes.BodySeated! : meshes.Body;
        }

        if (head != null && (far || head.CustomMesh == meshes.HeadFar))
        {
            head.CustomMesh = far ? meshes.HeadFar : meshes.Head;
        }
    }
}

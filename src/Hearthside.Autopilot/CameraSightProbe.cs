using Hearthside.Game.Packages;

namespace Hearthside.Game.Autopilot;

/// <summary>
/// Looks at the camera the player sees through, once a frame: it must never sit inside a solid static
/// collider or a tree's leaves, and a follow camera's subject must not stay hidden behind drawn static geometry for longer
/// than a short moment. Anything wrong is kept as a line in <see cref="Faults"/> (at most one per kind
/// and camera, with the worst case).
/// </summary>
public sealed class CameraSightProbe
{
    private readonly Dictionary<string, string> _faults = new();
    private readonly Dictionary<string, float> _worstHidden = new();
    private readonly List<Collider> _near = new();
    private Camera? _hiddenCamera;
    private float _hiddenFor;
    private float _clock;

    /// <summary>How long a follow camera's subject may be hidden at a stretch.</summary>
    public float HiddenLimitSeconds { get; init; } = 1f;

    /// <summary>How close to the camera a solid counts as having it inside (the near plane's reach).</summary>
    public float InsideRadius { get; init; } = 0.08f;

    public IReadOnlyCollection<string> Faults => _faults.Values;

    public void AfterFrame(float deltaSeconds)
    {
        _clock += deltaSeconds;
        var cam = Camera.Main;
        if (cam == null || !cam.SceneObject.ActiveInHierarchy)
        {
            _hiddenFor = 0f;
            return;
        }

        var eye = cam.Transform.Position;
        foreach (var c in WorldPhysics.OverlapSphere(eye, InsideRadius, Layers.DefaultRaycastMask, hitTriggers: false))
        {
            if (c.AttachedRigidbody == null && !c.IsTrigger)
            {
                _faults.TryAdd("inside:" + cam.SceneObject.Name, $"{cam.SceneObject.Name} inside {c.SceneObject.Name} at {_clock:0.0} s ({eye.X:0.0}, {eye.Y:0.0}, {eye.Z:0.0})");
                break;
            }
        }

        if (CameraSolid.At(eye, InsideRadius, _near) is { } leaves)
        {
            _faults.TryAdd("leaves:" + cam.SceneObject.Name, $"{cam.SceneObject.Name} inside {leaves.SceneObject.Parent?.Name}/{leaves.SceneObject.Name} at {_clock:0.0} s ({eye.X:0.0}, {eye.Y:0.0}, {eye.Z:0.0})");
        }

        var subject = Subject(cam);
        if (subject == null || cam != _hiddenCamera)
        {
            _hiddenFor = 0f;
            _hiddenCamera = cam;
        }

        if (subject == null)
        {
            return;
        }

        var blocker = Blocker(eye, subject.Position + new Vector3(0, 0.45f, 0));
        _hiddenFor = blocker == null ? 0f : _hiddenFor + deltaSeconds;
        var key = "hidden:" + cam.SceneObject.Name;
        if (blocker != null && _hiddenFor > HiddenLimitSeconds && _hiddenFor > _worstHidden.GetValueOrDefault(key))
        {
            _worstHidden[key] = _hiddenFor;
            _faults[key] = $"{cam.SceneObject.Name} lost {subject.SceneObject.Name} behind {blocker.SceneObject.Name} for {_hiddenFor:0.0} s up to {_clock:0.0} s";
        }
    }

    /// <summary>What a follow camera follows; cut-scene and fixed shots have none.</summary>
    private static Transform? Subject(Camera cam)
    {
        var t = cam.GetComponent<FollowCamera>()?.target ?? cam.GetComponent<BicycleFollowCamera>()?.target;
        return t != null && t.SceneObject.ActiveInHierarchy ? t : null;
    }

    /// <summary>The first drawn static solid between the eye and a point, or null when the way is clear.</summary>
    private static Collider? Blocker(Vector3 eye, Vector3 point)
    {
        var to = point - eye;
        var length = to.Length();
        if (length < 0.3f)
        {
            return null;
        }

        foreach (var hit in WorldPhysics.RaycastAll(new Ray(eye, to / length), length - 0.3f, Layers.DefaultRaycastMask, hitTriggers: false))
        {
            var c = hit.Collider;
            if (c.AttachedRigidbody == null && !c.IsTrigger && c.SceneObject.GetComponent<MeshRenderer>() is { Enabled: true })
            {
                return c;
            }
        }

        return null;
    }
}

using Hearthside.Game.Packages;

namespace Hearthside.Game.Autopilot;

/// <summary>
/// Looks at the camera the player sees through, once a frame, by what is drawn as well as by colliders:
/// the eye never inside a solid static collider, a tree's leaves or a drawn shape; a follow camera's eye
/// never within a body's reach of another figure; its subject not hidden behind drawn shapes for longer
/// than a short moment; and nothing drawn within 1.5 m of the eye covering a third of the view. Anything
/// wrong is kept as a line in <see cref="Faults"/> (at most one per kind and camera, with the worst case).
/// </summary>
public sealed class CameraSightProbe
{
    private readonly Dictionary<string, string> _faults = new();
    private readonly Dictionary<string, float> _worstHidden = new();
    private readonly List<Collider> _near = new();
    private readonly List<MeshRenderer> _shapes = new();
    private readonly List<Vector3> _rays = new();
    private Camera? _hiddenCamera;
    private float _hiddenFor;
    private float _clock;

    /// <summary>How long a follow camera's subject may be hidden at a stretch.</summary>
    public float HiddenLimitSeconds { get; init; } = 1f;

    /// <summary>How close to the camera a solid counts as having it inside (the near plane's reach).</summary>
    public float InsideRadius { get; init; } = 0.08f;

    /// <summary>How near another figure's parts a follow camera's eye may come.</summary>
    public float FigureReach { get; init; } = 0.35f;

    /// <summary>How far from the eye a drawn shape counts as filling the view.</summary>
    public float NearViewReach { get; init; } = 1.5f;

    /// <summary>The share of the view a near shape may cover.</summary>
    public float NearViewShare { get; init; } = 1f / 3f;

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

        var name = cam.SceneObject.Name;
        var eye = cam.Transform.Position;
        var at = $"at {_clock:0.0} s ({eye.X:0.0}, {eye.Y:0.0}, {eye.Z:0.0})";
        foreach (var c in WorldPhysics.OverlapSphere(eye, InsideRadius, Layers.DefaultRaycastMask, hitTriggers: false))
        {
            if (c.AttachedRigidbody == null && !c.IsTrigger)
            {
                _faults.TryAdd("inside:" + name, $"{name} inside {c.SceneObject.Name} {at}");
                break;
            }
        }

        if (CameraSolid.At(eye, InsideRadius, _near) is { } leaves)
        {
            _faults.TryAdd("leaves:" + name, $"{name} inside {leaves.SceneObject.Parent?.Name}/{leaves.SceneObject.Name} {at}");
        }

        var subject = Subject(cam);
        CheckDrawnAround(cam, subject, name, at);
        if (subject == null || cam != _hiddenCamera)
        {
            _hiddenFor = 0f;
            _hiddenCamera = cam;
        }

        if (subject == null)
        {
            return;
        }

        var body = subject.Position + new Vector3(0, 0.45f, 0);
        var blocker = Blocker(eye, body)?.SceneObject ?? DrawnBlocker(eye, body, subject)?.SceneObject;
        _hiddenFor = blocker == null ? 0f : _hiddenFor + deltaSeconds;
        var key = "hidden:" + name;
        if (blocker != null && _hiddenFor > HiddenLimitSeconds && _hiddenFor > _worstHidden.GetValueOrDefault(key))
        {
            _worstHidden[key] = _hiddenFor;
            _faults[key] = $"{name} lost {subject.SceneObject.Name} behind {Path(blocker)} for {_hiddenFor:0.0} s up to {_clock:0.0} s";
        }
    }

    /// <summary>The eye in a drawn shape, near another figure, or a near shape filling the view.</summary>
    private void CheckDrawnAround(Camera cam, Transform? subject, string name, string at)
    {
        var eye = cam.Transform.Position;
        DrawnShapes.Current.Near(eye, NearViewReach, _shapes);
        var feet = subject?.Position;
        _shapes.RemoveAll(r => !r.Enabled || !SightShapes.Counts(r, subject) || (feet is { } f && SightShapes.IsUnderFoot(r, f)));
        foreach (var r in _shapes)
        {
            if (DrawnShape.Contains(r, eye))
            {
                _faults.TryAdd("drawn:" + name, $"{name} inside drawn {Path(r.SceneObject)} {at}");
            }
            else if (subject != null && SightShapes.IsFigure(r) && DrawnShape.Distance(r, eye) < FigureReach)
            {
                _faults.TryAdd("figure:" + name, $"{name} within {FigureReach:0.00} m of {Path(r.SceneObject)} {at}");
            }
        }

        if (_shapes.Count == 0)
        {
            return;
        }

        ViewRays.Fill(cam, _rays);
        var covered = 0;
        MeshRenderer? first = null;
        foreach (var dir in _rays)
        {
            foreach (var r in _shapes)
            {
                if (DrawnShape.SegmentHits(r, eye, eye + (dir * NearViewReach), out _))
                {
                    covered++;
                    first ??= r;
                    break;
                }
            }
        }

        if (covered >= _rays.Count * NearViewShare)
        {
            _faults.TryAdd("near:" + name, $"{name} has {Path(first!.SceneObject)} within {NearViewReach:0.0} m over {covered} of {_rays.Count} view points {at}");
        }
    }

    private static string Path(SceneObject o) => o.Parent is { } p ? p.Name + "/" + o.Name : o.Name;

    /// <summary>What a follow camera follows; cut-scene and fixed shots have none.</summary>
    private static Transform? Subject(Camera cam)
    {
        var t = cam.GetComponent<FollowCamera>()?.target ?? cam.GetComponent<BicycleFollowCamera>()?.target;
        return t != null && t.SceneObject.ActiveInHierarchy ? t : null;
    }

    /// <summary>The first drawn static solid between the eye and a point (one faded see-through does not hide), or null when the way is clear.</summary>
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
            if (c.AttachedRigidbody == null && !c.IsTrigger && c.SceneObject.GetComponent<MeshRenderer>() is { Enabled: true, Material.IsTransparent: false })
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>A drawn shape (with or without a collider) between the eye and a point of the subject.</summary>
    private MeshRenderer? DrawnBlocker(Vector3 eye, Vector3 point, Transform subject)
    {
        var length = Vector3.Distance(eye, point);
        if (length < 0.35f)
        {
            return null;
        }

        DrawnShapes.Current.Along(eye, point, 0f, _shapes);
        foreach (var r in _shapes)
        {
            if (r.Enabled && SightShapes.Counts(r, subject) && DrawnShape.SegmentHits(r, eye, point, out var t) && t * length < length - 0.3f
                && !DrawnShape.Contains(r, point) && !SightShapes.IsUnderFoot(r, subject.Position))
            {
                return r;
            }
        }

        return null;
    }
}

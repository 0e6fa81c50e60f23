using System.Numerics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Physics;

/// <summary>A solid or trigger volume attached to an object.</summary>
public abstract class Collider : Component
{
    [ProcessWide("ids only ever grow, so no two colliders of a process share one")]
    private static int _nextId;
    private bool _isTrigger;
    private Vector3 _center;
    private WorldShape _shape;
    private bool _shapeValid;
    private long _shapeVersion;
    private Rigidbody? _body;
    private bool _bodyValid;
    private int _bodyVersion;
    private Hearthside.Engine.Runtime.CallbackKinds _listeners;
    private int _listenersVersion = -1;

    internal int Id { get; private set; } = Interlocked.Increment(ref _nextId);

    /// <summary>A trigger reports enter/stay/exit and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with: on its object or the nearest parent.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            // Only adding or removing components and reparenting can change it; the runtime counts those.
            var version = SceneObject.Runtime.StructureVersion;
            if (!_bodyValid || version != _bodyVersion)
            {
                _body = SceneObject.GetComponentInParent<Rigidbody>();
                _bodyVersion = version;
                _bodyValid = true;
            }

            return _body;
        }
    }

    public Bounds Bounds => GetWorldShape().Bounds;

    /// <summary>
    /// The kinds of physics callbacks the scripts that hear of this collider's touches have (those of its
    /// object and of its body's object), whether they are enabled or not; pairs nobody hears are skipped.
    /// </summary>
    internal Hearthside.Engine.Runtime.CallbackKinds Listeners
    {
        get
        {
            var version = SceneObject.Runtime.StructureVersion;
            if (version != _listenersVersion)
            {
                _listeners = KindsOn(SceneObject);
                var body = AttachedRigidbody;
                if (body != null && body.SceneObject != SceneObject)
                {
                    _listeners |= KindsOn(body.SceneObject);
                }

                _listenersVersion = version;
            }

            return _listeners;
        }
    }

    private static Hearthside.Engine.Runtime.CallbackKinds KindsOn(SceneObject o)
    {
        var kinds = Hearthside.Engine.Runtime.CallbackKinds.None;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ScriptComponent s && !s.IsDestroyed)
            {
                kinds |= s.Kinds;
            }
        }

        return kinds;
    }

    internal int LiveIndex { get; set; } = -1;

    /// <summary>Moved (or made live) since the physics last filed it in its grid: ray casts test it on its own.</summary>
    internal bool MovedSinceGrid { get; set; }

    /// <summary>Called by the transform chain whenever it changes.</summary>
    internal void Moved()
    {
        if (!MovedSinceGrid && LiveIndex >= 0)
        {
            SceneObject.Runtime.Physics.NoteMoved(this);
        }
    }

    /// <summary>The shape in the world, recomputed only when the transform chain or the shape changed.</summary>
    internal ref readonly WorldShape GetWorldShape()
    {
        // Transform versions bump on every change of the object or of any parent, so this is exact.
        var version = Transform.Version;
        if (!_shapeValid || version != _shapeVersion)
        {
            _shape = ComputeWorldShape();
            _shapeVersion = version;
            _shapeValid = true;
        }

        return ref _shape;
    }

    private protected abstract WorldShape ComputeWorldShape();

    /// <summary>Called by setters of the shape's own parameters.</summary>
    private protected void ShapeChanged()
    {
        _shapeValid = false;
        Moved();
    }

    internal override void OnBecameLive()
    {
        SceneObject.Runtime.Physics.Register(this);
        Transform.AddCollider(this);
    }

    internal override void OnStoppedLive()
    {
        Transform.RemoveCollider(this);
        SceneObject.Runtime.Physics.Unregister(this);
    }

    /// <summary>The point of this collider nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => Geometry.ClosestPoint(GetWorldShape(), point);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        if (Geometry.Raycast(GetWorldShape(), ray.Origin, ray.Direction, maxDistance, out var t, out var n))
        {
            hit = new RaycastHit(this, ray.GetPoint(t), n, t);
            return true;
        }

        hit = default;
        return false;
    }

    internal override Component CloneShallow()
    {
        var c = (Collider)base.CloneShallow();
        c.Id = Interlocked.Increment(ref _nextId);
        c.LiveIndex = -1;
        c.MovedSinceGrid = false;
        c._shapeValid = false;
        c._bodyValid = false;
        c._body = null;
        return c;
    }

    protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

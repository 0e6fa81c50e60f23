/*
 * Holds an object's local placement and derives world values from it on demand through the chain
 * of parents. A change to local values ends in Touch, which stamps this transform and tells the
 * colliders below it; world caches are not cleared but found stale when Version no longer matches.
 * SetParent and DetachForDestroy move a node between child lists and must keep the collider counts
 * of the whole chain in step, because Touch relies on them to skip subtrees without colliders.
 * Roots have no Parent, and the runtime keeps their order.
 */
using Hearthside.Engine.Runtime;
using System.Numerics;

namespace Hearthside.Engine.Scene;

/// <summary>Position, rotation and scale of a <see cref="SceneObject"/> relative to its parent, and its place among the parent's children.</summary>
public sealed class Transform
{
    // Stamps of changes, from one clock for all transforms, so the newest stamp in a chain says when
    // anything in it last changed and children need not be visited when a parent moves.
    [ProcessWide("cached matrices compare against it, so it only ever grows")]
    private static long _clock;
    private readonly List<Transform> _children = new();
    private List<Physics.Collider>? _colliders;
    /// <summary>
    /// The clock value of this transform's own last change; changes of parents are found through
    /// Version.
    /// </summary>
    private long _stamp;
    /// <summary>
    /// Live colliders on this object and on its descendants together, kept up by CountColliders.
    /// </summary>
    private int _collidersBelow;

    // The children whose subtrees hold colliders, in child order; made again after any change to either.
    private List<Transform>? _colliderChildren;
    /// <summary>
    /// Starts true so that the first TellColliders creates the list.
    /// </summary>
    private bool _colliderChildrenStale = true;
    private Matrix4x4 _world;

    // The version each cache was made at; -1 (no version is ever negative) until it is made.
    private long _worldVersion = -1;
    private Matrix4x4 _inverse;
    private long _inverseVersion = -1;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    private long _rotationVersion = -1;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>
    /// This is the live list, not a copy, so a loop that may reparent or destroy children has to
    /// copy it first.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>Grows on every change of this transform or of a parent's, so caches can tell.</summary>
    public long Version
    {
        get
        {
            // The newest stamp from here to the root: with an own stamp of 5 and a parent's of 9
            // the version is 9. Each new stamp exceeds the earlier ones, so a change anywhere in
            // the chain raises it.
            var v = _stamp;
            for (var p = Parent; p != null; p = p.Parent)
            {
                if (p._stamp > v)
                {
                    v = p._stamp;
                }
            }

            return v;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized here so that rounding from repeated multiplication does not build up.
            _localRotation = Quaternion.Normalize(value);
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Touch();
        }
    }

    public Vector3 LocalEulerAngles
    {
        // Angles are computed back from the quaternion, so they may differ from those set: a yaw
        // of -90 reads as about 270.
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }

            // The world point is taken into the parent's space, since local position is measured
            // there.
            LocalPosition = Vector3.Transform(value, Parent.WorldToLocal);
        }
    }

    /// <summary>World rotation (kept, with the world scale, until this transform or a parent changes).</summary>
    public Quaternion Rotation
    {
        get
        {
            if (Parent == null)
            {
                return _localRotation;
            }

            KnowRotationAndScale();
            return _worldRotation;
        }

        // Undoes the parent's rotation first: for a world yaw of 120 under a parent turned by 90,
        // the local yaw is 30.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (Parent == null)
            {
                return _localScale;
            }

            KnowRotationAndScale();
            return _worldScale;
        }
    }

    /// <summary>
    /// Needs a Parent; both callers answer for a root themselves. Asking the parent refreshes its
    /// cache in turn, up to the root, and one version covers both values.
    /// </summary>
    private void KnowRotationAndScale()
    {
        var version = Version;
        if (_rotationVersion != version)
        {
            _worldRotation = Quaternion.Normalize(Parent!.Rotation * _localRotation);
            _worldScale = _localScale * Parent.LossyScale;
            _rotationVersion = version;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// With row vectors the leftmost matrix applies first: scale, then rotation, then translation.
    /// Unrotated, with scale 2 and position (5,0,0), the point (1,0,0) goes to (7,0,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Row-vector matrix from this object's space to the world (kept until this transform or a parent changes).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var version = Version;
            if (_worldVersion != version)
            {
                // The parent stands on the right because it applies after the local matrix, the
                // reverse of the quaternion order in KnowRotationAndScale.
                _world = Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _worldVersion = version;
            }

            return _world;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>, kept the same way (a mover sets a child's place every step).</summary>
    private Matrix4x4 WorldToLocal
    {
        get
        {
            var version = Version;
            if (_inverseVersion != version)
            {
                Matrix4x4.Invert(LocalToWorld, out _inverse);
                _inverseVersion = version;
            }

            return _inverse;
        }
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? SceneObject.Runtime.RootIndexOf(SceneObject);
        set
        {
            if (Parent == null)
            {
                SceneObject.Runtime.MoveRoot(SceneObject, value);
                return;
            }

            // The index counts places after the removal: moving A to 2 in A, B, C gives B, C, A.
            // The clamp lets int.MaxValue mean last.
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            // The cached collider list follows child order, so it has to be rebuilt although no
            // count changed.
            Parent._colliderChildrenStale = true;
            SceneObject.Runtime.SceneOrderChanged();
        }
    }

    public Transform GetChild(int index) => _children[index];

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Each part is looked up among the children of the previous match, and the first match is
        // final: if two children are named "a" and only the second holds "b", "a/b" gives null.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
            {
                if (c.SceneObject.Name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            t = next;
        }

        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so a transform counts as a child of itself.
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Changes the parent; by default the world position and rotation are kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // Refuses the transform itself as well as its descendants; a loop in the chain would make
        // every walk to the root endless.
        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"{SceneObject.Name} cannot become a child of its own descendant.");
        }

        // Read before Parent changes, because these values are worked out through the old parent.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;

        if (Parent != null)
        {
            Parent._children.Remove(this);
            // Marked by hand, because CountColliders called on the old parent marks only lists
            // further up the chain.
            Parent._colliderChildrenStale = true;
            Parent.CountColliders(-_collidersBelow);
        }
        else
        {
            SceneObject.Runtime.RemoveRoot(SceneObject);
        }

        Parent = parent;
        parent?.CountColliders(_collidersBelow);
        // Versions alone could mislead until Touch runs: if this transform's stamp of 7 is the
        // newest under both parents, the version is 7 before and after, though the world matrix
        // differs.
        _worldVersion = -1;
        _inverseVersion = -1;
        _rotationVersion = -1;
        SceneObject.Runtime.StructureChanged();
        if (parent != null)
        {
            parent._children.Add(this);
            parent._colliderChildrenStale = true;
        }
        else
        {
            SceneObject.Runtime.AddRoot(SceneObject);
        }

        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            // World scale is a product by component, so the local scale is the quotient: 2 under a
            // parent of 4 becomes 0.5.
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }

        // Needed when the local values were kept, as no setter has run then, yet the subtree has
        // moved in the world.
        Touch();
        // Comes last because it reads the new parent's active state and reports changes to the
        // runtime, which should find the move complete.
        SceneObject.HierarchyChanged();
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var d = worldTarget - Position;
        // Closer than about a millionth of a unit there is no usable direction, so the rotation is
        // kept; LookRotation would give identity.
        if (d.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = MathUtil.LookRotation(d, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>
    /// A local delta is turned by the rotation but not scaled, so its length in world units stays
    /// the same.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : Vector3.Transform(delta, Rotation);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathUtil.Euler(eulerDegrees);
        if (worldSpace)
        {
            // The right-hand quaternion applies first, so here the turn comes after the present
            // rotation, about world axes; in the other branch it is about the object's own axes.
            Rotation = q * Rotation;
        }
        else
        {
            LocalRotation = _localRotation * q;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        return Vector3.Transform(world, WorldToLocal);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// Only rotation is undone; position and scale play no part, unlike in InverseTransformPoint.
    /// </summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Both at once: the children and colliders hear of one change instead of two.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Writes the fields directly, since each property setter would call Touch; this is why the
        // rotation is normalized here too.
        if (Parent == null)
        {
            _localPosition = position;
            _localRotation = Quaternion.Normalize(rotation);
        }
        else
        {
            _localPosition = Vector3.Transform(position, Parent.WorldToLocal);
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation);
        }

        Touch();
    }

    internal void DetachForDestroy()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent._colliderChildrenStale = true;
            Parent.CountColliders(-_collidersBelow);
            Parent = null;
            // A stamp newer than all before makes the caches here and below stale. Touch is not
            // used, so the colliders are not told of a move. Local values stay, and the object is
            // not added to the roots.
            _stamp = Interlocked.Increment(ref _clock);
            SceneObject.Runtime.StructureChanged();
        }
    }

    /// <summary>A live collider of this object, told when the transform (or a parent) moves.</summary>
    internal void AddCollider(Physics.Collider c)
    {
        _colliders ??= new List<Physics.Collider>(1);
        // A second add of the same collider must not raise the count, since one removal would then
        // leave it too high.
        if (!_colliders.Contains(c))
        {
            _colliders.Add(c);
            CountColliders(1);
        }
    }

    internal void RemoveCollider(Physics.Collider c)
    {
        if (_colliders != null && _colliders.Remove(c))
        {
            CountColliders(-1);
        }
    }

    /// <summary>Keeps the count of live colliders in each subtree along the chain up.</summary>
    private void CountColliders(int delta)
    {
        if (delta == 0)
        {
            return;
        }

        for (var t = this; t != null; t = t.Parent)
        {
            var had = t._collidersBelow > 0;
            t._collidersBelow += delta;
            // A parent's list changes only when a child goes between none and some: 0 to 1 marks
            // it stale, 1 to 2 does not.
            if (t.Parent != null && had != t._collidersBelow > 0)
            {
                t.Parent._colliderChildrenStale = true;
            }
        }
    }

    private void Touch()
    {
        // Stamped before the colliders are told, so world values read from Moved are fresh.
        _stamp = Interlocked.Increment(ref _clock);
        if (_collidersBelow > 0)
        {
            TellColliders();
        }
    }

    /// <summary>The colliders of this subtree hear that it moved; parts without any are not visited.</summary>
    private void TellColliders()
    {
        if (_colliders != null)
        {
            for (var i = 0; i < _colliders.Count; i++)
            {
                _colliders[i].Moved();
            }
        }

        if (_colliderChildrenStale)
        {
            _colliderChildren ??= new List<Transform>();
            _colliderChildren.Clear();
            foreach (var child in _children)
            {
                if (child._collidersBelow > 0)
                {
                    _colliderChildren.Add(child);
                }
            }

            _colliderChildrenStale = false;
        }

        for (var i = 0; i < _colliderChildren!.Count; i++)
        {
            _colliderChildren[i].TellColliders();
        }
    }

    /// <summary>
    /// A parent scale of almost zero cannot be divided out, so the wanted scale is used as it is: 2
    /// over 0 gives 2.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;
}

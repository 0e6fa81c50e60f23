using System.Numerics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Physics;

/// <summary>
/// The runtime's physics: moves bodies, pushes them out of solids, and reports trigger and contact
/// enter/stay/exit once per step. Only pairs with a rigid body on at least one side are looked at.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly GameRuntime _runtime;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly SpatialGrid _grid = new();
    private readonly List<int> _candidates = new();
    private readonly List<Rigidbody> _bodySnapshot = new();
    private readonly List<ScriptComponent> _receivers = new();
    private readonly List<Collider> _moved = new();
    private readonly List<int> _rayCandidates = new();
    private Collider[] _gridColliders = Array.Empty<Collider>();
    private int _gridCount;
    private WorldShape[] _shapes = Array.Empty<WorldShape>();
    private Rigidbody?[] _owners = Array.Empty<Rigidbody?>();
    private Dictionary<(Collider, Collider), bool> _triggerPairs = new();
    private Dictionary<(Collider, Collider), bool> _nextTriggerPairs = new();
    private Dictionary<(Collider, Collider), Contact> _contacts = new();
    private Dictionary<(Collider, Collider), Contact> _nextContacts = new();

    internal PhysicsWorld(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    private const float ContactSkin = 0.01f;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public int ColliderCount => _colliders.Count;

    internal void Register(Collider c)
    {
        if (c.LiveIndex >= 0)
        {
            return;
        }

        c.LiveIndex = _colliders.Count;
        _colliders.Add(c);
        NoteMoved(c);
    }

    /// <summary>A collider that moved or came live since the grid was filled; queries test it on its own.</summary>
    internal void NoteMoved(Collider c)
    {
        if (!c.MovedSinceGrid)
        {
            c.MovedSinceGrid = true;
            _moved.Add(c);
        }
    }

    internal void Unregister(Collider c)
    {
        var i = c.LiveIndex;
        if (i < 0)
        {
            return;
        }

        var last = _colliders.Count - 1;
        _colliders[i] = _colliders[last];
        _colliders[i].LiveIndex = i;
        _colliders.RemoveAt(last);
        c.LiveIndex = -1;
    }

    internal void RegisterBody(Rigidbody b)
    {
        if (!_bodies.Contains(b))
        {
            _bodies.Add(b);
        }
    }

    internal void UnregisterBody(Rigidbody b) => _bodies.Remove(b);

    internal void Step(float dt)
    {
        _bodySnapshot.Clear();
        _bodySnapshot.AddRange(_bodies);
        foreach (var b in _bodySnapshot)
        {
            b.Integrate(dt, Gravity);
        }

        BuildGrid();
        var n = _colliders.Count;
        _nextTriggerPairs.Clear();
        _nextContacts.Clear();
        for (var i = 0; i < n; i++)
        {
            var body = _owners[i];
            if (body == null)
            {
                continue;
            }

            // Nothing in this loop changes what hears the collider, its kind or its body's: asked once.
            var ci = _colliders[i];
            var iTrigger = ci.IsTrigger;
            var iHeard = ci.Listeners;
            var kinematic = body.IsKinematic;
            _candidates.Clear();
            var reach = _shapes[i].Bounds.Expanded(ContactSkin);

            // A body the step may push changes its reach on the way, so it hears of every large collider.
            _grid.Query(reach, _candidates, everyLarge: !kinematic);
            for (var k = 0; k < _candidates.Count; k++)
            {
                var j = _candidates[k];
                if (j == i)
                {
                    continue;
                }

                var other = _owners[j];
                if (other == body || (other != null && j < i))
                {
                    // Colliders of one body never meet; pairs of two bodies are seen from the lower index.
                    continue;
                }

                if (!reach.Intersects(_shapes[j].Bounds))
                {
                    continue;
                }

                var cj = _colliders[j];
                var trigger = iTrigger || cj.IsTrigger;
                if (Unheard(iHeard | cj.Listeners, kinematic, other, trigger))
                {
                    continue;
                }

                // Solid pairs keep touching within a thin skin, so a resting contact does not flicker.
                if (!Geometry.Penetration(_shapes[i], _shapes[j], out var normal, out var depth, out var point, trigger ? 0f : ContactSkin))
                {
                    continue;
                }

                if (trigger)
                {
                    _nextTriggerPairs[Key(ci, cj)] = true;
                    continue;
                }

                var relative = body.Velocity - (other?.Velocity ?? Vector3.Zero);
                Resolve(body, other, normal, depth);
                _shapes[i] = ci.GetWorldShape();
                reach = _shapes[i].Bounds.Expanded(ContactSkin);
                _nextContacts[Key(ci, cj)] = new Contact(ci, cj, point, normal, relative);
            }
        }

        DispatchTriggers();
        DispatchContacts();
    }

    /// <summary>
    /// Files every live collider's current bounds in the grid, for this step's pairs and for the ray and
    /// overlap queries until the next step (which also test, one by one, whatever moved in between).
    /// </summary>
    private void BuildGrid()
    {
        foreach (var c in _moved)
        {
            c.MovedSinceGrid = false;
        }

        _moved.Clear();
        var n = _colliders.Count;
        if (_shapes.Length < n)
        {
            _shapes = new WorldShape[n * 2];
            _owners = new Rigidbody?[n * 2];
            _gridColliders = new Collider[n * 2];
        }

        Array.Clear(_gridColliders, n, _gridCount > n ? _gridCount - n : 0);
        _gridCount = n;
        _grid.Clear(n);
        for (var i = 0; i < n; i++)
        {
            var c = _colliders[i];
            _shapes[i] = c.GetWorldShape();
            _owners[i] = c.AttachedRigidbody;
            _gridColliders[i] = c;
            _grid.Insert(i, _shapes[i].Bounds);
        }
    }

    /// <summary>
    /// Gathers the colliders a ray may meet, nearest cells first: the moved ones and those too big for
    /// the cells, then the grid's cells along the ray. Calls back per cell so a nearest-hit search can stop
    /// as soon as its best hit is nearer than the next cell.
    /// </summary>
    private void PrepareQuery()
    {
        // After long runs without a step (a paused game) most colliders may have moved: file them again.
        if (_moved.Count > 64 && _moved.Count * 4 > _colliders.Count)
        {
            BuildGrid();
        }
    }

    private bool Usable(Collider c, int layerMask, bool hitTriggers) =>
        c.LiveIndex >= 0 && !c.IsDestroyed && (layerMask & (1 << c.SceneObject.Layer)) != 0 && !(c.IsTrigger && !hitTriggers);

    private static void Resolve(Rigidbody a, Rigidbody? b, Vector3 normal, float depth)
    {
        var aMoves = !a.IsKinematic;
        var bMoves = b != null && !b.IsKinematic;
        if (!aMoves && !bMoves)
        {
            return;
        }

        if (depth <= 0f)
        {
            return;
        }

        var share = aMoves && bMoves ? 0.5f : 1f;
        if (aMoves)
        {
            a.Transform.Position += normal * depth * share;
            var vn = Vector3.Dot(a.Velocity, normal);
            if (vn < 0)
            {
                a.Velocity -= normal * vn;
            }
        }

        if (bMoves)
        {
            b!.Transform.Position -= normal * depth * share;
            var vn = Vector3.Dot(b.Velocity, -normal);
            if (vn < 0)
            {
                b.Velocity += normal * vn;
            }
        }
    }

    /// <summary>
    /// A pair whose touch changes nothing: no script on either side hears it, and (for solids) neither
    /// body is pushed. The traffic's kinematic cars on the road are most of these.
    /// </summary>
    private static bool Unheard(CallbackKinds heard, bool kinematic, Rigidbody? other, bool trigger)
    {
        if (trigger)
        {
            return (heard & CallbackKinds.Trigger) == 0;
        }

        return (heard & CallbackKinds.Collision) == 0 && kinematic && (other == null || other.IsKinematic);
    }

    private static (Collider, Collider) Key(Collider a, Collider b) =>
        a.Id <= b.Id ? (a, b) : (b, a);

    private void DispatchTriggers()
    {
        foreach (var pair in _nextTriggerPairs.Keys)
        {
            var entered = !_triggerPairs.ContainsKey(pair);

            // A stay that no script on either side would hear is not sent (the halting zones on the road).
            if (entered || ((pair.Item1.Listeners | pair.Item2.Listeners) & CallbackKinds.TriggerStay) != 0)
            {
                Send(pair.Item1, pair.Item2, entered ? TriggerEvent.Enter : TriggerEvent.Stay);
            }
        }

        foreach (var pair in _triggerPairs.Keys)
        {
            if (!_nextTriggerPairs.ContainsKey(pair) && IsLive(pair.Item1) && IsLive(pair.Item2))
            {
                Send(pair.Item1, pair.Item2, TriggerEvent.Exit);
            }
        }

        (_triggerPairs, _nextTriggerPairs) = (_nextTriggerPairs, _triggerPairs);
    }

    private void DispatchContacts()
    {
        foreach (var (pair, contact) in _nextContacts)
        {
            var kind = _contacts.ContainsKey(pair) ? TriggerEvent.Stay : TriggerEvent.Enter;
            SendContact(contact, kind);
        }

        foreach (var (pair, contact) in _contacts)
        {
            if (!_nextContacts.ContainsKey(pair) && IsLive(pair.Item1) && IsLive(pair.Item2))
            {
                SendContact(contact, TriggerEvent.Exit);
            }
        }

        (_contacts, _nextContacts) = (_nextContacts, _contacts);
    }

    private static bool IsLive(Collider c) => c.LiveIndex >= 0 && !c.IsDestroyed;

    private void Send(Collider a, Collider b, TriggerEvent e)
    {
        SendTo(a, b, e);
        SendTo(b, a, e);
    }

    private void SendTo(Collider self, Collider other, TriggerEvent e)
    {
        var none = default(ContactSide);
        SendToReceivers(self, e, other, ref none);
    }

    private void SendContact(Contact c, TriggerEvent e)
    {
        var a = new ContactSide(c, false);
        SendToReceivers(c.A, e, null, ref a);
        var b = new ContactSide(c, true);
        SendToReceivers(c.B, e, null, ref b);
    }

    /// <summary>The scripts of the collider's own object, then of its body's object when that is another one.</summary>
    private void SendToReceivers(Collider self, TriggerEvent e, Collider? other, ref ContactSide contact)
    {
        if (self.IsDestroyed)
        {
            return;
        }

        SendToScripts(self.SceneObject, e, other, ref contact);

        // Looked up after the first object's scripts ran, as they may have changed it.
        var body = self.AttachedRigidbody;
        if (body != null && body.SceneObject != self.SceneObject)
        {
            SendToScripts(body.SceneObject, e, other, ref contact);
        }
    }

    /// <summary>Calls each script the object has now; one reused list, as dispatch never nests.</summary>
    private void SendToScripts(SceneObject target, TriggerEvent e, Collider? other, ref ContactSide contact)
    {
        var wanted = contact.IsContact ? CallbackKinds.Collision : CallbackKinds.Trigger;
        _receivers.Clear();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ScriptComponent script && !script.IsDestroyed && (script.Kinds & wanted) != 0)
            {
                _receivers.Add(script);
            }
        }

        foreach (var s in _receivers)
        {
            if (!s.EnabledCalled || s.IsDestroyed)
            {
                continue;
            }

            try
            {
                if (contact.IsContact)
                {
                    // Made only for a script that listens, and shared by the scripts of this side.
                    Call(s, e, contact.Collision());
                }
                else
                {
                    Call(s, e, other!);
                }
            }
            catch (Exception ex)
            {
                GameRuntime.LogException(s, ex);
            }
        }
    }

    private static void Call(ScriptComponent s, TriggerEvent e, Collider other)
    {
        switch (e)
        {
            case TriggerEvent.Enter:
                s.OnTriggerEnter(other);
                break;
            case TriggerEvent.Stay:
                s.OnTriggerStay(other);
                break;
            default:
                s.OnTriggerExit(other);
                break;
        }
    }

    private static void Call(ScriptComponent s, TriggerEvent e, Collision collision)
    {
        switch (e)
        {
            case TriggerEvent.Enter:
                s.OnCollisionEnter(collision);
                break;
            case TriggerEvent.Stay:
                s.OnCollisionStay(collision);
                break;
            default:
                s.OnCollisionExit(collision);
                break;
        }
    }

    /// <summary>The nearest hit along a ray among live colliders on the mask's layers.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = true)
    {
        hit = default;
        var best = maxDistance;
        var found = false;
        PrepareQuery();
        foreach (var c in _moved)
        {
            if (Usable(c, layerMask, hitTriggers))
            {
                TryHit(c, ray, ref best, ref hit, ref found);
            }
        }

        _rayCandidates.Clear();
        _grid.BeginCellQuery(_rayCandidates);
        TestCandidates(ray, layerMask, hitTriggers, ref best, ref hit, ref found);
        var walk = new GridWalk(_grid, ray, maxDistance);
        while (walk.Next(out var x, out var y, out var z, out var cellExit))
        {
            _grid.AddCell(x, y, z, _rayCandidates);
            TestCandidates(ray, layerMask, hitTriggers, ref best, ref hit, ref found);

            // Hits further on lie in later cells, unless a nearer one is already found.
            if (found && best <= cellExit)
            {
                break;
            }
        }

        return found;
    }

    private void TestCandidates(Ray ray, int layerMask, bool hitTriggers, ref float best, ref RaycastHit hit, ref bool found)
    {
        foreach (var i in _rayCandidates)
        {
            // The shape filed with the grid sits in one array, so most candidates are turned away by its
            // box without reading the collider. It is the collider's shape unless the collider moved or
            // changed since, and those are skipped here (they are tested apart).
            ref readonly var shape = ref _shapes[i];
            if (shape.Bounds.IntersectRay(ray.Origin, ray.Direction, best) == null)
            {
                continue;
            }

            var c = _gridColliders[i];
            if (!c.MovedSinceGrid && Usable(c, layerMask, hitTriggers))
            {
                Hit(c, shape, ray, ref best, ref hit, ref found);
            }
        }

        _rayCandidates.Clear();
    }

    private static void TryHit(Collider c, Ray ray, ref float best, ref RaycastHit hit, ref bool found)
    {
        ref readonly var shape = ref c.GetWorldShape();
        if (shape.Bounds.IntersectRay(ray.Origin, ray.Direction, best) != null)
        {
            Hit(c, shape, ray, ref best, ref hit, ref found);
        }
    }

    /// <summary>The narrow test of a shape whose box the ray meets.</summary>
    private static void Hit(Collider c, in WorldShape shape, Ray ray, ref float best, ref RaycastHit hit, ref bool found)
    {
        if (Geometry.Raycast(shape, ray.Origin, ray.Direction, best, out var t, out var normal))
        {
            best = t;
            hit = new RaycastHit(c, ray.GetPoint(t), normal, t);
            found = true;
        }
    }

    /// <summary>Every hit along a ray, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = true)
    {
        var hits = new List<RaycastHit>();
        RaycastAll(ray, hits, maxDistance, layerMask, hitTriggers);
        return hits;
    }

    /// <summary>Every hit along a ray, nearest first, into a list the caller keeps (cleared first).</summary>
    public void RaycastAll(Ray ray, List<RaycastHit> hits, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = true)
    {
        hits.Clear();
        PrepareQuery();
        foreach (var c in _moved)
        {
            if (Usable(c, layerMask, hitTriggers))
            {
                AddHit(c, ray, maxDistance, hits);
            }
        }

        _rayCandidates.Clear();
        _grid.BeginCellQuery(_rayCandidates);
        var walk = new GridWalk(_grid, ray, maxDistance);
        do
        {
            foreach (var i in _rayCandidates)
            {
                var c = _gridColliders[i];
                if (!c.MovedSinceGrid && Usable(c, layerMask, hitTriggers))
                {
                    AddHit(c, ray, maxDistance, hits);
                }
            }

            _rayCandidates.Clear();
            if (!walk.Next(out var x, out var y, out var z, out _))
            {
                break;
            }

            _grid.AddCell(x, y, z, _rayCandidates);
        }
        while (true);

        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
    }

    private static void AddHit(Collider c, Ray ray, float maxDistance, List<RaycastHit> hits)
    {
        if (Geometry.Raycast(c.GetWorldShape(), ray.Origin, ray.Direction, maxDistance, out var t, out var normal))
        {
            hits.Add(new RaycastHit(c, ray.GetPoint(t), normal, t));
        }
    }

    /// <summary>Live colliders overlapping a sphere.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Layers.All, bool hitTriggers = true)
    {
        var list = new List<Collider>();
        OverlapSphere(center, radius, list, layerMask, hitTriggers);
        return list;
    }

    /// <summary>The same into the caller's list (cleared first), for code that asks every frame.</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> into, int layerMask = Layers.All, bool hitTriggers = true)
    {
        var probe = new WorldShape(ShapeKind.Sphere, center, Quaternion.Identity, new Vector3(radius), radius, center, center);
        Overlap(probe, layerMask, hitTriggers, into);
    }

    public List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = Layers.All, bool hitTriggers = true)
    {
        var probe = new WorldShape(ShapeKind.Box, center, rotation, halfExtents, 0f, center, center);
        return Overlap(probe, layerMask, hitTriggers);
    }

    /// <summary>How far and which way to move collider a so that it no longer overlaps b.</summary>
    public static bool ComputePenetration(Collider a, Collider b, out Vector3 direction, out float distance) =>
        Geometry.Penetration(a.GetWorldShape(), b.GetWorldShape(), out direction, out distance, out _);

    private List<Collider> Overlap(in WorldShape probe, int layerMask, bool hitTriggers)
    {
        var list = new List<Collider>();
        Overlap(probe, layerMask, hitTriggers, list);
        return list;
    }

    private void Overlap(in WorldShape probe, int layerMask, bool hitTriggers, List<Collider> list)
    {
        list.Clear();
        PrepareQuery();
        foreach (var c in _moved)
        {
            if (Usable(c, layerMask, hitTriggers))
            {
                AddOverlap(c, probe, list);
            }
        }

        _rayCandidates.Clear();
        _grid.Query(probe.Bounds, _rayCandidates);
        foreach (var i in _rayCandidates)
        {
            var c = _gridColliders[i];
            if (!c.MovedSinceGrid && Usable(c, layerMask, hitTriggers))
            {
                AddOverlap(c, probe, list);
            }
        }

        _rayCandidates.Clear();

        // In the order the colliders came live, as before the grid answered these.
        list.Sort(static (a, b) => a.LiveIndex.CompareTo(b.LiveIndex));
    }

    private static void AddOverlap(Collider c, in WorldShape probe, List<Collider> list)
    {
        ref readonly var s = ref c.GetWorldShape();
        if (s.Bounds.Intersects(probe.Bounds) && Geometry.Penetration(s, probe, out _, out _, out _))
        {
            list.Add(c);
        }
    }

    private enum TriggerEvent
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct Contact(Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

    /// <summary>A contact seen from one of its sides, its <see cref="Physics.Collision"/> made on first use.</summary>
    private struct ContactSide(Contact contact, bool flipped)
    {
        private Collision? _made;

        public readonly bool IsContact { get; } = true;

        public Collision Collision() => _made ??= flipped
            ? new Collision(contact.A, contact.B, contact.Point, -contact.Normal, -contact.RelativeVelocity)
            : new Collision(contact.B, contact.A, contact.Point, contact.Normal, contact.RelativeVelocity);
    }
}

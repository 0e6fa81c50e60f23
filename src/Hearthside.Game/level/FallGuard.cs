using System.Globalization;

namespace Hearthside.Game.Level;

/// <summary>
/// The last guard under a character or vehicle the player controls: it remembers where the object last
/// stood on something solid, and should the object still drop below the ground (through a seam, off an
/// edge), puts it back on that spot with one log line.
/// </summary>
public sealed class FallGuard : ScriptComponent
{
    /// <summary>Below this height the object has fallen out of the world (the ground is at 0).</summary>
    public float lowestY = -5f;

    /// <summary>Seconds between looks at what the object stands on.</summary>
    public float sampleSeconds = 0.2f;

    private readonly List<RaycastHit> _hits = new();
    private Vector3? _safe;
    private Vector3 _start;
    private float _sinceSample = float.PositiveInfinity;

    /// <summary>The last spot the object stood on, when it has stood anywhere yet.</summary>
    public Vector3? SafeSpot => _safe;

    protected override void Start() => _start = Transform.Position;

    protected override void FixedUpdate()
    {
        var p = Transform.Position;
        if (p.Y < lowestY)
        {
            PutBack(p);
            return;
        }

        _sinceSample += GameTime.FixedDeltaTime;
        if (_sinceSample >= sampleSeconds)
        {
            _sinceSample = 0f;
            if (Ground(p) is { } ground)
            {
                _safe = ground;
            }
        }
    }

    /// <summary>The point of solid ground just under <paramref name="p"/>, not counting the object's own colliders.</summary>
    private Vector3? Ground(Vector3 p)
    {
        _hits.Clear();
        WorldPhysics.RaycastAll(new Ray(p + new Vector3(0, 0.5f, 0), -Vector3.UnitY), _hits, 1.5f, Layers.DefaultRaycastMask, hitTriggers: false);
        foreach (var hit in _hits)
        {
            if (!hit.SceneObject.Transform.IsChildOf(Transform))
            {
                return new Vector3(p.X, hit.Point.Y, p.Z);
            }
        }

        return null;
    }

    private void PutBack(Vector3 fallenAt)
    {
        var spot = (_safe ?? _start) + new Vector3(0, 0.05f, 0);
        Transform.Position = spot;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        DebugLog.Log(string.Format(CultureInfo.InvariantCulture, "{0} fell below the ground at ({1:0.0}, {2:0.0}, {3:0.0}); put back at ({4:0.0}, {5:0.0}, {6:0.0})", Name, fallenAt.X, fallenAt.Y, fallenAt.Z, spot.X, spot.Y, spot.Z));
    }
}

namespace Hearthside.Game.Level;

/// <summary>
/// A thrown item. Its collider starts as a trigger so it leaves the thrower's body freely, and turns
/// solid after <see cref="PassThroughSeconds"/>.
/// </summary>
public sealed class ThrowingItemScript : ScriptComponent
{
    public const float PassThroughSeconds = 0.05f;

    public bool destroyOnImpact;

    /// <summary>What a burst leaves where it happens (a splash), spawned as a copy; may be null.</summary>
    public SceneObject? burst;

    private bool _burst;

    protected override void Start() => StartSequence(TurnColliderOn(), nameof(TurnColliderOn));

    public IEnumerator TurnColliderOn()
    {
        yield return Wait.Seconds(PassThroughSeconds);
        Collider? solid = GetComponent<SphereCollider>();
        solid ??= GetComponent<BoxCollider>();
        if (solid != null)
        {
            solid.IsTrigger = false;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (destroyOnImpact)
        {
            Burst();
        }
    }

    /// <summary>Bursts here: the splash shows where the throw landed, hit or miss.</summary>
    public void Burst()
    {
        // Removal waits for the frame's end: a second contact in the same frame splashes once.
        if (_burst)
        {
            return;
        }

        _burst = true;

        if (burst != null)
        {
            var splash = Instantiate(burst);
            splash.Transform.SetPositionAndRotation(Transform.Position, Quaternion.Identity);
            splash.SetActive(true);
        }

        Destroy(SceneObject);
    }
}

namespace Hearthside.Game.Level;

/// <summary>
/// A thrown item. Its collider starts as a trigger so it leaves the thrower's body freely, and turns
/// solid after <see cref="PassThroughSeconds"/>.
/// </summary>
public sealed class ThrowingItemScript : ScriptComponent
{
    public const float PassThroughSeconds = 0.05f;

    public bool destroyOnImpact;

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
            Destroy(SceneObject);
        }
    }
}

namespace Hearthside.Game.Activities;

/// <summary>
/// A shop counter of the mall: entering opens its screen; once both its goods are bought and the
/// player is at the counter, the screen closes, the counter goes dark and the next task opens.
/// </summary>
public abstract class ShoppingCounterZone : ScriptComponent
{
    public SceneObject item1 = null!;
    public SceneObject item2 = null!;
    public SceneObject ShoppingScroll = null!;
    public SceneObject BucketSet = null!;
    public SceneObject FP = null!;
    public SceneObject NextTrigger = null!;

    /// <summary>The counter's flat picture of its goods.</summary>
    protected abstract SceneObject FlatPicture { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }

        FlatPicture.SetActive(true);
        ShoppingScroll.SetActive(true);
        BucketSet.SetActive(true);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player") || item1.ActiveSelf || item2.ActiveSelf)
        {
            return;
        }

        FlatPicture.SetActive(false);
        ShoppingScroll.SetActive(false);
        BucketSet.SetActive(false);
        if (GetComponent<MeshRenderer>() is { } mesh)
        {
            mesh.Enabled = false;
        }

        FP.SetActive(false);
        NextTrigger.SetActive(true);
    }
}

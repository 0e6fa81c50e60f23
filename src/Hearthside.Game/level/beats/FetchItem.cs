using Hearthside.Game.Packages;

namespace Hearthside.Game.Level.Beats;

/// <summary>A thing lying about for the player to pick up and carry to its <see cref="FetchBasket"/>.</summary>
public sealed class FetchItem : ScriptComponent, IRepeatedZone
{
    public FetchBasket? basket;

    /// <summary>How the carried prop's "Bloom" looks while this thing is carried (a flower's own colour); null keeps the prop's.</summary>
    public Material? carriedLook;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidbody?.SceneObject.GetComponent<ThirdPersonController>() is { } walker && walker.AcceptsInput)
        {
            basket?.PickUp(this, walker);
        }
    }
}

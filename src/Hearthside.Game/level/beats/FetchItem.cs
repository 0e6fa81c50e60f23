using Hearthside.Game.Packages;

namespace Hearthside.Game.Level.Beats;

/// <summary>
/// A thing lying about for the player to pick up and carry to its <see cref="FetchBasket"/>: walking onto it
/// picks it up, and so does the action key within an arm's length of it.
/// </summary>
public sealed class FetchItem : ScriptComponent, IRepeatedZone, IActionOffer, IGoalZone
{
    public FetchBasket? basket;

    /// <summary>How the carried prop's "Bloom" looks while this thing is carried (a flower's own colour); null keeps the prop's.</summary>
    public Material? carriedLook;

    public string PromptKey => "hud.pickUp";

    public bool InReach(ThirdPersonController walker) =>
        basket is { Carrying: null } && basket.Delivered < basket.items.Length && ActionReach.Near(SceneObject, walker);

    public void Act(ThirdPersonController walker)
    {
        if (InReach(walker))
        {
            basket!.PickUp(this, walker);
        }
    }

    protected override void OnEnable() => ActionOffers.Add(this);

    protected override void OnDisable() => ActionOffers.Remove(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidbody?.SceneObject.GetComponent<ThirdPersonController>() is { } walker && walker.AcceptsInput)
        {
            basket?.PickUp(this, walker);
        }
    }
}

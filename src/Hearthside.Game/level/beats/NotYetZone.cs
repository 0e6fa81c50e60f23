using Hearthside.Game.Packages;

namespace Hearthside.Game.Level.Beats;

/// <summary>
/// A place that is not open yet (the cash machine before the shopping list is found): walking up to it or the
/// action key puts on the panel why, and what to do first. Silent once <see cref="until"/> shows.
/// </summary>
public sealed class NotYetZone : ScriptComponent, IActionOffer
{
    /// <summary>The text table key saying what to do first.</summary>
    public string? text;

    /// <summary>The stage that opens the place; while it is hidden the place is not open.</summary>
    public SceneObject? until;

    private bool Waiting => until is not { ActiveInHierarchy: true };

    public bool InReach(ThirdPersonController walker) => Waiting && ActionReach.Near(SceneObject, walker);

    public void Act(ThirdPersonController walker)
    {
        if (InReach(walker))
        {
            BeatArea.Tell(text);
        }
    }

    protected override void OnEnable() => ActionOffers.Add(this);

    protected override void OnDisable() => ActionOffers.Remove(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (Waiting && other.AttachedRigidbody?.SceneObject.GetComponent<ThirdPersonController>() is { AcceptsInput: true })
        {
            BeatArea.Tell(text);
        }
    }
}

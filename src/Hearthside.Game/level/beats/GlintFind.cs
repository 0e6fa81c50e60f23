namespace Hearthside.Game.Level.Beats;

/// <summary>
/// A thing lying somewhere about, marked only by its glint: the objective panel says what to look for
/// while the zone is live; walking onto it picks it up, hides the thing and shows the next stage. The action
/// key picks it up too, within an arm's length.
/// </summary>
public sealed class GlintFind : ScriptComponent, IActionOffer
{
    /// <summary>The thing and its glint, hidden when found.</summary>
    public SceneObject? thing;
    public SceneObject? itemToShow;
    public string? lookText;
    public string? foundText;

    public bool InReach(Hearthside.Game.Packages.ThirdPersonController walker) => ActionReach.Near(SceneObject, walker);

    public void Act(Hearthside.Game.Packages.ThirdPersonController walker)
    {
        if (InReach(walker))
        {
            Found();
        }
    }

    protected override void OnEnable()
    {
        ActionOffers.Add(this);
        BeatArea.Tell(lookText);
    }

    protected override void OnDisable() => ActionOffers.Remove(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidbody?.SceneObject.GetComponent<Hearthside.Game.Packages.ThirdPersonController>() is not { AcceptsInput: true })
        {
            return;
        }

        Found();
    }

    private void Found()
    {
        Hearthside.Game.Frontend.SoundManager_Script._instance?.pickUp_Sound();
        thing?.SetActive(false);
        SceneObject.SetActive(false);
        BeatArea.Tell(foundText);
        itemToShow?.SetActive(true);
    }
}

namespace Hearthside.Game.Level.Beats;

/// <summary>
/// A thing lying somewhere about, marked only by its glint: the objective panel says what to look for
/// while the zone is live; walking onto it picks it up, hides the thing and shows the next stage.
/// </summary>
public sealed class GlintFind : ScriptComponent
{
    /// <summary>The thing and its glint, hidden when found.</summary>
    public SceneObject? thing;
    public SceneObject? itemToShow;
    public string? lookText;
    public string? foundText;

    protected override void OnEnable() => BeatArea.Tell(lookText);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidbody?.SceneObject.GetComponent<Hearthside.Game.Packages.ThirdPersonController>() is not { AcceptsInput: true })
        {
            return;
        }

        thing?.SetActive(false);
        SceneObject.SetActive(false);
        BeatArea.Tell(foundText);
        itemToShow?.SetActive(true);
    }
}

#pragma warning disable CS8981 // the piano's zone carries this name in the scene
using Hearthside.Game.Packages;

namespace Hearthside.Game.Activities;

/// <summary>The piano's zone: footprints lead to it; the player walking in sits down to play at once, the markers clear and the next task opens.</summary>
public sealed class pianoplay : ScriptComponent, Level.IGoalZone
{
    public SceneObject Footprints = null!;
    public SceneObject triggeryellow = null!;
    public SceneObject Plantsinhand = null!;
    public SceneObject Nexttrigger = null!;

    protected override void Start() => Footprints.SetActive(true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }

        SetAutomatic(true);
        StartSequence(delayedBoxOff(), nameof(delayedBoxOff));
    }

    public IEnumerator delayedBoxOff()
    {
        triggeryellow.SetActive(false);
        Plantsinhand.SetActive(false);
        yield return Wait.Seconds(0.5f);
        SetAutomatic(false);
        Footprints.SetActive(false);
        Nexttrigger.SetActive(true);
        yield return Wait.Seconds(1f);
    }

    private void SetAutomatic(bool value)
    {
        if (GetComponent<ActionTrigger>() is { } action)
        {
            action.automaticStart = value;
        }
    }
}

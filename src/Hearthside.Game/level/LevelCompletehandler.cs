/*
 * Ends the level when a collider tagged Player enters. The trigger asks the controller for
 * completion, starts the celebration and then stops the player's body. The dialog is opened at the
 * end of that sequence, after waits of 2.5 + 1.5 = 4 seconds.
 */
using Hearthside.Game.Core;

namespace Hearthside.Game.Level;

/// <summary>The end-of-level zone: holds the player, shows the celebration and completes the level.</summary>
public sealed class LevelCompletehandler : ScriptComponent
{
    public SceneObject? Arrow;
    public Animator? father;
    public bool isfather;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }

        if (isfather && father != null)
        {
            father.Enabled = false;
        }

        TriggerHelpers.Gsh.AskForCompletion();
        StartSequence(ShowpArticles(), nameof(ShowpArticles));
        var body = other.SceneObject.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        else
        {
            DebugLog.Log("LevelCompletehandler: " + other.SceneObject.Name + " has no rigid body to hold");
        }

        // Just the renderer goes off: the zone object stays active because the celebration effect
        // is its child and could not show otherwise.
        var marker = GetComponent<MeshRenderer>();
        if (marker != null)
        {
            marker.Enabled = false;
        }
    }

    public IEnumerator ShowpArticles()
    {
        var gsh = TriggerHelpers.Gsh;
        if (gsh.CurrentRules is { HidesArrowAtEnd: true })
        {
            Arrow?.SetActive(false);
        }

        yield return Wait.Seconds(2.5f);
        // The effect is the zone's first child; with no children the waits still run and the
        // dialog still opens.
        var effect = SceneObject.ChildCount > 0 ? SceneObject.GetChild(0) : null;
        effect?.SetActive(true);
        gsh.gp_2?.SetActive(false);
        yield return Wait.Seconds(1.5f);
        effect?.SetActive(false);
        gsh.level_complete_dailoug(1.0f);
    }
}

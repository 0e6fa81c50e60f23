using Hearthside.Game.Core;

namespace Hearthside.Game.Level;

/// <summary>
/// A solid thing the player bumps into: a ladder shows the action button; anything else remembers
/// which house it belongs to (its grandparent's place among its siblings) for the door button.
/// </summary>
public sealed class CollisoinDetect : ScriptComponent
{
    public bool Ladder;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Collider.AttachedRigidbody?.SceneObject ?? collision.Collider.SceneObject;
        if (!other.CompareTag("Player"))
        {
            return;
        }

        if (Ladder)
        {
            TriggerHelpers.Gsh.ActionButton?.SetActive(true);
            return;
        }

        var grandparent = SceneObject.Parent?.Parent;
        if (grandparent == null)
        {
            DebugLog.Log("CollisoinDetect " + Name + ": no house above this object");
            return;
        }

        GameConstants.HouseNo = grandparent.Transform.SiblingIndex;
        GameConstants.doorNo = Transform.SiblingIndex;
    }
}

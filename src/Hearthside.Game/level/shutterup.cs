/*
 * Enables the shutter's Animator when the player enters, so the component must start disabled in
 * the scene for the roll-up to wait; leaving the zone reverses nothing.
 */
#pragma warning disable CS8981 // the scene binds this name as the game spells it

namespace Hearthside.Game.Level;

/// <summary>Rolls a shutter up when the player arrives.</summary>
public sealed class shutterup : ScriptComponent
{
    public SceneObject? shutter;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TriggerHelpers.IsPlayer(other))
        {
            return;
        }

        var animator = shutter?.GetComponent<Animator>();
        if (animator != null)
        {
            animator.Enabled = true;
        }
    }
}

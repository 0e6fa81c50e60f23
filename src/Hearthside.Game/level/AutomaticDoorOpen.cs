namespace Hearthside.Game.Level;

/// <summary>A door that opens for the player and stops its animation 4 seconds later, where it reached.</summary>
public sealed class AutomaticDoorOpen : ScriptComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!TriggerHelpers.IsPlayer(other))
        {
            return;
        }

        DebugLog.Log("boy triggered");
        SetAnimator(true);
        StartSequence(backanim(), nameof(backanim));
    }

    public IEnumerator backanim()
    {
        yield return Wait.Seconds(4f);
        SetAnimator(false);
    }

    private void SetAnimator(bool on)
    {
        var animator = GetComponent<Animator>();
        if (animator != null)
        {
            animator.Enabled = on;
        }
    }
}

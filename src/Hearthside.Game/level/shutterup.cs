#pragma warning disable CS8981 // the scene binds this name as the game spells it

namespace Hearthside.Game.Level;

/// <summary>Rolls a shutter up when the player arrives.</summary>
public sealed class shutterup : ScriptComponent
{
    public SceneObject? shutter;

    /// <summary>Rolls it up as soon as its object shows (a stage whose way leads in), not only on arrival.</summary>
    public bool openWhenShown;

    protected override void OnEnable()
    {
        if (openWhenShown)
        {
            Open();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (TriggerHelpers.IsPlayer(other))
        {
            Open();
        }
    }

    public void Open()
    {
        var animator = shutter?.GetComponent<Animator>();
        if (animator != null)
        {
            animator.Enabled = true;
        }
    }
}

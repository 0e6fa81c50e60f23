using Hearthside.Game.Core;

namespace Hearthside.Game.Activities;

/// <summary>
/// The vacuuming: while this object is active the bar drains (0.008 per 1/60 s, at any frame rate); empty in the level that vacuums (<see cref="LevelRules.Vacuums"/>), a short
/// black fade plays, the vacuum props go, the next objective opens and the next task's trigger comes on.
/// </summary>
public sealed class ValueOfVaccumSlider : ScriptComponent
{
    public const float Step = 0.008f;

    public SceneObject fadeToBlack = null!;
    public SceneObject ploughing_anim = null!;
    public SceneObject vaccum_trigger = null!;
    public SceneObject vaccum_hand = null!;
    public SceneObject nexttrigger = null!;

    protected override void LateUpdate()
    {
        var gsh = Gameplay_Script_Handler.gsh;
        if (gsh?.fireSlider == null || !SprayDetector.Drain(gsh.fireSlider, Step))
        {
            return;
        }

        gsh.fireSlider.SceneObject.SetActive(false);
        if (gsh.CurrentRules is { Vacuums: true })
        {
            gsh.vaccumbutton?.SetActive(false);
            StartSequence(Delayedvacummend(), nameof(Delayedvacummend));
        }
    }

    public IEnumerator Delayedvacummend()
    {
        yield return Wait.Seconds(1f);
        StartSequence(initFadeToBlack(1f), nameof(initFadeToBlack));
        yield return Wait.Seconds(1f);
        fadeToBlack.SetActive(false);
        ploughing_anim.SetActive(false);
        vaccum_trigger.SetActive(false);
        vaccum_hand.SetActive(false);
        var gsh = Gameplay_Script_Handler.gsh!;
        gsh.openSecondaryObjective(2);
        if (gsh.Joystick is { } stick)
        {
            stick.StopMovement = false;
        }

        nexttrigger.SetActive(true);
    }

    public IEnumerator initFadeToBlack(float animSpeed)
    {
        if (animSpeed == 1f)
        {
            fadeToBlack.SetActive(true);
            yield return Wait.Seconds(2f);
        }
    }
}

using Hearthside.Game.Core;

namespace Hearthside.Game.Activities;

/// <summary>
/// The fire hose's detector: while the hose points at a "Fire" target the bar drains (0.001 per 1/60 s, at any frame rate). When the
/// fire is out in the level that winds it down (<see cref="LevelRules.WindsFireDown"/>) the spraying winds down and, 2 s later, the level completes.
/// </summary>
public sealed class FireHoseRaycast_Detector : ScriptComponent
{
    public const float Step = 0.001f;

    public float rayDistance = 1f;

    protected override void LateUpdate()
    {
        var gsh = Gameplay_Script_Handler.gsh;
        if (gsh == null || gsh.fireSlider == null || !SprayDetector.Cast(Transform, rayDistance, out var hit))
        {
            return;
        }

        DebugLog.Log(hit.SceneObject.Name);
        if (!hit.SceneObject.CompareTag("Fire"))
        {
            return;
        }

        if (SprayDetector.Drain(gsh.fireSlider, Step))
        {
            gsh.fireSlider.SceneObject.SetActive(false);
            if (gsh.CurrentRules is { WindsFireDown: true })
            {
                StartSequence(delayedLevelComplete(), nameof(delayedLevelComplete));
            }
        }
    }

    public IEnumerator delayedLevelComplete()
    {
        var gsh = Gameplay_Script_Handler.gsh!;
        gsh.hideAllControls();
        gsh.hide_all_game_play_buttons();
        gsh.sprayWater?.SetActive(false);
        yield return Wait.Seconds(2f);

        // The fire is the last task of that level: without this the player would be left with no controls.
        if (gsh.CurrentRules is { WindsFireDown: true })
        {
            gsh.level_complete_dailoug(1f);
        }
    }
}

using Hearthside.Game.Core;

namespace Hearthside.Game.Activities;

/// <summary>The watering detector of the level that sprays the flowers (<see cref="LevelRules.Sprays"/>): while the hose points at a "water" target the bar drains (0.004 per 1/60 s, at any frame rate); empty completes the level.</summary>
public sealed class ValueOfSlider : ScriptComponent
{
    public const float Step = 0.004f;

    public float rayDistance = 1f;

    protected override void LateUpdate()
    {
        var gsh = Gameplay_Script_Handler.gsh;
        if (gsh == null || gsh.CurrentRules is not { Sprays: true } || gsh.fireSlider == null)
        {
            return;
        }

        if (!SprayDetector.Cast(Transform, rayDistance, out var hit))
        {
            return;
        }

        DebugLog.Log(hit.SceneObject.Name);
        if (!hit.SceneObject.CompareTag("water"))
        {
            return;
        }

        DebugLog.Log("machartun");
        if (SprayDetector.Drain(gsh.fireSlider, Step))
        {
            gsh.fireSlider.SceneObject.SetActive(false);
            StartSequence(delayedLevelComplete(), nameof(delayedLevelComplete));
        }
    }

    public IEnumerator delayedLevelComplete() => SprayDetector.WindDownAndComplete(Gameplay_Script_Handler.gsh!);
}

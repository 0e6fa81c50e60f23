/*
 * Drains the shared bar while a ray from this object hits a "water" target, then ends the level.
 * Each LateUpdate checks the level's rules, casts and drains through SprayDetector; an emptied bar
 * is hidden and the wind-down sequence started.
 */
using System.Globalization;
using Hearthside.Game.Core;

namespace Hearthside.Game.Activities;

/// <summary>The watering detector of the level that plants (<see cref="LevelRules.Plants"/>): like <see cref="ValueOfSlider"/> with a bigger step and a trail of log lines.</summary>
public sealed class PlantingScenario : ScriptComponent
{
    /// <summary>
    /// Amount per 1/60 s: 0.3 a second, so an amount of 1 lasts about 3.3 s.
    /// </summary>
    public const float Step = 0.005f;

    /// <summary>
    /// Scales the ray's direction only; the cast's reach is infinite, and 0 means no hit.
    /// </summary>
    public float rayDistance = 1f;

    protected override void LateUpdate()
    {
        DebugLog.Log("machutun1");
        var gsh = Gameplay_Script_Handler.gsh;
        // HoseRig puts other detectors on the same nozzle, so this rule keeps the planting step
        // out of other levels.
        if (gsh == null || gsh.CurrentRules is not { Plants: true } || gsh.fireSlider == null)
        {
            return;
        }

        DebugLog.Log("machutun2");
        if (!SprayDetector.Cast(Transform, rayDistance, out var hit))
        {
            return;
        }

        DebugLog.Log(hit.SceneObject.Name);
        DebugLog.Log("machutun3");
        if (!hit.SceneObject.CompareTag("water"))
        {
            return;
        }

        DebugLog.Log("machutun4");
        var empty = SprayDetector.Drain(gsh.fireSlider, Step);
        DebugLog.Log(gsh.fireSlider.Value.ToString(CultureInfo.InvariantCulture));
        if (empty)
        {
            gsh.fireSlider.SceneObject.SetActive(false);
            DebugLog.Log("alcomplete");
            StartSequence(delayedLevelComplete(), nameof(delayedLevelComplete));
        }
    }

    public IEnumerator delayedLevelComplete() => SprayDetector.WindDownAndComplete(Gameplay_Script_Handler.gsh!);
}

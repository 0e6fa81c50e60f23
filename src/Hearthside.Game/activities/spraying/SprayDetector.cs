using Hearthside.Game.Core;

namespace Hearthside.Game.Activities;

/// <summary>The spraying detectors' shared ray: from the nozzle along its forward axis, scaled by the ray factor.</summary>
internal static class SprayDetector
{
    public static bool Cast(Transform nozzle, float rayDistance, out RaycastHit hit)
    {
        var direction = nozzle.Forward * rayDistance;
        if (direction.LengthSquared() <= 0f || float.IsNaN(direction.X))
        {
            hit = default;
            return false;
        }

        return WorldPhysics.Raycast(nozzle.Position, direction, out hit, float.PositiveInfinity, Layers.DefaultRaycastMask);
    }

    /// <summary>
    /// Drains the shared bar by the step scaled to this frame's length, so the bar takes the same time at
    /// every frame rate (the time it takes at 60 frames a second); true when it has just landed on 0.
    /// </summary>
    public static bool Drain(Slider bar, float step)
    {
        bar.Value = bar.Value - FrameSteps.ThisFrame(step);
        return bar.Value == 0f;
    }

    /// <summary>The watering wind-down: controls and spray off, then the level completes.</summary>
    public static IEnumerator WindDownAndComplete(Gameplay_Script_Handler gsh)
    {
        gsh.hideAllControls();
        gsh.hide_all_game_play_buttons();
        gsh.sprayWater?.SetActive(false);
        yield return Wait.Seconds(1f);
        gsh.level_complete_dailoug(1f);
    }
}

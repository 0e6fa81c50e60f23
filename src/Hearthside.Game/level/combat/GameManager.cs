using Hearthside.Game.Core;
using Hearthside.Game.Frontend;

namespace Hearthside.Game.Level;

/// <summary>
/// The fight manager of a fight scene: knows whether the fight is over and where the fight HUD is.
/// A death fails the level after a pause; all targets down ends the fight.
/// </summary>
public sealed class GameManager : ScriptComponent
{
    public bool ended;

    public UIController? UIController;

    private bool _failing;

    /// <summary>After <paramref name="delay"/> seconds, fails the level through the gameplay controller, when there is one.</summary>
    public void LevelFailed(float delay)
    {
        if (_failing)
        {
            return;
        }

        _failing = true;
        ended = true;
        StartSequence(LevelFailedRoutine(delay), nameof(LevelFailed));
    }

    /// <summary>Every target is down: the fight is over and no later hit can lose it.</summary>
    public void TargetsCleared()
    {
        if (!ended)
        {
            ended = true;
            DebugLog.Log("Fight won");
        }
    }

    private static IEnumerator LevelFailedRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        if (Gameplay_Script_Handler.gsh is { IsDestroyed: false } controller)
        {
            controller.level_fail_dailoug();
        }
    }
}

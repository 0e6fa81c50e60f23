using Hearthside.Game.Core;

namespace Hearthside.Game.Level;

/// <summary>
/// How long the level has been played: the game time that passes while the level's countdown runs
/// (from the objective's OK) until the level is completed or failed. A pause that stops the game
/// stops it too.
/// </summary>
public sealed class LevelStopwatch : ScriptComponent
{
    public Gameplay_Script_Handler? controller;

    public float Seconds { get; private set; }

    protected override void Update()
    {
        var g = controller;
        if (g == null || g.level_complete_or_fail_event)
        {
            return;
        }

        foreach (var countdown in g.SceneObject.GetComponents<TimeScript>())
        {
            if (countdown.Enabled)
            {
                Seconds += GameTime.DeltaTime;
                return;
            }
        }
    }
}

using Hearthside.Game.Core;

namespace Hearthside.Game.Level;

/// <summary>
/// How long the level has been played: the game time that passes while the level's countdown runs
/// (from the objective's OK) until the level is completed or failed. A pause that stops the game
/// stops it too, and it stands still whenever the countdown does (a reading screen, a cut-scene, the fade).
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

        // Every frame: the components looked through in place, not copied into an array.
        var components = g.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is TimeScript { Enabled: true, IsDestroyed: false } countdown)
            {
                if (!countdown.Held)
                {
                    Seconds += GameTime.DeltaTime;
                }

                return;
            }
        }
    }
}

using Hearthside.Game.Core;

namespace Hearthside.Game.Level;

/// <summary>Small shared steps of the household triggers.</summary>
internal static class TriggerHelpers
{
    public static bool IsPlayer(Collider other) => other.CompareTag("Player");

    /// <summary>Turns off the zone's own box collider, so it reports no further entries.</summary>
    public static void DisableOwnBox(Component c)
    {
        var box = c.SceneObject.GetComponent<BoxCollider>();
        if (box != null)
        {
            box.Enabled = false;
        }

        // A spent zone's ring goes out with it: left lit, it reads as the next place to go (a player
        // sat on the counter's old ring beside the one of the stay).
        c.Transform.Find("Ring")?.SceneObject.SetActive(false);
    }

    public static void Set(SceneObject? o, bool active) => o?.SetActive(active);

    /// <summary>The scene's controller; a scene without one is an authoring fault, which the engine logs.</summary>
    public static Gameplay_Script_Handler Gsh => Gameplay_Script_Handler.gsh ?? throw new InvalidOperationException("No gameplay controller in this scene");

    public static int Level => Gsh.selectedLevel_Prefs;
}

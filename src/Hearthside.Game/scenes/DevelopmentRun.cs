using Hearthside.Game.Level;

namespace Hearthside.Game.Scenes;

/// <summary>
/// A development run (the program's --dev switch): the gameplay scene gets the scene-reload shortcut,
/// whose digit keys would otherwise reload scenes while the player types a code.
/// </summary>
public static class DevelopmentRun
{
    public static bool Enabled { get; set; }

    /// <summary>Places the shortcut in the scene being built, in a development run only.</summary>
    internal static void PlaceShortcuts()
    {
        if (Enabled)
        {
            new SceneObject("ReloadLvl").AddComponent<ReloadLvl>();
        }
    }
}

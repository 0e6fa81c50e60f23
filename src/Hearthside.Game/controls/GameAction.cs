/*
 * Ties together an action's default key, saved choice and "[[...]]" text token by one string,
 * which GameKeys.Defaults defines. Changing a value strands the player's saved key and leaves
 * tokens with the old name unfilled.
 */
namespace Hearthside.Game.Controls;

/// <summary>The names of the player's actions in the key table (each is kept as "key_" + name when chosen).</summary>
public static class GameAction
{
    public const string MoveForward = "MoveForward";
    public const string MoveBack = "MoveBack";
    public const string MoveLeft = "MoveLeft";
    public const string MoveRight = "MoveRight";
    public const string Run = "Run";
    public const string Jump = "Jump";
    public const string Action = "Action";
    public const string Throw = "Throw";
    public const string Squirt = "Squirt";
    public const string Horn = "Horn";
    /// <summary>
    /// Defaults to Space like Jump; the two sit in separate groups, wheels and foot.
    /// </summary>
    public const string Brake = "Brake";
    public const string Stunt360 = "Stunt360";
    public const string Stunt180 = "Stunt180";
    public const string Hop = "Hop";
    public const string Tips = "Tips";
    public const string MoreTime = "MoreTime";
    public const string Restart = "Restart";
    /// <summary>
    /// Shares default H with Horn, as dialog keys and driving keys are separate groups.
    /// </summary>
    public const string Home = "Home";
    public const string HowToPlay = "HowToPlay";
    public const string FreeMouse = "FreeMouse";
}

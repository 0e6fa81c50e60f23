namespace Hearthside.Game.Core;

/// <summary>Game-wide values that outlive a scene load within one run.</summary>
public static class GameConstants
{
    /// <summary>The house the player last touched (its place among its siblings); the door button opens its door.</summary>
    public static int HouseNo;

    /// <summary>The touched object's own place among its siblings; nothing reads it.</summary>
    public static int doorNo;
}

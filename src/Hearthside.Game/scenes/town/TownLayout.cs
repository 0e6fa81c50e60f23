namespace Hearthside.Game.Scenes.Town;

/// <summary>The fixed places of the town that several levels use (ground y = 0, x east, z north, metres).</summary>
public static class TownLayout
{
    public static readonly Vector3 HomeFrontDoor = new(-3, 0, 0);
    public static readonly Vector3 LivingRoom = new(-6, 0, -3);
    public static readonly Vector3 PhoneTable = new(-1, 0, -4);
    public static readonly Vector3 Driveway = new(8, 0, 4);
    public static readonly Vector3 CarDoor = new(6.4f, 0, 4);
    public static readonly Vector3 GrandmaLayBy = new(84, 0, 56);
    public static readonly Vector3 GrandmaGate = new(88, 0, 58);
    public static readonly Vector3 GrandmaDoor = new(92, 0, 60);
    public static readonly Vector3 GrandmaHall = new(94, 0, 63);

    public const float EastLane = 12.5f;
    public const float WestLane = 15.5f;
    public const float SideRoadX = 85f;
}

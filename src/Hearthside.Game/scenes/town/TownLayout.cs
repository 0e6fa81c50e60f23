namespace Hearthside.Game.Scenes.Town;

/// <summary>The fixed places of the town that several levels use (ground y = 0, x east, z north, metres).</summary>
public static class TownLayout
{
    public static readonly Vector3 HomeFrontDoor = new(-3, 0, 0);
    public static readonly Vector3 LivingRoom = new(-6, 0, -3);
    public static readonly Vector3 PhoneTable = new(-1, 0, -4);
    public static readonly Vector3 Driveway = new(8, 0, 4);
    public static readonly Vector3 CarDoor = new(6.4f, 0, 4);
    /// <summary>F0: the father's authored place on the front lawn, where the hose person appears when he is not in play.</summary>
    public static readonly Vector3 FatherSpot = new(-6, 0, 4);
    public static readonly Vector3 HoseAim = new(-1, 1.1f, 8);
    public static readonly Vector3 HoseAimWest = new(-9, 1.1f, 1);
    public static readonly Vector3 HardwareBay = new(-110, 0, 20);
    public static readonly Vector3 GrandmaLayBy = new(84, 0, 56);
    public static readonly Vector3 GrandmaGate = new(88, 0, 58);
    public static readonly Vector3 GrandmaDoor = new(92, 0, 60);
    public static readonly Vector3 GrandmaHall = new(94, 0, 63);

    /// <summary>The corners of the playable area: the hedge round the town stands just outside it.</summary>
    public static readonly Vector2 PlayAreaMin = new(-134, -44);
    public static readonly Vector2 PlayAreaMax = new(134, 84);

    public const float EastLane = 12.5f;
    public const float WestLane = 15.5f;
    public const float SideRoadX = 85f;
}

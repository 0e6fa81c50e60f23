namespace Hearthside.Game.Scenes.Kit.Cars;

/// <summary>
/// One car body's shared meshes and where its parts go (metres, in the car's own space): the painted body
/// (white where the paint shows, so the body material colours it), the glass, the tail lamps and a wheel;
/// the front seats are at <c>SeatZ</c>.
/// </summary>
public sealed record CarMeshSet(
    Mesh Body,
    Mesh Glass,
    Mesh TailLamps,
    Mesh Wheel,
    float Length,
    float WheelBase,
    Vector3 Headlight,
    float SeatZ);

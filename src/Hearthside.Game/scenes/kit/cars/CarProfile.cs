namespace Hearthside.Game.Scenes.Kit.Cars;

/// <summary>
/// The side view of a body (metres, +Z forward): nose and tail, the bonnet, belt and boot heights, where the
/// windscreen and rear window meet the belt and the roof, the roof's height, how round it is, and how many
/// side windows it has.
/// </summary>
public sealed record CarProfile(
    float Length,
    float Nose,
    float Belt,
    float Boot,
    float ScreenBase,
    float RoofFront,
    float RoofRear,
    float RearBase,
    float Roof,
    float Round,
    int SideWindows)
{
    public static CarProfile For(CarStyle style) => style switch
    {
        // A hatchback: short bonnet, a steep hatch at the back.
        CarStyle.Hatch => new(3.8f, 0.9f, 1.0f, 1.0f, 0.8f, 0.2f, -1.45f, -1.78f, 1.56f, 0.16f, 2),
        // A small round town car: almost all cabin.
        CarStyle.Runabout => new(3.2f, 0.92f, 1.0f, 0.98f, 0.95f, 0.42f, -1.15f, -1.5f, 1.62f, 0.26f, 2),
        // An estate: a long roof reaching the upright tailgate.
        CarStyle.Estate => new(4.4f, 0.88f, 0.98f, 0.98f, 1.0f, 0.4f, -1.95f, -2.12f, 1.54f, 0.14f, 3),
        // A low coupe with a fastback sloping to a short boot.
        CarStyle.Coupe => new(4.0f, 0.78f, 0.9f, 0.92f, 0.78f, 0.05f, -0.75f, -1.55f, 1.33f, 0.12f, 1),
        // A camper van: a tall box with a short nose.
        _ => new(4.6f, 1.0f, 1.08f, 1.08f, 1.95f, 1.5f, -2.2f, -2.28f, 2.15f, 0.2f, 3),
    };
}

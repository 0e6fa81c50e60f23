namespace Hearthside.Game.Activities;

/// <summary>
/// The hose: Dad sprays the fire or the plants (<see cref="HoseRig"/>). No solver: its panel's buttons are
/// pressed as any level panel's are.
/// </summary>
public static class SprayingGame
{
    public static MiniGame Entry { get; } = new("spraying", null, []);
}

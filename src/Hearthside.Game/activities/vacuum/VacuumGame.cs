namespace Hearthside.Game.Activities;

/// <summary>The vacuum: its switch's solver; its button and slider are part of the gameplay HUD (<see cref="VacuumRig"/>).</summary>
public static class VacuumGame
{
    public static MiniGame Entry { get; } = new("vacuum", new VacuumSolver(), []);
}

namespace Hearthside.Game.Activities;

/// <summary>
/// A mini-game as the rest of the game sees it: its name, the solver that plays its screen for the
/// autopilot (none where its buttons are pressed like any other panel's), and the preview scenes that
/// show its screen alone.
/// </summary>
public sealed record MiniGame(string Name, IScreenSolver? Solver, IReadOnlyList<SceneDefinition> Previews);

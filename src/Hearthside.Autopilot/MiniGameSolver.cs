using Hearthside.Game.Activities;
using Hearthside.Game.Autopilot.Screens;

namespace Hearthside.Game.Autopilot;

/// <summary>
/// Reads whichever mini-game screen is up the way a player would and names the button to press next,
/// asking each mini-game's solver in the order of <see cref="MiniGames.All"/>, then the rating prompt's.
/// </summary>
public static class MiniGameSolver
{
    private static readonly IScreenSolver[] Solvers =
    [
        .. MiniGames.All.Select(m => m.Solver).OfType<IScreenSolver>(),
        new RatePromptSolver(),
    ];

    /// <summary>True while a mini-game screen is up; <paramref name="button"/> is then the press to make, or null to wait for the screen.</summary>
    public static bool TryNext(SceneView scene, out Button? button)
    {
        var busy = false;
        button = null;
        foreach (var solver in Solvers)
        {
            var move = solver.Next(scene);
            busy |= move.Busy;
            if (move.Final)
            {
                button = move.Press;
                break;
            }
        }

        return button != null || busy;
    }
}

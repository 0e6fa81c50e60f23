using Hearthside.Game.Autopilot.Screens;

namespace Hearthside.Game.Autopilot;

/// <summary>
/// Reads whichever mini-game screen is up the way a player would and names the button to press next,
/// asking one solver per screen in turn: the quiz, the homework, the vault keypad, the eye scanner, the
/// shops, the piano, the rating prompt, the vacuum switch.
/// </summary>
public static class MiniGameSolver
{
    private static readonly IScreenSolver[] Solvers =
    [
        new QuizSolver(), new HomeworkSolver(), new KeypadSolver(), new EyeScannerSolver(),
        new ShopSolver(), new PianoSolver(), new RatePromptSolver(), new VacuumSolver(),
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

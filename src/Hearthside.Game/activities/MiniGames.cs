namespace Hearthside.Game.Activities;

/// <summary>The mini-games, one line each; their solvers are asked in this order.</summary>
public static class MiniGames
{
    public static IReadOnlyList<MiniGame> All { get; } =
    [
        KeypadGame.Entry,
        EyeScannerGame.Entry,
        QuizGame.Entry,
        HomeworkGame.Entry,
        PianoGame.Entry,
        ShoppingGame.Entry,
        VacuumGame.Entry,
        SprayingGame.Entry,
    ];
}

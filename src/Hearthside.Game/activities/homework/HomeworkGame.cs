using Hearthside.Game.Scenes.Activities;

namespace Hearthside.Game.Activities;

/// <summary>The homework: its solver and its preview (one right and one wrong answer given).</summary>
public static class HomeworkGame
{
    public static MiniGame Entry { get; } = new("homework", new HomeworkSolver(),
    [
        new SceneDefinition("preview-homework", _ => Preview()),
    ]);

    private static void Preview()
    {
        PreviewStage.Room();
        PreviewStage.Controller(9);
        var hw = HomeworkPrefab.Build(null);
        PreviewStage.Pose(() =>
        {
            hw.RightButtons[0].Click();
            hw.WrongButtons[1].Click();
        });
    }
}

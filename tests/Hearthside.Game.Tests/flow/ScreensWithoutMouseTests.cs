using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes;

namespace Hearthside.Game.Tests.Flow;

/// <summary>Every button of each screen can be framed by the d-pad alone, starting from the frame A first shows.</summary>
public sealed class ScreensWithoutMouseTests
{
    private static readonly KeyCode[] Moves = [KeyCode.GamepadDpadUp, KeyCode.GamepadDpadDown, KeyCode.GamepadDpadLeft, KeyCode.GamepadDpadRight];

    [Theory]
    [InlineData("preview-homework")]
    [InlineData("preview-keypad")]
    [InlineData("preview-piano")]
    [InlineData("preview-quiz")]
    [InlineData("preview-scanner")]
    [InlineData("preview-shop")]
    [InlineData("menu-levels")]
    [InlineData("menu-settings")]
    [InlineData("menu-about")]
    [InlineData("menu-vehicles")]
    [InlineData("menu-vehicles-locked")]
    [InlineData("menu-colours")]
    public void The_d_pad_reaches_every_button_of_the_screen(string scene)
    {
        using var world = new Hearthside.Game.TestSupport.FrontendWorld();
        PrefStore.SetInt(Hearthside.Game.Core.SaveKeys.ShowConsent, 1);
        var index = GameScenes.BuildList.ToList().FindIndex(s => s.Name == scene);
        Assert.True(index >= 0, scene);
        var runner = HeadlessRunner.Start(GameScenes.BuildList, index);
        var nav = PadNavigator.Ensure(runner.Runtime);
        runner.StepSeconds(5f);
        var all = nav.Reachables();
        Assert.NotEmpty(all);

        // Each framed button is found by the shortest run of d-pad presses from the first frame.
        var paths = new Dictionary<Selectable, List<KeyCode>>();
        var first = FrameAfter(runner, nav, []);
        Assert.NotNull(first);
        paths[first!] = [];
        var queue = new Queue<Selectable>([first!]);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var move in Moves)
            {
                var path = new List<KeyCode>(paths[at]) { move };
                if (FrameAfter(runner, nav, path) is { } next && !paths.ContainsKey(next))
                {
                    paths[next] = path;
                    queue.Enqueue(next);
                }
            }
        }

        Assert.Empty(all.Where(s => !paths.ContainsKey(s)).Select(s => s.Name));
    }

    /// <summary>Takes the frame away (the pointer moves), shows it again with A, plays the presses and returns what is framed.</summary>
    private static Selectable? FrameAfter(HeadlessRunner runner, PadNavigator nav, List<KeyCode> path)
    {
        runner.Input.PointerPosition = runner.Input.PointerPosition == new Vector2(1, 1) ? new Vector2(2, 1) : new Vector2(1, 1);
        runner.Step();
        runner.Tap(KeyCode.GamepadSouth, 2);
        foreach (var key in path)
        {
            runner.Tap(key, 2);
        }

        return nav.Focus;
    }
}

/*
 * Checks that buttons on the mini-game screens carry the right key caption, and that Enter acts on
 * the piano's Done button. Screen builds the prefab named in a test row, and ActivityFixture wakes
 * it and steps a frame before the caption is read.
 */
using Hearthside.Game.Activities;

namespace Hearthside.Game.Tests.Activities;

/// <summary>The mini-game screens' buttons show the key that presses them, as the HUD's buttons do.</summary>
public sealed class ScreenKeyLinesTests
{
    /// <summary>
    /// Any name without an arm of its own builds the piano, so a misspelt screen fails later, when
    /// Single finds no such button.
    /// </summary>
    private static SceneObject Screen(string screen) => screen switch
    {
        "quiz" => QuizPrefab.Build(null).SceneObject,
        "keypad" => VaultKeypadPrefab.Build(null, new SceneObject("objective"), new SceneObject("next", null, active: false)).SceneObject,
        "homework" => HomeworkPrefab.Build(null).SceneObject,
        "scanner" => EyeScannerPrefab.Build(null).SceneObject,
        _ => PianoPrefab.Build(null).Root,
    };

    [Theory]
    [InlineData("quiz", "Option1", "[1]")]
    [InlineData("quiz", "Option2", "[2]")]
    [InlineData("keypad", "Confirm", "[Enter]")]
    [InlineData("keypad", "Cancel", "[Backspace]")]
    [InlineData("homework", "Ok_Button", "[Enter]")]
    [InlineData("scanner", "scannerButton", "[Enter]")]
    [InlineData("piano", "Done", "[Enter]")]
    public void A_screen_button_shows_its_key(string screen, string button, string caption)
    {
        var runner = ActivityFixture.Runner();
        var root = ActivityFixture.Build(runner, () => Screen(screen));
        var found = root.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == button);
        // A missing caption object or Text gives null here, so the test fails on the comparison
        // instead of on a null reference.
        Assert.Equal(caption, found.SceneObject.Transform.Find("KeyCaption")?.SceneObject.GetComponent<Text>()?.Content);
    }

    [Fact]
    public void Enter_finishes_the_tune_like_a_click_on_done()
    {
        var runner = ActivityFixture.Runner();
        var piano = ActivityFixture.Build(runner, () => PianoPrefab.Build(null));
        var done = 0;
        // Counting, rather than setting a flag, also catches one key press that fires the click
        // twice.
        piano.CloseButton.OnClick.AddListener(() => done++);
        runner.Tap(KeyCode.Return, 2);
        Assert.Equal(1, done);
    }
}

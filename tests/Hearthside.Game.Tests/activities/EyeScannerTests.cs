/*
 * Checks the eye scanner's timing from press to outcome, once for a denial and once for a grant.
 * Make builds the prefab and sets the two random limits after the first frame, before anything is
 * pressed, so each test can force its outcome. The tests then step simulated time to just before
 * or just after each change and look at which objects are active.
 */
using Hearthside.Game.Activities;

namespace Hearthside.Game.Tests.Activities;

public sealed class EyeScannerTests
{
    private static (HeadlessRunner Runner, EyeScanner_Handler Scanner) Make(int low, int high)
    {
        var runner = ActivityFixture.Runner();
        var scanner = ActivityFixture.Build(runner, () => EyeScannerPrefab.Build(null));
        // The pair 2 and 5 leads to a denial and the pair 0 and 2 to a grant; low goes to the
        // first field and high to the second.
        scanner.randomAccessUpperLimit = low;
        scanner.randmoAccessLowerLimit = high;
        return (runner, scanner);
    }

    [Fact]
    public void A_denial_shows_the_denied_picture_for_two_seconds_then_the_button_again()
    {
        var (runner, scanner) = Make(2, 5);
        scanner.startScanner();
        Assert.False(scanner.scannerButton.ActiveSelf);
        Assert.True(scanner.scanningEye.ActiveSelf && scanner.scanBlinker.ActiveSelf && scanner.scannerLookAt.ActiveSelf);
        // Just past the six-second scan; the next 2.05 seconds run just past the two seconds of
        // the denied picture.
        runner.StepSeconds(6.05f);
        Assert.False(scanner.scanningEye.ActiveSelf);
        Assert.True(scanner.accessType.ActiveSelf);
        Assert.Same(scanner.accessDenied, scanner.accessType.GetComponent<Image>()!.Sprite);
        Assert.False(scanner.scanBlinker.ActiveSelf);
        runner.StepSeconds(2.05f);
        Assert.False(scanner.accessType.ActiveSelf);
        Assert.True(scanner.scannerButton.ActiveSelf);
        Assert.True(scanner.scannerBar.ActiveSelf);
        Assert.True(scanner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_grant_removes_the_scanner_eight_seconds_after_the_press()
    {
        var (runner, scanner) = Make(0, 2);
        runner.Tap(KeyCode.Return);
        Assert.False(scanner.scannerButton.ActiveSelf);
        runner.StepSeconds(6.05f);
        Assert.Same(scanner.accessGranted, scanner.accessType.GetComponent<Image>()!.Sprite);
        // Now 7.9 seconds after the press, so the scanner must still be there; the next 0.15
        // brings it to 8.05, past the eight-second mark.
        runner.StepSeconds(1.85f);
        Assert.True(scanner.SceneObject.ActiveSelf);
        runner.StepSeconds(0.15f);
        Assert.False(scanner.SceneObject.ActiveSelf);
    }
}

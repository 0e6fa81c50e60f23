/*
 * Registers the eye scanner with its solver and three preview scenes. Each scene passes a state
 * number to Preview, which builds the real screen and then poses it: 0 leaves it waiting, 1 starts
 * a scan and 2 shows the refusal.
 */
using Hearthside.Game.Scenes.Activities;

namespace Hearthside.Game.Activities;

/// <summary>The eye scanner: its solver and its previews (waiting, scanning, refused).</summary>
public static class EyeScannerGame
{
    public static MiniGame Entry { get; } = new("eye scanner", new EyeScannerSolver(),
    [
        new SceneDefinition("preview-scanner", _ => Preview(0)),
        new SceneDefinition("preview-scanner-scan", _ => Preview(1)),
        new SceneDefinition("preview-scanner-denied", _ => Preview(2)),
    ]);

    private static void Preview(int state)
    {
        PreviewStage.Room();
        var scanner = EyeScannerPrefab.Build(null);
        if (state == 2)
        {
            // A draw from 2 up to but not including 3 can only give 2, which the handler refuses.
            scanner.randomAccessUpperLimit = 2;
            scanner.randmoAccessLowerLimit = 3;
        }

        PreviewStage.Pose(() =>
        {
            if (state == 1)
            {
                scanner.startScanner();
            }
            else if (state == 2)
            {
                // Sets the refused look directly, without waiting out the 6-second scan.
                scanner.scannerButton.SetActive(false);
                scanner.scannerBar.SetActive(true);
                scanner.accessType.SetActive(true);
                scanner.accessType.GetComponent<Image>()!.Sprite = scanner.accessDenied;
            }
        });
    }
}

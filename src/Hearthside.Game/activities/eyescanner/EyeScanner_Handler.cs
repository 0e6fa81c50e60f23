/*
 * Runs one scan as a chain of timed sequences. startScanner hides the button and lights the scan
 * parts, then delayedEyeConfirm waits 6 seconds, shows the result object and draws a number. A
 * draw below 2 leads to DoneDonaDone, which closes the screen; any other leads to delayedDenied,
 * which brings the button back for another try. The button being hidden is what keeps a second
 * scan from starting during the first.
 */
using Hearthside.Game.Core;

namespace Hearthside.Game.Activities;

/// <summary>The eye scanner: a 6-second scan, then a chance draw grants access or sends the player to scan again.</summary>
public sealed class EyeScanner_Handler : ScriptComponent
{
    public SceneObject scannerButton = null!;
    public SceneObject scannerBar = null!;
    public SceneObject scanBlinker = null!;
    public SceneObject scannerLookAt = null!;
    public SceneObject scanningEye = null!;
    public SceneObject accessType = null!;
    public int randomAccessUpperLimit;
    public int randmoAccessLowerLimit = 4;
    public Sprite? accessGranted;
    public Sprite? accessDenied;

    public void startScanner()
    {
        scannerButton.SetActive(false);
        scanBlinker.SetActive(true);
        scannerBar.SetActive(true);
        scannerLookAt.SetActive(true);
        StartSequence(delayedEyeConfirm(), nameof(delayedEyeConfirm));
    }

    public IEnumerator delayedEyeConfirm()
    {
        scanningEye.SetActive(true);
        yield return Wait.Seconds(6f);
        scanningEye.SetActive(false);
        accessType.SetActive(true);
        // The first argument is the lowest draw and the second is one past the highest, whatever
        // the field names say. With 0 and 4 the draw is 0 to 3, and 0 or 1 grants.
        var draw = GameRandom.Range(randomAccessUpperLimit, randmoAccessLowerLimit);
        var picture = accessType.GetComponent<Image>();
        if (draw < 2)
        {
            if (picture != null)
            {
                picture.Sprite = accessGranted;
            }

            scanBlinker.SetActive(false);
            scannerLookAt.SetActive(false);
            StartSequence(DoneDonaDone(), nameof(DoneDonaDone));
        }
        else
        {
            scanBlinker.SetActive(false);
            scannerLookAt.SetActive(false);
            if (picture != null)
            {
                picture.Sprite = accessDenied;
            }

            StartSequence(delayedDenied(), nameof(delayedDenied));
        }
    }

    /// <summary>
    /// Leaves the refusal up for 2 seconds before the player can scan again.
    /// </summary>
    public IEnumerator delayedDenied()
    {
        yield return Wait.Seconds(2f);
        accessType.SetActive(false);
        scannerButton.SetActive(true);
    }

    /// <summary>
    /// Switches off the handler's own object, and the whole screen with it.
    /// </summary>
    public IEnumerator DoneDonaDone()
    {
        yield return Wait.Seconds(2f);
        SceneObject.SetActive(false);
    }
}

/*
 * Passes the bicycle's throttle, brake and steering to the control hub and counts stunts that end
 * without a crash. Each stunt call starts a sequence that waits in WatchStunt until the hub is out
 * of its stunt, then raises its own counter if StuntLanded holds. Without a hub, input is only
 * logged and no stunt counts.
 */
namespace Hearthside.Game.Core;

/// <summary>The bicycle canvas's operations: throttle, brake and steering into the hub, and the stunt watches.</summary>
public sealed partial class Gameplay_Script_Handler
{
    /// <summary>Divides a forward throttle, so a full press gives about 0.9.</summary>
    public const float ThrottleDivisor = 1.112f;

    public void Accelerate(float val) => StartSequence(AccelerationDown(val), nameof(AccelerationDown));

    public void Brake(bool val)
    {
        if (hub != null)
        {
            hub.rearBrakeOn = val;
        }
        else
        {
            DebugLog.Log("Bicycle: no control hub for the brake");
        }

        // Set with or without a hub, so the flag follows the last brake call either way.
        brakePressed = val;
    }

    public void Steer(float val)
    {
        if (hub != null)
        {
            hub.Horizontal = val;
        }
        else
        {
            DebugLog.Log("Bicycle: no control hub for the steering");
        }
    }

    public void DoAFlip360() => StartSequence(CheckFlip360Finish(), nameof(CheckFlip360Finish));

    public void DoAFlip180() => StartSequence(CheckFlip180Finish(), nameof(CheckFlip180Finish));

    public void DoABunnyHop()
    {
        stunts.BunnyHop?.SetActive(false);
        StartSequence(CheckBunnyHopFinish(), nameof(CheckBunnyHopFinish));
    }

    public IEnumerator AccelerationDown(float val)
    {
        if (hub != null)
        {
            // Only forward input is scaled: 0.5 becomes about 0.45, while -1 stays -1.
            hub.Vertical = val > 0f ? val / ThrottleDivisor : val;
        }
        else
        {
            DebugLog.Log("Bicycle: no control hub for the throttle");
        }

        yield return null;
    }

    public IEnumerator CheckFlip360Finish()
    {
        yield return WatchStunt();
        if (StuntLanded())
        {
            Flip360Count++;
        }
    }

    public IEnumerator CheckFlip180Finish()
    {
        yield return WatchStunt();
        if (StuntLanded())
        {
            Flip180Count++;
        }
    }

    public IEnumerator CheckBunnyHopFinish()
    {
        yield return WatchStunt();
        if (StuntLanded())
        {
            BunnyHopCount++;
        }

        // Runs after a crash too, since DoABunnyHop hid this object before the watch began.
        stunts.BunnyHop?.SetActive(true);
    }

    private IEnumerator WatchStunt()
    {
        // The stunt flag is first read after 0.1 s; a crash still flagged 0.5 s after the stunt
        // ends voids the count.
        yield return Wait.Seconds(0.1f);
        while (hub is { inStunt: true })
        {
            yield return null;
        }

        yield return Wait.Seconds(0.5f);
    }

    private bool StuntLanded() => hub is { crashed: false };
}

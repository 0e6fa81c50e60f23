using Hearthside.Game.Ads;
using Hearthside.Game.Level;

namespace Hearthside.Game.Core;

public sealed partial class Gameplay_Script_Handler
{
    /// <summary>What a second chance adds to the countdown (the same as the HUD's +2:00).</summary>
    public const float SecondChanceSeconds = 120f;

    /// <summary>
    /// The level failed because its countdown ran out and play is held behind the fail dialog (time
    /// scale 0, the level's objects kept), so a rewarded video can give two more minutes and play goes on.
    /// </summary>
    public bool HeldAfterTimeOut { get; private set; }

    /// <summary>The level's own countdown (the one on the controller) has nothing left.</summary>
    internal bool CountdownRanOut => GetComponent<TimeScript>() is { } countdown && countdown.TimerVal <= 0f;

    /// <summary>Bound to the fail dialog's "+2:00": asks for a rewarded video; its reward resumes the level.</summary>
    public void secondChance()
    {
        Sound?.buttonClickSound();
        if (!HeldAfterTimeOut)
        {
            return;
        }

        var ads = ADSS.Ins;
        ads.rewardCallback = SecondChanceReward;
        ads.ShowRewardVideoAd();
    }

    /// <summary>The reward of the fail dialog's video: two more minutes and the level goes on where it stood.</summary>
    public void SecondChanceReward()
    {
        if (!HeldAfterTimeOut || IsDestroyed)
        {
            return;
        }

        HeldAfterTimeOut = false;
        GetComponent<TimeScript>()?.OnTimeReward();
        level_complete_or_fail_event = false;
        CompletionAsked = false;
        level_fail?.SetActive(false);
        if (Sound is { } sound)
        {
            sound.Stop_levelFail_Or_CompleteSound();
            sound.gp_Sound_Resume();
            if (sound.Listener is { } listener)
            {
                listener.Enabled = true;
            }
        }

        if (thirdPersonPlayerCam is not { ActiveInHierarchy: true })
        {
            show_all_game_play_buttons();
        }

        gp_1?.SetActive(true);
        GameTime.TimeScale = 1f;
        DebugLog.Log("Level: second chance, two more minutes");
    }
}

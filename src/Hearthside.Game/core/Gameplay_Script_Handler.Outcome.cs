using Hearthside.Game.Ads;

namespace Hearthside.Game.Core;

public sealed partial class Gameplay_Script_Handler
{
    public const int MenuSceneIndex = 1;

    /// <summary>Whether the pause dialog is up; while it is, play stands still (time scale 0).</summary>
    public static bool IsPaused =>
        gsh is { IsDestroyed: false } g && (g.pause_dailoug is { ActiveInHierarchy: true } || g.ControlsCard is { IsOpen: true });

    /// <summary>
    /// A dialog that is not closed by the back key is up (objective, result, rating prompt): pausing
    /// over it would stack two dialogs, and its own buttons lead on.
    /// </summary>
    internal bool OutcomeOrObjectiveShown =>
        objective_dailoug is { ActiveInHierarchy: true } || secObjective_dailoug is { ActiveInHierarchy: true }
        || level_fail is { ActiveInHierarchy: true } || level_complete is { ActiveInHierarchy: true }
        || ratePrompt is { ActiveInHierarchy: true };

    public void pause_game_play()
    {
        if (pause_dailoug is { ActiveSelf: true })
        {
            // Already paused: a second pause would start a second hook and a second log line.
            return;
        }

        Sound?.buttonClickSound();
        Sound?.gp_Sound_Stop();
        hide_all_game_play_buttons();
        StartSequence(PauseHook(), "PauseHook");
        pause_dailoug?.SetActive(true);

        // Play stands still behind the dialog: the countdown, bodies, sequences and cut-scenes wait
        // on scaled time. Resume, restart and home set the scale back to 1.
        GameTime.TimeScale = 0f;
    }

    public void resume_game_play()
    {
        Sound?.buttonClickSound();
        if (!HeldAfterTimeOut)
        {
            Sound?.gp_Sound_Resume();
        }

        if (thirdPersonPlayerCam is not { ActiveInHierarchy: true })
        {
            show_all_game_play_buttons();
        }

        gp_1?.SetActive(true);
        GameTime.TimeScale = HeldAfterTimeOut ? 0f : 1f;
        pause_dailoug?.SetActive(false);
    }

    public void restart_game_play()
    {
        SetStop(false);
        Sound?.buttonClickSound();
        GameTime.TimeScale = 1f;
        SceneLoader.LoadScene(SceneLoader.ActiveSceneIndex);
    }

    public void home()
    {
        SetStop(false);
        Sound?.buttonClickSound();
        GameTime.TimeScale = 1f;
        SceneLoader.LoadScene(MenuSceneIndex);
    }

    public void level_fail_dailoug()
    {
        if (level_complete_or_fail_event)
        {
            return;
        }

        level_complete_or_fail_event = true;
        if (Sound is { } sound)
        {
            sound.gp_Sound_Stop();
            sound.levelFail_Or_CompleteSound(sound.levelFail);
        }

        // Out of time: play is held behind the dialog rather than torn down, so its second chance can
        // go on from where the player stood. Any other fail ends the level's objects as before.
        HeldAfterTimeOut = CountdownRanOut;
        level_fail?.SetActive(true);
        if (HeldAfterTimeOut)
        {
            GameTime.TimeScale = 0f;
        }
        else
        {
            CurrentLevelRoot?.SetActive(false);
        }

        DisableListener();
        StartSequence(FailOrCompleteHook(), "FailOrCompleteHook");
    }

    /// <summary>Completes the level after <paramref name="delay"/> seconds, unless an outcome came first.</summary>
    public void level_complete_dailoug(float delay) => CompleteLevel(delay);

    public TimedSequence CompleteLevel(float delay)
    {
        AskForCompletion();
        return StartSequence(CompleteLevelSteps(delay), nameof(CompleteLevel));
    }

    /// <summary>Whether the level's completion has been asked for (its celebration or delay runs): the countdown stands still.</summary>
    public bool CompletionAsked { get; private set; }

    /// <summary>The level is done and only its celebration is left: no more time is taken off.</summary>
    public void AskForCompletion() => CompletionAsked = true;

    public void next_button_pressed()
    {
        Sound?.buttonClickSound();
        Sound?.Stop_levelFail_Or_CompleteSound();
        if (selectedLevel_Prefs + 1 < totalLevels.Length)
        {
            selectedLevel_Prefs = LevelProgress.AdvanceSelectedLevel();
            SceneLoader.LoadScene(SceneLoader.ActiveSceneIndex);
        }
        else
        {
            PrefStore.SetString(SaveKeys.ComingFromGameplay, SaveKeys.ComingFromGameplayYes);
            PrefStore.SetInt(SaveKeys.ChartBoastPart, 0);
            SceneLoader.LoadScene(MenuSceneIndex);
        }

        if (index % 2 != 0)
        {
            ADSS.Ins.ShowCustomAd();
        }
        else
        {
            ADSS.Ins.ShowRewardVideoAd();
        }

        index++;
    }

    /// <summary>"Not now" of the rating prompt: on to the complete dialog.</summary>
    public void not_now_rate()
    {
        Sound?.buttonClickSound();
        ratePrompt?.SetActive(false);
        level_complete?.SetActive(true);
    }

    /// <summary>"Rate us" of the rating prompt: the click only; its button also calls <see cref="not_now_rate"/>.</summary>
    public void rateUSButton()
    {
        Sound?.buttonClickSound();
    }

    private IEnumerator CompleteLevelSteps(float delay)
    {
        yield return Wait.Seconds(delay);
        if (level_complete_or_fail_event)
        {
            yield break;
        }

        level_complete_or_fail_event = true;
        unlockedLevel_Prefs = LevelProgress.UnlockAfterCompletion();
        if (Sound is { } sound)
        {
            sound.gp_Sound_Stop();
            sound.levelFail_Or_CompleteSound(sound.levelComplete);
        }

        if (RulesOf(LevelProgress.SelectedLevel) is { AsksForRating: true } && PrefStore.GetInt(SaveKeys.RateDialogShown, 0) != 1)
        {
            PrefStore.SetInt(SaveKeys.RateDialogShown, 1);
            if (ratePrompt != null)
            {
                ratePrompt.SetActive(true);
            }
            else
            {
                // Without a prompt in the scene the player must still reach Next.
                level_complete?.SetActive(true);
            }
        }
        else
        {
            level_complete?.SetActive(true);
        }

        DisableListener();
        CurrentLevelRoot?.SetActive(false);
        StartSequence(FailOrCompleteHook(), "FailOrCompleteHook");
    }

    private IEnumerator PauseHook()
    {
        // Real time: the game's own clock stands still while paused.
        yield return Wait.RealSeconds(0.5f);
        DebugLog.Log("Interstitial Call Sent Now Show Ad = Pause Interstitial");
    }

    private IEnumerator FailOrCompleteHook()
    {
        // Real time: a fail out of time holds the game's clock.
        yield return Wait.RealSeconds(1f);
        if (!displayAdsOnce)
        {
            displayAdsOnce = true;
            PrefStore.SetInt(SaveKeys.ChartBoastPart, 1);
            DebugLog.Log("Interstitial Call Sent Now Show Ad = Gameplay(Fail/Complete) Interstitial");
        }
    }

    private static void DisableListener()
    {
        if (Sound?.Listener is { } listener)
        {
            listener.Enabled = false;
        }
    }
}

using System.Globalization;
using Hearthside.Game.Ads;
using Hearthside.Game.Core;

namespace Hearthside.Game.Level;

/// <summary>
/// The level countdown: one tick a second, shown on two labels, red below 30 seconds, and a watcher
/// that fails the level every half second once the time is used up. A rewarded video buys 120 s.
/// </summary>
public sealed class TimeScript : ScriptComponent
{
    public float TimerVal;
    public Text? TimerText;
    public Text? TimerText2;
    public bool mm_ss;
    public bool Stop;
    public float minutes;
    public float seconds;

    private static readonly Color Red = new(1, 0, 0, 1);
    private TimedSequence? _ticks;
    private TimedSequence? _watcher;

    protected override void OnEnable()
    {
        // Re-enabling while the runs from an earlier enabling still go on must not double them.
        if (_ticks == null || _ticks.IsDone)
        {
            _ticks = StartSequence(TimeCounter(), nameof(TimeCounter));
        }

        if (_watcher == null || _watcher.IsDone)
        {
            _watcher = StartSequence(delayedLevelFail(), nameof(delayedLevelFail));
        }
    }

    protected override void Start() => Show(Plain());

    public IEnumerator TimeCounter()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            if (!Stop)
            {
                TimerVal -= 1f;
            }

            if (mm_ss)
            {
                Split();
                if (!Stop)
                {
                    Show(MinutesSeconds());
                }
            }
            else if (!Stop)
            {
                Show(Plain());
            }

            if (TimerVal < 30f)
            {
                Tint();
            }
        }
    }

    public IEnumerator delayedLevelFail()
    {
        while (true)
        {
            yield return Wait.Seconds(0.5f);
            if (TimerVal <= 0f)
            {
                TriggerHelpers.Gsh.level_fail_dailoug();
            }
        }
    }

    /// <summary>Bound to the "+2:00" button: a rewarded video adds two minutes.</summary>
    public void AddTime()
    {
        var ads = ADSS.Ins;
        ads.rewardCallback = OnTimeReward;
        ads.ShowRewardVideoAd();
    }

    /// <summary>The reward: 120 more seconds, shown at once as minutes and seconds.</summary>
    public void OnTimeReward()
    {
        TimerVal += 120f;
        Split();
        Show(MinutesSeconds());
    }

    private void Split()
    {
        minutes = MathF.Floor(TimerVal / 60f);
        seconds = TimerVal % 60f;
    }

    private string Plain() => TimerVal.ToString(CultureInfo.InvariantCulture);

    private string MinutesSeconds() => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);

    private void Show(string text)
    {
        if (TimerText != null)
        {
            TimerText.Content = text;
        }

        if (TimerText2 != null)
        {
            TimerText2.Content = text;
        }
    }

    private void Tint()
    {
        if (TimerText != null)
        {
            TimerText.Color = Red;
        }

        if (TimerText2 != null)
        {
            TimerText2.Color = Red;
        }
    }
}

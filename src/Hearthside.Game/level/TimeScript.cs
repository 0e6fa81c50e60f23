using System.Globalization;
using Hearthside.Game.Ads;
using Hearthside.Game.Core;

namespace Hearthside.Game.Level;

/// <summary>
/// The level countdown: one tick a second, shown on two labels, red below 30 seconds, and a watcher
/// that fails the level every half second once the time is used up. A rewarded video buys 120 s.
/// Reading is free: the level's own countdown (the one on the controller) takes no seconds off while a
/// screen marked <see cref="CountdownHold"/> is shown, nor once the level has ended (a tick that falls in
/// such time is skipped). Nor does it while the player cannot act: a cut-scene or no one under control,
/// the fade to black, a speech box, or the wait between asking for the level's completion and its dialog.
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

    /// <summary>Whether the scene has the player out of play now (a cut-scene, no one to control, the fade); set by the scene.</summary>
    public Func<bool>? outOfPlay;

    private static readonly Color Red = new(1, 0, 0, 1);
    private TimedSequence? _ticks;
    private TimedSequence? _watcher;
    private float _heldSeconds;

    // Game time since the countdown came on, and when its next second is due: a wait of a whole second
    // from the frame the last one ended would lose that frame's overshoot every second (6 s in three minutes
    // at 20 frames a second), and the countdown would fall behind the time the results show.
    private double _clock;
    private double _nextTick;

    protected override void OnEnable()
    {
        // Re-enabling while the runs from an earlier enabling still go on must not double them.
        if (_ticks == null || _ticks.IsDone)
        {
            _nextTick = _clock + 1.0;
            _ticks = StartSequence(TimeCounter(), nameof(TimeCounter));
        }

        if (_watcher == null || _watcher.IsDone)
        {
            _watcher = StartSequence(delayedLevelFail(), nameof(delayedLevelFail));
        }
    }

    protected override void Start() => Show(Plain());

    /// <summary>Whether this is the level's countdown and it stands still now: a reading screen is up, the player cannot act or the level is ending.</summary>
    public bool Held =>
        Gameplay_Script_Handler.gsh is { IsDestroyed: false } g && g.SceneObject == SceneObject
        && (g.level_complete_or_fail_event || g.CompletionAsked || CountdownHold.AnyHolding || outOfPlay?.Invoke() == true);

    protected override void Update()
    {
        _clock += GameTime.DeltaTime;
        if (Held)
        {
            _heldSeconds += GameTime.DeltaTime;
        }
    }

    // A tick whose second was (nearly) all held takes nothing off; a part left over counts towards the next.
    private bool TakeHeldSecond()
    {
        if (_heldSeconds < 0.99f)
        {
            return false;
        }

        _heldSeconds = MathF.Max(0f, _heldSeconds - 1f);
        return true;
    }

    public IEnumerator TimeCounter()
    {
        while (true)
        {
            yield return Wait.Seconds((float)Math.Max(0.0, _nextTick - _clock));
            _nextTick += 1.0;
            var held = TakeHeldSecond();
            if (!Stop && !held)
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

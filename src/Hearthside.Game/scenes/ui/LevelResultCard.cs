using System.Globalization;
using Hearthside.Game.Core;
using Hearthside.Game.Level;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// The complete dialog's own part: when the dialog opens it names the level, shows how long it took
/// and the best time so far, and keeps a new best under the level's own preference key.
/// </summary>
public sealed class LevelResultCard : ScriptComponent
{
    public Gameplay_Script_Handler? controller;
    public Text? title;
    public Text? levelName;
    public Text? time;
    public Text? best;
    public SceneObject? newBest;

    private bool _recorded;
    private float _seconds;
    private float _best;
    private bool _isNew;

    public float Seconds => _seconds;

    public float Best => _best;

    public bool IsNewBest => _isNew;

    protected override void OnEnable()
    {
        var g = controller ?? Gameplay_Script_Handler.gsh;
        if (g == null)
        {
            return;
        }

        var level = g.selectedLevel_Prefs;
        if (!_recorded)
        {
            // Once per visit, however often the dialog is shown again.
            _recorded = true;
            _seconds = g.GetComponent<LevelStopwatch>()?.Seconds ?? 0f;
            var before = BestTimes.Read(level);
            _isNew = _seconds > 0f && (before <= 0f || _seconds < before);
            _best = _isNew ? _seconds : before;
            if (_isNew)
            {
                BestTimes.Write(level, _seconds);
            }
        }

        title?.Localize("level.complete.title", level);
        levelName?.LocalizeOrShow(GameTexts.LevelName(level));
        if (time != null)
        {
            time.Content = Clock(_seconds);
        }

        if (best != null)
        {
            best.Content = _best > 0f ? Clock(_best) : "-";
        }

        newBest?.SetActive(_isNew);
    }

    /// <summary>Minutes and seconds, "1:05".</summary>
    public static string Clock(float seconds)
    {
        var s = (int)MathF.Round(MathF.Max(0f, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", s / 60, s % 60);
    }
}

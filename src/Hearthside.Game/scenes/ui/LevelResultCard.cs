using System.Globalization;
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Level;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// The complete dialog's own part: when the dialog opens it names the level, shows how long it took
/// and the best time so far, and keeps a new best under the level's own preference key. It also
/// gives the stars the time earned against the level's par times (kept when they beat the level's
/// best) and the coins: the level's reward the first time it earns stars, and a bonus for each star a
/// replay adds.
/// </summary>
public sealed class LevelResultCard : ScriptComponent
{
    public Gameplay_Script_Handler? controller;
    public Text? title;
    public Text? levelName;
    public Text? time;
    public Text? best;
    public SceneObject? newBest;
    public Text? starHint;

    /// <summary>Coins a replay gives for each star it adds.</summary>
    public const int CoinsPerNewStar = 50;

    private bool _recorded;
    private int _stars;
    private int _coins;
    private int _balanceBefore;
    private float _seconds;
    private float _best;
    private bool _isNew;

    public float Seconds => _seconds;

    public float Best => _best;

    public bool IsNewBest => _isNew;

    /// <summary>Stars this visit earned (1 to 3).</summary>
    public int Stars => _stars;

    /// <summary>Coins this visit added to the balance.</summary>
    public int CoinsWon => _coins;

    /// <summary>The balance before this visit's coins.</summary>
    public int BalanceBefore => _balanceBefore;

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

            RecordStarsAndCoins(g, level);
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
        ShowStarHint(g, level);
    }

    private void RecordStarsAndCoins(Gameplay_Script_Handler g, int level)
    {
        var par = g.RulesOf(level) is { } rules ? ParTimes.Of(rules) : default;
        _stars = Math.Max(1, par.Stars(_seconds));
        var firstStars = LevelStars.Read(level) == 0;
        var added = LevelStars.Record(level, _stars);
        var store = MyStoreHandler.myStoreInstance is { IsDestroyed: false } s ? s : null;
        var reward = store?.assignCoinsPerLevel(level) ?? 0;
        _coins = firstStars ? reward : added * CoinsPerNewStar;
        _balanceBefore = store?.getTotalCoins() ?? Math.Max(0, PrefStore.GetInt(SaveKeys.TotalCoinsEarned, 0));
        if (_coins > 0)
        {
            var after = (int)Math.Min(int.MaxValue, (long)_balanceBefore + _coins);
            if (store != null)
            {
                store.setTotalCoins(after);
            }
            else
            {
                PrefStore.SetInt(SaveKeys.TotalCoinsEarned, after);
            }
        }
    }

    // What the next star asks for, or praise when all three are in.
    private void ShowStarHint(Gameplay_Script_Handler g, int level)
    {
        if (starHint == null)
        {
            return;
        }

        var par = g.RulesOf(level) is { } rules ? ParTimes.Of(rules) : default;
        if (_stars >= ParTimes.MaxStars || !par.IsSet)
        {
            starHint.Localize("level.complete.allStars");
        }
        else
        {
            starHint.Localize("level.complete.nextStar", Clock(_stars == 2 ? par.ThreeStars : par.TwoStars), _stars + 1);
        }
    }

    /// <summary>Minutes and seconds, "1:05".</summary>
    public static string Clock(float seconds)
    {
        var s = (int)MathF.Round(MathF.Max(0f, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", s / 60, s % 60);
    }
}

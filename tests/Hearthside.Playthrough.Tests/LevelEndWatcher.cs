using System.Text.RegularExpressions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Playthrough.Tests;

/// <summary>
/// The end of the level: from the player's arrival at the end zone the cheer is up on every frame
/// until the complete dialog opens (no dead pause), that takes no longer than the end zone's own
/// timings, and the dialog names the level and shows the time it took.
/// </summary>
public sealed partial class LevelEndWatcher : IPlaythroughWatcher
{
    private List<LevelEndCheer>? _cheers;
    private float _cheerAt = -1f;
    private float _completeAt = -1f;
    private int _deadFrames;
    private LevelResultCard? _card;

    /// <summary>Levels that end in an end zone the player walks, drives or rides into.</summary>
    public static readonly int[] EndZoneLevels = [3, 4, 5, 8, 10, 12];

    public void AfterFrame(HeadlessRunner runner, LevelAutopilot pilot)
    {
        var g = Gameplay_Script_Handler.gsh!;
        _cheers ??= runner.Runtime.FindAll<LevelEndCheer>(includeInactive: true);
        if (_completeAt >= 0f)
        {
            return;
        }

        if (g.level_complete is { ActiveInHierarchy: true } dialog)
        {
            _completeAt = GameTime.Time;
            _card = dialog.GetComponent<LevelResultCard>();
            return;
        }

        var cheering = _cheers.Any(c => c.cheer is { ActiveInHierarchy: true });
        if (cheering && _cheerAt < 0f)
        {
            _cheerAt = GameTime.Time;
        }
        else if (_cheerAt >= 0f && !cheering && g.ratePrompt is not { ActiveInHierarchy: true })
        {
            _deadFrames++;
        }
    }

    public void Check(int level)
    {
        Assert.True(_completeAt >= 0f, $"level {level}: the complete dialog never opened");
        if (EndZoneLevels.Contains(level))
        {
            Assert.True(_cheerAt >= 0f, $"level {level}: no cheer at the end zone");
        }

        if (_cheerAt >= 0f)
        {
            Assert.True(_deadFrames == 0, $"level {level}: {_deadFrames} frames without the cheer before the complete dialog");
            Assert.InRange(_completeAt - _cheerAt, 0f, 5.6f);
        }

        Assert.NotNull(_card);
        Assert.Equal(TextCatalog.Format("level.complete.title", level), _card!.title!.Content);
        Assert.Equal(TextCatalog.Get(GameTexts.LevelName(level)), _card.levelName!.Content);
        Assert.Matches(Clock(), _card.time!.Content);
        Assert.True(_card.Seconds > 5f, $"level {level}: {_card.Seconds} s of play");
        Assert.True(_card.IsNewBest, "a first completion is the best so far");
        Assert.Equal(_card.Seconds, PrefStore.GetFloat(SaveKeys.BestTime(level), 0f));
    }

    [GeneratedRegex(@"^\d+:\d\d$")]
    private static partial Regex Clock();
}

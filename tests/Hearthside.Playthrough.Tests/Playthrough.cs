using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Scenes;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Playthrough.Tests;

/// <summary>One level of the real gameplay scene played by the autopilot, with the watchers looking at every frame.</summary>
public sealed class Playthrough : IDisposable
{
    private readonly RealGameplayScene _scene;
    private IReadOnlyList<IPlaythroughWatcher> _watchers = [];

    private Playthrough(int level, int? seed, Action? register)
    {
        Level = level;
        _scene = new RealGameplayScene(level, register);
        if (seed is { } s)
        {
            Hearthside.Game.Core.GameRandom.Reseed(s);
        }

        PrefStore.SetInt(SaveKeys.UnlockLevel, level);
    }

    public int Level { get; }

    public HeadlessRunner Runner => _scene.Runner;

    public LevelAutopilot Pilot { get; private set; } = null!;

    public Gameplay_Script_Handler Controller => Gameplay_Script_Handler.gsh ?? throw new InvalidOperationException("no controller");

    public SceneObject Root => Controller.CurrentLevelRoot ?? throw new InvalidOperationException("no level root");

    /// <summary>The named object below the level's root.</summary>
    public SceneObject Find(string path) => Root.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException("no " + path + " in level " + Level);

    public bool Stepped(string text) => Pilot.Steps.Any(s => s.Contains(text, StringComparison.Ordinal));

    /// <summary>Plays the level to its outcome (the countdown and a minute's grace at the most), the watchers looking at every frame.</summary>
    public static Playthrough Run(int level, IReadOnlyList<IPlaythroughWatcher> watchers, Action<string> report, int? seed = null, Action? register = null)
    {
        var p = new Playthrough(level, seed, register) { _watchers = watchers };
        var limit = LevelTable.CountdownOf(level) + 60f;
        p.Pilot = HeadlessPlaythrough.Play(p.Runner, limit, report, pilot =>
        {
            foreach (var w in watchers)
            {
                w.AfterFrame(p.Runner, pilot);
            }
        });
        return p;
    }

    /// <summary>Lets each watcher assert what it saw.</summary>
    public void CheckWatchers()
    {
        foreach (var w in _watchers)
        {
            w.Check(Level);
        }
    }

    public void Dispose() => _scene.Dispose();
}

using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes;
using Hearthside.Game.Settings;

namespace Hearthside.Game.TestSupport;

/// <summary>
/// A fresh run for one front-end test: its own preference folder, the run's statics cleared, a
/// recording host and browser, and the splash, menu and a stand-in gameplay scene in the build list.
/// </summary>
public sealed class FrontendWorld : IDisposable
{
    private readonly string _folder;

    public FrontendWorld(string? folder = null, GameSettings? settings = null)
    {
        _folder = folder ?? Path.Combine(Path.GetTempPath(), "hearthside-frontend-" + Guid.NewGuid().ToString("N"));
        OwnsFolder = folder == null;
        Directory.CreateDirectory(_folder);
        PrefStore.Open(_folder);
        ResetRun();
        Host = new RecordingHost();
        HostBridge.Activity = Host;
        SystemBrowser.Launcher = (file, args) =>
        {
            Opened.Add(args.LastOrDefault() ?? string.Empty);
            return true;
        };
        Settings = settings ?? new GameSettings();
        BuildList =
        [
            new SceneDefinition(SplashScene.Name, SplashScene.Build),
            new SceneDefinition(MenuScene.Name, rt => MenuScene.Build(rt, Settings)),
            new SceneDefinition("gameplay", _ => new SceneObject("GameplayStandIn")),
        ];
    }

    public bool OwnsFolder { get; }

    public string Folder => _folder;

    public GameSettings Settings { get; }

    public RecordingHost Host { get; }

    public List<string> Opened { get; } = new();

    public List<SceneDefinition> BuildList { get; }

    public HeadlessRunner? Runner { get; private set; }

    /// <summary>Starts the run in a scene and steps its first frame.</summary>
    public HeadlessRunner Start(int scene = 1)
    {
        Runner = HeadlessRunner.Start(BuildList, scene);
        Runner.Step();
        return Runner;
    }

    /// <summary>A new run of the application over the same preference folder.</summary>
    public HeadlessRunner Restart(int scene = 1)
    {
        PrefStore.Open(_folder);
        ResetRun();
        return Start(scene);
    }

    public Menus_Script_Handler Menu => Menus_Script_Handler.msh ?? throw new InvalidOperationException("no menu");

    public SceneObject Find(string name) =>
        Runner!.Runtime.FindAll<RectTransform>(includeInactive: true).Select(r => r.SceneObject).Concat(Runner.Runtime.Roots.SelectMany(r => r.SelfAndDescendants()))
            .FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException("no object " + name);

    /// <summary>True while the click source of the sound manager sounds.</summary>
    public static bool Clicked => SoundManager_Script._instance?.Source(2)?.IsPlaying == true;

    public static void StopClick() => SoundManager_Script._instance?.Source(2)?.Stop();

    /// <summary>The statics a new process would start with.</summary>
    public static void ResetRun() => GameRun.Reset();

    public void Dispose()
    {
        SystemBrowser.Launcher = SystemBrowser.DefaultLauncher;
        HostBridge.Reset();
        DebugLog.Reset();
        if (OwnsFolder)
        {
            try
            {
                Directory.Delete(_folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}

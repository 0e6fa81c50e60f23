namespace Hearthside.Game.Autopilot;

/// <summary>Runs an autopilot inside a windowed game, one tick per frame, so a person can watch it play.</summary>
public sealed class AutopilotDriver : ScriptComponent
{
    public LevelAutopilot? Pilot { get; private set; }

    /// <summary>Adds a driver to the running game that reports each step through <paramref name="report"/>.</summary>
    public static AutopilotDriver Attach(GameRuntime runtime, Action<string> report)
    {
        var o = new SceneObject("Autopilot");
        runtime.DontDestroyOnLoad(o);
        var driver = o.AddComponent<AutopilotDriver>();
        driver.Pilot = new LevelAutopilot(runtime, report);
        return driver;
    }

    protected override void Update() => Pilot?.Tick();
}

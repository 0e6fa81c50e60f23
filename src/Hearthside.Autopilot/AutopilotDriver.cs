namespace Hearthside.Game.Autopilot;

/// <summary>
/// Runs an autopilot inside a windowed game so a person can watch it play. The host calls
/// <see cref="Tick"/> once a frame after it has fed the device input and before it steps the engine,
/// the same order as the headless loop, so the pilot's keys and axes reach the frame they are meant for.
/// </summary>
public sealed class AutopilotDriver
{
    private AutopilotDriver(LevelAutopilot pilot) => Pilot = pilot;

    public LevelAutopilot Pilot { get; }

    /// <summary>A driver for the running game that reports each step through <paramref name="report"/>.</summary>
    public static AutopilotDriver Attach(GameRuntime runtime, Action<string> report) => new(new LevelAutopilot(runtime, report));

    public void Tick() => Pilot.Tick();
}

using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Host;
using Hearthside.Engine.Rendering;

namespace Hearthside.Engine.Runtime;

/// <summary>The engine's process-wide settings, put back as a new process has them (a new run of the game, or a test).</summary>
public static class EngineStatics
{
    public static void Reset()
    {
        DebugLog.Reset();
        HostBridge.Reset();
        SystemBrowser.Launcher = SystemBrowser.DefaultLauncher;
        RenderSettings.Reset();
        QualitySettings.SetQualityLevel(QualitySettings.DefaultLevel);
        RenderScale.Reset();
        Screen.Width = 1280;
        Screen.Height = 720;
        Screen.FullScreen = false;
        Screen.TakePendingSize();
        Input.KeyBindings.Current = new Input.KeyBindings();
    }
}

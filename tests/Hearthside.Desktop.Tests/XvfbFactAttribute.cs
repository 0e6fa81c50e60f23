namespace Hearthside.Desktop.Tests;

/// <summary>A test that needs an X server from xvfb-run; skipped, with the reason, where xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (ProgramRunner.FindOnPath("xvfb-run") == null || ProgramRunner.FindOnPath("Xvfb") == null)
        {
            Skip = "xvfb-run (package xvfb) is not installed, so no X server can be started for the desktop smoke test";
        }
    }
}

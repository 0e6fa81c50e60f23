namespace Hearthside.Desktop.Tests;

/// <summary>A table of tests that need an X server from xvfb-run; skipped, with the reason, where xvfb-run is not installed.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (ProgramRunner.FindOnPath("xvfb-run") == null || ProgramRunner.FindOnPath("Xvfb") == null)
        {
            Skip = "xvfb-run (package xvfb) is not installed, so no X server can be started for the desktop smoke test";
        }
    }
}

/*
 * Checks which lines DebugLog keeps in memory and writes to its file. Enabled holds back lines
 * from Log but not those from System. The log is static, so both tests reset it before they start
 * and once they are done.
 */
using Hearthside.Engine.Diagnostics;

namespace Hearthside.Engine.Tests.Runtime;

public sealed class DebugLogTests
{
    [Fact]
    public void Lines_go_to_the_file_until_logging_is_switched_off()
    {
        DebugLog.Reset();
        // The folder is new and is not created here, so OpenFile has to make it.
        var path = Path.Combine(Path.GetTempPath(), $"hearthside-log-{Guid.NewGuid():N}", "hearthside.log");
        DebugLog.OpenFile(path);
        try
        {
            DebugLog.Log("first");
            DebugLog.Enabled = false;
            DebugLog.Log("second");
            Assert.Equal(new[] { "first" }, DebugLog.Lines);
        }
        finally
        {
            DebugLog.CloseFile();
            DebugLog.Reset();
        }

        // Read only after CloseFile, when the written lines are complete and the file is free to
        // be deleted.
        Assert.Equal(new[] { "first" }, File.ReadAllLines(path));
        Directory.Delete(Path.GetDirectoryName(path)!, true);
    }

    [Fact]
    public void Engine_lines_get_through_after_the_game_switches_its_lines_off()
    {
        DebugLog.Reset();
        DebugLog.Enabled = false;
        DebugLog.Log("game line");
        DebugLog.System("engine line");
        Assert.Equal(new[] { "engine line" }, DebugLog.Lines);
        DebugLog.Reset();
    }
}

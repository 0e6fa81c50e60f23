using Hearthside.Engine.Diagnostics;
using Hearthside.TestSupport;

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

    public enum Planted
    {
        Link,
        Fifo,
        LastRunsLog,
    }

    [Theory]
    [InlineData(Planted.Link)]
    [InlineData(Planted.Fifo)]
    [InlineData(Planted.LastRunsLog)]
    public void Whatever_stands_at_the_log_name_is_never_opened_and_a_new_regular_file_is_written(Planted planted)
    {
        using var temp = new TempFolder();
        var path = temp.File("hearthside.log");
        var target = temp.File("precious.txt");
        File.WriteAllText(target, "keep me");
        switch (planted)
        {
            case Planted.Link:
                File.CreateSymbolicLink(path, target);
                break;
            case Planted.Fifo:
                Assert.True(SpecialFile.MakeFifo(path));
                break;
            default:
                File.WriteAllText(path, "last run\n");
                break;
        }

        DebugLog.Reset();
        DebugLog.OpenFile(path); // A pipe here would have blocked for ever.
        try
        {
            DebugLog.System("this run");
        }
        finally
        {
            DebugLog.CloseFile();
            DebugLog.Reset();
        }

        Assert.Equal("keep me", File.ReadAllText(target));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(["this run"], File.ReadAllLines(path));
        Assert.Equal(planted == Planted.LastRunsLog, File.Exists(path + ".1"));
        if (planted == Planted.LastRunsLog)
        {
            Assert.Equal("last run\n", File.ReadAllText(path + ".1"));
        }
    }

    [Fact]
    public void A_full_log_starts_afresh_and_one_old_log_is_kept()
    {
        using var temp = new TempFolder();
        var path = temp.File("hearthside.log");
        var line = new string('x', 1000);
        DebugLog.Reset();
        DebugLog.OpenFile(path);
        try
        {
            for (var i = 0; i < 3 * DebugLog.MaxFileBytes / 1000; i++)
            {
                DebugLog.System(line);
            }
        }
        finally
        {
            DebugLog.CloseFile();
            DebugLog.Reset();
        }

        Assert.InRange(new FileInfo(path).Length, 1, DebugLog.MaxFileBytes + 2048);
        Assert.InRange(new FileInfo(path + ".1").Length, DebugLog.MaxFileBytes, DebugLog.MaxFileBytes + 2048);
        Assert.Equal(["hearthside.log", "hearthside.log.1"], Directory.GetFiles(temp.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("language \u001b[2J\nzh\rforged line", "language \\u001b[2J\\u000azh\\u000dforged line")]
    [InlineData("GET http://mia:hunter2@promo.example/list failed", "GET http://promo.example/list failed")]
    [InlineData("from https://a%40b:p@ss@host:8080/x?u=v@w", "from https://host:8080/x?u=v@w")]
    [InlineData("mail ann@example.com at http://example.com/", "mail ann@example.com at http://example.com/")]
    public void Outside_values_are_escaped_and_lose_their_credentials(string line, string written)
    {
        DebugLog.Reset();
        DebugLog.Log(line);
        Assert.Equal([written], DebugLog.Lines);
        DebugLog.Reset();
    }
}

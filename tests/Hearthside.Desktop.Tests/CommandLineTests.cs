using Hearthside.Desktop.Host;

namespace Hearthside.Desktop.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--screenshot a.png", true, "a.png", 60, null, null)]
    [InlineData("--screenshot a.png --frames 5", true, "a.png", 5, null, null)]
    [InlineData("--scene demo --level 3", true, null, 0, "demo", 3)]
    [InlineData("--frames 0", false, null, 0, null, null)]
    [InlineData("--level -1", false, null, 0, null, null)]
    [InlineData("--screenshot", false, null, 0, null, null)]
    [InlineData("--whatever", false, null, 0, null, null)]
    public void Options_are_read_or_refused(string line, bool ok, string? shot, int frames, string? scene, int? level)
    {
        var parsed = CommandLine.TryParse(line.Split(' '), out var o, out var error);
        Assert.Equal(ok, parsed);
        if (!ok)
        {
            Assert.NotEmpty(error);
            return;
        }

        Assert.Equal((shot, frames, scene, level), (o.Screenshot, o.Frames, o.Scene, o.Level));
    }

    [Fact]
    public void Benchmarks_run_uncapped_for_the_seconds_given()
    {
        Assert.True(CommandLine.TryParse(new[] { "--bench-render", "7.5" }, out var o, out _));
        Assert.Equal(7.5f, o.BenchRender);
        Assert.True(o.IsBenchmark);
        Assert.False(CommandLine.TryParse(new[] { "--bench-bare", "-2" }, out _, out _));
        Assert.True(CommandLine.TryParse(new[] { "--bench-levels", "4", "--level", "9" }, out var levels, out _));
        Assert.Equal((4f, 9, true), (levels.BenchLevels, levels.Level, levels.IsBenchmark));
    }

    [Theory]
    [InlineData("--dev", true, true, null)]
    [InlineData("--seed 42 --dev", true, true, 42)]
    [InlineData("--seed -7", true, false, -7)]
    [InlineData("", true, false, null)]
    [InlineData("--seed", false, false, null)]
    [InlineData("--seed x", false, false, null)]
    public void The_development_switch_and_the_seed_are_read(string line, bool ok, bool dev, int? seed)
    {
        var args = line.Length == 0 ? [] : line.Split(' ');
        Assert.Equal(ok, CommandLine.TryParse(args, out var o, out _));
        if (ok)
        {
            Assert.Equal((dev, seed), (o.Dev, o.Seed));
        }
    }
}

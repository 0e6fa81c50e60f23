/*
 * Feeds literal command lines to CommandLine.TryParse and checks the options, the refusals and the
 * wording of the errors. The tests share no state except the Levels helper, which writes the level
 * table's current limits into the test lines and expected messages, so those cases follow the
 * table when it grows. One test parses nothing: it compares CommandLine.Options with the table in
 * the README and with the usage text, and it has to run from somewhere below the repository root
 * to find that README.
 */
using Hearthside.Desktop.Host;

namespace Hearthside.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// The frame count depends on the screenshot: 60 when only a file is named, the given number
    /// with --frames, and 0 when no picture is asked for.
    /// </summary>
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
        // Splitting at spaces does no quoting, so a value in these rows cannot itself contain a
        // space.
        var parsed = CommandLine.TryParse(line.Split(' '), out var o, out var error);
        Assert.Equal(ok, parsed);
        if (!ok)
        {
            // A refused line has to give a reason; the row's other expected values are not
            // compared.
            Assert.NotEmpty(error);
            return;
        }

        Assert.Equal((shot, frames, scene, level), (o.Screenshot, o.Frames, o.Scene, o.Level));
    }

    [Fact]
    public void Benchmarks_run_uncapped_for_the_seconds_given()
    {
        // 7.5 is exact in binary, so the parsed float can be compared without a tolerance.
        Assert.True(CommandLine.TryParse(new[] { "--bench-render", "7.5" }, out var o, out _));
        Assert.Equal(7.5f, o.BenchRender);
        Assert.True(o.IsBenchmark);
        Assert.False(CommandLine.TryParse(new[] { "--bench-bare", "-2" }, out _, out _));
        Assert.True(CommandLine.TryParse(new[] { "--bench-levels", "4", "--level", "9" }, out var levels, out _));
        Assert.Equal((4f, 9, true), (levels.BenchLevels, levels.Level, levels.IsBenchmark));
    }

    /// <summary>
    /// Messages are matched as fragments, so a row may give only the part it is about. An option
    /// name is not swallowed as the value before it: "--screenshot --frames 3" reports a missing
    /// file name. A negative number is still read as a value, as "not -1" shows.
    /// </summary>
    [Theory]
    [InlineData("--level 0", "--level needs a whole number from 1 to {last} (a level), not 0")]
    [InlineData("--level {next}", "--level needs a whole number from 1 to {last} (a level), not {next}")]
    [InlineData("--level 2147483647", "from 1 to {last}")]
    [InlineData("--level", "--level needs a whole number from 1 to {last} (a level)")]
    [InlineData("--autoplay 0", "--autoplay needs a whole number from 1 to {last} (a level), not 0")]
    [InlineData("--autoplay {next} --window", "not {next}")]
    [InlineData("--quality 99", "--quality needs a whole number from 0 to 5 (a graphics preset), not 99")]
    [InlineData("--quality -1", "not -1")]
    [InlineData("--screenshot --frames 3", "--screenshot needs a file name")]
    [InlineData("--frames --screenshot a.png", "--frames needs a whole number of at least 1 (frames to draw)")]
    [InlineData("--window", "--window works only with --autoplay N")]
    [InlineData("--window --level 3", "--window works only with --autoplay N")]
    [InlineData("--set", "--set needs KEY=VALUE")]
    [InlineData("--bench-render 0", "--bench-render needs a number of seconds")]
    public void Out_of_range_or_missing_values_are_refused_with_a_message_that_says_which(string line, string message)
    {
        // The levels are those of the level table.
        (line, message) = (Levels(line), Levels(message));
        Assert.False(CommandLine.TryParse(line.Split(' '), out _, out var error));
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Attribute arguments must be constants, so -1 marks the last level until the body looks it
    /// up. "--autoplay 4" is expected to set Level as well as Autoplay.
    /// </summary>
    [Theory]
    [InlineData("--level 1", 1, null, 0)]
    [InlineData("--level {last}", -1, null, 0)]
    [InlineData("--autoplay 4 --window", 4, 4, 0)]
    [InlineData("--quality 5 --verbose", null, null, 5)]
    [InlineData("--quality 0", null, null, 0)]
    public void Values_at_the_ends_of_their_ranges_are_taken(string line, int? level, int? autoplay, int quality)
    {
        // -1: the last level of the table.
        (line, level) = (Levels(line), level == -1 ? Hearthside.Game.Scenes.Levels.LevelTable.Last : level);
        Assert.True(CommandLine.TryParse(line.Split(' '), out var o, out var error), error);
        Assert.Equal((level, autoplay, quality), (o.Level, o.Autoplay, o.Quality ?? 0));
        // The expected switches are read from the line itself, so rows without them also check
        // that they stay off.
        Assert.Equal(line.Contains("--window", StringComparison.Ordinal), o.Window);
        Assert.Equal(line.Contains("--verbose", StringComparison.Ordinal), o.Verbose);
    }

    [Fact]
    public void The_usage_and_the_readme_list_exactly_the_options_the_program_reads()
    {
        // Climbs from the test binaries until one directory holds both files, so a README.md lower
        // down is not mistaken for the root's. Past the top of the drive GetDirectoryName gives
        // null, and the test throws instead of looping.
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "README.md")) || !File.Exists(Path.Combine(root, "Hearthside.slnx")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("no README.md above the tests");
        }

        // Keeps the option names from the table rows. The slice skips the three characters before
        // the dashes and stops at the next space: a row starting "| `--level N`" gives "--level",
        // while "| `--dev` |" gives the name with a backtick that TrimEnd removes.
        var readme = File.ReadAllLines(Path.Combine(root, "README.md"))
            .SkipWhile(l => l != "## Command-line options")
            .TakeWhile(l => !l.StartsWith("Unknown options", StringComparison.Ordinal))
            .Where(l => l.StartsWith("| `--", StringComparison.Ordinal))
            .Select(l => l[3..l.IndexOf(' ', 3)].TrimEnd('`'))
            .ToHashSet();
        var known = CommandLine.Options.Select(o => o.Name).ToHashSet();
        known.Remove("--frames"); // Documented with --screenshot in one row.

        Assert.Equal(known.Order(), readme.Order());
        Assert.All(CommandLine.Options, o => Assert.Contains("  " + o.Name, CommandLine.Usage, StringComparison.Ordinal));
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
        // Splitting an empty string gives one empty argument, not none, so the case without
        // arguments needs its own empty array.
        var args = line.Length == 0 ? [] : line.Split(' ');
        Assert.Equal(ok, CommandLine.TryParse(args, out var o, out _));
        if (ok)
        {
            Assert.Equal((dev, seed), (o.Dev, o.Seed));
        }
    }

    /// <summary>
    /// With a last level of 12, "--level {next}" becomes "--level 13". Text without placeholders
    /// comes back unchanged.
    /// </summary>
    private static string Levels(string text) =>
        text.Replace("{last}", Hearthside.Game.Scenes.Levels.LevelTable.Last.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{next}", (Hearthside.Game.Scenes.Levels.LevelTable.Last + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
}

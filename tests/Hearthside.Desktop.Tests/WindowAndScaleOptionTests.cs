/*
 * Checks how the command line's window size and render scale are read or refused, and that the
 * program reports the version written in the build's properties. The option tests call the parser
 * directly; the version test starts the real program as a separate process.
 */
using Hearthside.Desktop.Host;

namespace Hearthside.Desktop.Tests;

public sealed class WindowAndScaleOptionTests
{
    [Theory]
    [InlineData("", 1280, 720, null)]
    [InlineData("--size 1920x1080", 1920, 1080, null)]
    [InlineData("--size 640X360 --render-scale 50", 640, 360, 50)]
    [InlineData("--render-scale auto", 1280, 720, 0)]
    [InlineData("--render-scale 100", 1280, 720, 100)]
    public void Size_and_render_scale_are_read(string line, int width, int height, int? percent)
    {
        // Splitting an empty string gives one empty argument, not none, so the case without
        // options is passed as an empty array.
        Assert.True(CommandLine.TryParse(line.Length == 0 ? [] : line.Split(' '), out var o, out var error), error);
        Assert.Equal((width, height), (o.Size.Width, o.Size.Height));
        // Null means the option was not given, while auto is read as 0 per cent; the two must stay
        // distinct.
        Assert.Equal(percent, o.RenderScale?.Percent);
    }

    [Theory]
    [InlineData("--size", "--size needs a width and height")]
    [InlineData("--size 1920", "not 1920")]
    [InlineData("--size 1920x", "not 1920x")]
    [InlineData("--size 320x200", "not 320x200")]
    [InlineData("--size 99999x1080", "not 99999x1080")]
    [InlineData("--size -1920x1080", "not -1920x1080")]
    [InlineData("--render-scale", "--render-scale needs a per cent from 50 to 100 or auto")]
    [InlineData("--render-scale 40", "not 40")]
    [InlineData("--render-scale 0.5", "not 0.5")]
    public void Bad_sizes_and_scales_are_refused_with_a_message(string line, string message)
    {
        Assert.False(CommandLine.TryParse(line.Split(' '), out _, out var error));
        // Each message must quote the refused value, so the player sees which part was wrong.
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Version_prints_the_one_version_of_the_build()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Directory.Build.props")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("no Directory.Build.props above the tests");
        }

        var props = System.Xml.Linq.XDocument.Load(Path.Combine(root, "Directory.Build.props"));
        // Single throws unless the file has exactly one Version element, so a second one fails the
        // test as well.
        var written = props.Descendants("Version").Single().Value;
        Assert.Equal(written, Hearthside.Engine.Runtime.GameVersion.Text);

        // No display needed, and nothing else on the line.
        var r = ProgramRunner.Run("dotnet", [ProgramRunner.ProgramDll, "--version"], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(0, r.ExitCode);
        Assert.Equal("Hearthside " + written, r.Stdout.Trim());
    }
}

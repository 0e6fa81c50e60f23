/*
 * Runs the built program as a separate process and judges it from outside, by its exit code,
 * console output, log file and screenshot. Tests that need a window start it through xvfb-run and
 * end early with a note when the X server cannot start; the others run it directly and expect an
 * answer without a window. Each test takes its environment from Env, which puts the program's data
 * under the temporary directory, so logs are read from there. ShareOfColour turns a region of the
 * screenshot into a fraction that can be held against a threshold.
 */
using Hearthside.Engine.Imaging;
using Hearthside.Engine.Rendering;
using Hearthside.Game.Scenes;
using Xunit.Abstractions;

namespace Hearthside.Desktop.Tests;

public sealed class DesktopSmokeTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    /// <summary>
    /// xUnit makes a new instance for each test case, so each row has its own directory and cannot
    /// read a log or picture left by another.
    /// </summary>
    private readonly string _temp = Directory.CreateTempSubdirectory("hearthside-desktop-").FullName;

    public DesktopSmokeTests(ITestOutputHelper output)
    {
        _out = output;
    }

    public void Dispose()
    {
        // A directory that cannot be deleted because of an I/O error is left behind, so clean-up
        // does not fail a test that has passed.
        try
        {
            Directory.Delete(_temp, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    // At full scale the sky's pixels are exact; at half scale the 3D view is stretched smoothly, while
    // the UI card is still drawn at the window's own resolution.
    [XvfbTheory]
    [InlineData("100")]
    [InlineData("50")]
    public void Screenshot_under_xvfb_shows_the_lit_scene_and_the_ui_card(string renderScale)
    {
        var shot = Path.Combine(_temp, "shot.png");
        var r = ProgramRunner.Run(
            ProgramRunner.FindOnPath("xvfb-run")!,
            new[] { "-a", "dotnet", ProgramRunner.ProgramDll, "--scene", DemoScene.Name, "--screenshot", shot, "--frames", "60", "--render-scale", renderScale },
            Env());
        // Only a failure of the X server itself ends the test early; a non-zero exit for another
        // reason goes on to the assertion below and fails with the full output.
        if (r.ExitCode != 0 && r.All.Contains("Xvfb failed to start", StringComparison.Ordinal))
        {
            _out.WriteLine("Skipped: xvfb-run could not start an X server here.\n" + r.All);
            return;
        }

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.All}");
        Assert.True(PngCodec.TryDecode(File.ReadAllBytes(shot), 4096, out var png, out var error), error);
        Assert.NotNull(png);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        // Looks at every fourth pixel in both directions, 320 × 180 = 57,600 samples, and packs
        // red, green and blue into one int so that the set counts distinct colours.
        var colours = new HashSet<int>();
        for (var y = 0; y < png.Height; y += 4)
        {
            for (var x = 0; x < png.Width; x += 4)
            {
                // Pixels are stored row by row, four bytes each: x 4, y 4 in a picture 1280 wide
                // starts at (4 × 1280 + 4) × 4 = 20,496.
                var i = ((y * png.Width) + x) * 4;
                colours.Add((png.Pixels[i] << 16) | (png.Pixels[i + 1] << 8) | png.Pixels[i + 2]);
            }
        }

        Assert.True(colours.Count > 200, $"only {colours.Count} distinct colours: the picture looks blank");

        // The card's colour fills much of its rectangle and almost none of the same rectangle mirrored to the right.
        var card = DemoScene.CardRect;
        var inside = ShareOfColour(png, DemoScene.CardColor, (int)card.X, (int)card.Y, (int)card.Width, (int)card.Height);
        // The mirrored left edge is as far from the right side as the card is from the left: a
        // card at 40 and 400 wide would give 1280 - 40 - 400 = 840.
        var mirrored = ShareOfColour(png, DemoScene.CardColor, png.Width - (int)card.X - (int)card.Width, (int)card.Y, (int)card.Width, (int)card.Height);
        Assert.True(inside > 0.4, $"card colour covers {inside:P0} of the card's rectangle");
        Assert.True(mirrored < 0.05, $"card colour covers {mirrored:P0} of the empty side");

        // This path follows from XDG_DATA_HOME as set by Env.
        var log = Path.Combine(_temp, "data", "hearthside", "hearthside.log");
        Assert.Contains("Render scale " + renderScale, File.ReadAllText(log));
        if (renderScale != "100")
        {
            return;
        }

        // The sky, drawn behind the shapes: its top colour along the window's top edge right of the card,
        // and neither that nor the horizon's a quarter of the way down, where the gradient is between them.
        var skyTop = ShareOfColour(png, DemoScene.SkyTop, 500, 0, png.Width - 500, 4);
        var between = ShareOfColour(png, DemoScene.SkyTop, 500, 100, png.Width - 500, 4) + ShareOfColour(png, DemoScene.SkyHorizon, 500, 100, png.Width - 500, 4);
        Assert.True(skyTop > 0.9, $"the sky's top colour covers {skyTop:P0} of the top edge");
        Assert.True(between < 0.05, $"the sky's end colours cover {between:P0} of a row in its middle");
        Assert.Contains("Started scene 'demo'", File.ReadAllText(log));
    }

    [XvfbFact]
    public void Sound_starts_when_a_device_is_ready()
    {
        // ALSA's null device is a sound device that is always ready, card or not.
        var home = Path.Combine(_temp, "home");
        Directory.CreateDirectory(home);
        // ALSA reads .asoundrc from the home directory, so the file must exist before the program
        // starts and HOME must point to it.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        var env = Env();
        env["HOME"] = home;
        var r = ProgramRunner.Run(ProgramRunner.FindOnPath("xvfb-run")!, new[] { "-a", "dotnet", ProgramRunner.ProgramDll, "--frames", "10" }, env);
        if (r.ExitCode != 0 && r.All.Contains("Xvfb failed to start", StringComparison.Ordinal))
        {
            _out.WriteLine("Skipped: xvfb-run could not start an X server here.\n" + r.All);
            return;
        }

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.All}");
        Assert.Contains("Sound device ready", r.Stdout);
        // Without --scene the program starts the first scene of the build list.
        Assert.Contains($"Started scene '{GameScenes.BuildList[0].Name}'", r.Stdout);
    }

    [XvfbTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_shows_start_up_and_problems_and_the_game_lines_only_when_verbose(bool verbose)
    {
        // A home without sound settings: on a machine without a sound card the sound library has its say.
        var home = Path.Combine(_temp, "quiet-home");
        Directory.CreateDirectory(home);
        var env = Env();
        env["HOME"] = home;
        string[] args = verbose ? ["--frames", "30", "--verbose"] : ["--frames", "30"];
        var r = ProgramRunner.Run(ProgramRunner.FindOnPath("xvfb-run")!, new[] { "-a", "dotnet", ProgramRunner.ProgramDll }.Concat(args), env);
        if (r.ExitCode != 0 && r.All.Contains("Xvfb failed to start", StringComparison.Ordinal))
        {
            _out.WriteLine("Skipped: xvfb-run could not start an X server here.\n" + r.All);
            return;
        }

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.All}");
        Assert.Contains($"Started scene '{GameScenes.BuildList[0].Name}'", r.Stdout);
        Assert.DoesNotContain("ALSA lib", r.All, StringComparison.Ordinal);
        // Exactly one line may speak of sound, whether it reports a device or the lack of one.
        Assert.Single(r.All.Split('\n'), l => l.Contains("sound device", StringComparison.OrdinalIgnoreCase) || l.Contains("AUDIO:", StringComparison.Ordinal));

        // A diagnostic line of the game: always in the log file, on the console only when asked for.
        const string gameLine = "CustomCrossPromoStarted..";
        var log = File.ReadAllText(Path.Combine(_temp, "data", "hearthside", "hearthside.log"));
        Assert.Contains(gameLine, log);
        Assert.Equal(verbose, r.Stdout.Contains(gameLine, StringComparison.Ordinal));
    }

    /// <summary>
    /// Exit code 1 means no usable display, 2 a refused command line. The refused rows name a dead
    /// display and still expect 2, so options must be checked before a display is opened. The 12 is
    /// written out here and has to change with the level table.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, 1, "no display: run under xvfb-run -a")]
    [InlineData(new string[0], true, 1, "no display: run under xvfb-run -a")] // DISPLAY names a display nobody serves.
    [InlineData(new[] { "--level", "0" }, true, 2, "--level needs a whole number from 1 to 12")]
    [InlineData(new[] { "--window" }, true, 2, "--window works only with --autoplay")]
    [InlineData(new[] { "--bogus" }, true, 2, "unknown option: --bogus")]
    [InlineData(new[] { "--frames", "zero" }, true, 2, "--frames needs a whole number")]
    [InlineData(new[] { "--help" }, false, 0, "--screenshot FILE")]
    public void Program_answers_without_opening_a_window(string[] args, bool withDisplay, int exitCode, string message)
    {
        var env = Env();
        env["DISPLAY"] = withDisplay ? ":987" : null;
        // Cleared so that a Wayland session on the developer's machine cannot take the place of
        // the X display under test.
        env["WAYLAND_DISPLAY"] = null;
        var r = ProgramRunner.Run("dotnet", new[] { ProgramRunner.ProgramDll }.Concat(args), env);
        Assert.True(r.ExitCode == exitCode, $"exit {r.ExitCode}\n{r.All}");
        Assert.Contains(message, r.All);
    }

    [Fact]
    public void A_display_that_takes_the_connection_and_never_answers_is_given_up_like_a_missing_one()
    {
        // An X display number n listens on TCP port 6000 + n; this one accepts and stays silent.
        System.Net.Sockets.TcpListener? listener = null;
        var display = 0;
        // Tries displays 400 to 499, ports 6400 to 6499, until one can be bound. A taken port
        // throws in Start, and resetting the listener to null keeps the loop going.
        for (var n = 400; n < 500 && listener == null; n++)
        {
            try
            {
                listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 6000 + n);
                listener.Start();
                display = n;
            }
            catch (System.Net.Sockets.SocketException)
            {
                listener = null;
            }
        }

        Assert.NotNull(listener);
        // Holding the accepted sockets keeps their connections open; a collected socket would be
        // closed, and the program would see a hang-up instead of silence. The bag is filled on
        // another thread.
        var accepted = new System.Collections.Concurrent.ConcurrentBag<System.Net.Sockets.Socket>();
        _ = Task.Run(async () =>
        {
            try
            {
                while (true)
                {
                    accepted.Add(await listener.AcceptSocketAsync());
                }
            }
            catch (Exception e) when (e is System.Net.Sockets.SocketException or ObjectDisposedException)
            {
                // Stopped with the test.
            }
        });

        try
        {
            var env = Env();
            // Naming a host makes the X client connect over TCP, where the listener is, and not
            // through a local socket.
            env["DISPLAY"] = "127.0.0.1:" + display;
            env["WAYLAND_DISPLAY"] = null;
            var r = ProgramRunner.Run("dotnet", [ProgramRunner.ProgramDll, "--frames", "1"], env);
            Assert.True(r.ExitCode == 1, $"exit {r.ExitCode}\n{r.All}");
            Assert.Contains("no display: run under xvfb-run -a", r.All);
        }
        finally
        {
            // Stopping the listener first ends the accept loop, before the sockets it gathered are
            // disposed.
            listener.Stop();
            foreach (var socket in accepted)
            {
                socket.Dispose();
            }
        }
    }

    /// <summary>
    /// Each call builds a new dictionary, so a test can add or change variables without affecting
    /// another.
    /// </summary>
    private Dictionary<string, string?> Env() => new()
    {
        ["XDG_DATA_HOME"] = Path.Combine(_temp, "data"),
        ["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1",
    };

    /// <summary>
    /// Returns the fraction, 0 to 1, of the rectangle's pixels that are close to the colour. Parts
    /// outside the picture are clipped and do not count towards the total.
    /// </summary>
    internal static double ShareOfColour(Texture2D png, Color c, int x0, int y0, int w, int h)
    {
        var target = new[] { (int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255) };
        var hits = 0;
        var total = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(png.Height, y0 + h); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(png.Width, x0 + w); x++)
            {
                var i = ((y * png.Width) + x) * 4;
                total++;
                // Each channel may differ by up to 6, so a target of 128 accepts 122 to 134; alpha
                // is not compared.
                if (Math.Abs(png.Pixels[i] - target[0]) <= 6 && Math.Abs(png.Pixels[i + 1] - target[1]) <= 6 && Math.Abs(png.Pixels[i + 2] - target[2]) <= 6)
                {
                    hits++;
                }
            }
        }

        // A rectangle wholly outside the picture has no pixels, and gives 0 instead of the NaN of
        // 0 / 0.
        return total == 0 ? 0 : hits / (double)total;
    }
}

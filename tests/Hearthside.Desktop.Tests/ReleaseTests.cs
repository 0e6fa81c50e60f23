/*
 * Builds the Linux release with the repository's own script and then uses nothing but the unpacked
 * archive, so a file missing from the package shows up as a failure here. The one test goes in
 * order: make the archive, unpack it, check the files, ask the launcher for its version, then
 * render the demo scene under a virtual X server and measure colours in the screenshot. Everything
 * it writes goes below one temporary folder, which Dispose removes. The programs started from the
 * release get an environment in which dotnet can't be found on the PATH.
 */
using Hearthside.Engine.Imaging;
using Hearthside.Engine.Rendering;
using Hearthside.Game.Scenes;
using Xunit.Abstractions;

namespace Hearthside.Desktop.Tests;

/// <summary>
/// Makes the Linux release as a player gets it, unpacks it in a fresh folder and starts it with no
/// dotnet on the PATH: the picture must show the game's demo scene.
/// </summary>
public sealed class ReleaseTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly string _temp = Directory.CreateTempSubdirectory("hearthside-release-").FullName;

    public ReleaseTests(ITestOutputHelper output) => _out = output;

    public void Dispose()
    {
        // An I/O error while cleaning up must not turn a finished test into a failure, so it is
        // swallowed; other exceptions still surface.
        try
        {
            Directory.Delete(_temp, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [XvfbFact]
    public void The_linux_release_unpacked_in_a_fresh_folder_starts_without_dotnet()
    {
        var root = RepositoryRoot();
        var dist = Path.Combine(_temp, "dist");
        var made = ProgramRunner.Run("bash", [Path.Combine(root, "tools", "release.sh"), "linux-x64", dist], new Dictionary<string, string?>());
        // The script's whole output is the failure message, since the exit code alone would not
        // say which step broke.
        Assert.True(made.ExitCode == 0, made.All);
        var name = $"hearthside-{Hearthside.Engine.Runtime.GameVersion.Text}-linux-x64";
        var archive = Path.Combine(dist, name + ".tar.gz");
        Assert.True(File.Exists(archive), made.All);

        var fresh = Path.Combine(_temp, "fresh");
        Directory.CreateDirectory(fresh);
        var unpacked = ProgramRunner.Run("tar", ["-C", fresh, "-xzf", archive], new Dictionary<string, string?>());
        Assert.True(unpacked.ExitCode == 0, unpacked.All);
        var top = Path.Combine(fresh, name);

        // The launcher, the program with raylib's own library, the menu entry and every icon size.
        var launcher = Path.Combine(top, "hearthside");
        // File modes can't be read on Windows, so the check is short-circuited off Linux. Without
        // the execute bit a player could not start the launcher after unpacking.
        Assert.True(!OperatingSystem.IsLinux() || File.GetUnixFileMode(launcher).HasFlag(UnixFileMode.UserExecute));
        Assert.True(File.Exists(Path.Combine(top, "lib", "libraylib.so")));
        Assert.False(File.Exists(Path.Combine(top, "lib", "Hearthside.pdb")));
        var entry = File.ReadAllLines(Path.Combine(top, "share", "applications", "hearthside.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Icon=hearthside", entry);
        Assert.Contains("Type=Application", entry);
        foreach (var size in new[] { 16, 32, 48, 64, 128, 256, 512 })
        {
            var icon = File.ReadAllBytes(Path.Combine(top, "share", "icons", "hicolor", $"{size}x{size}", "apps", "hearthside.png"));
            // The limit of 1024 leaves room for the largest icon, 512 a side; the real size is
            // compared with the folder's name on the next line.
            Assert.True(PngCodec.TryDecode(icon, 1024, out var png, out var error), error);
            Assert.Equal((size, size), (png!.Width, png.Height));
        }

        // Built only now, because the release script and tar above run with the normal
        // environment.
        var env = WithoutDotnet();
        var version = ProgramRunner.Run(launcher, ["--version"], env);
        Assert.Equal("Hearthside " + Hearthside.Engine.Runtime.GameVersion.Text, version.Stdout.Trim());

        var shot = Path.Combine(_temp, "shot.png");
        var r = ProgramRunner.Run(
            ProgramRunner.FindOnPath("xvfb-run")!,
            ["-a", launcher, "--scene", DemoScene.Name, "--screenshot", shot, "--frames", "60", "--render-scale", "100"],
            env);
        // A machine where the X server can't start says nothing about the release. The test then
        // ends early with a note in its output, while any other failure falls through to the exit
        // code check.
        if (r.ExitCode != 0 && r.All.Contains("Xvfb failed to start", StringComparison.Ordinal))
        {
            _out.WriteLine("Skipped: xvfb-run could not start an X server here.\n" + r.All);
            return;
        }

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.All}");
        Assert.True(PngCodec.TryDecode(File.ReadAllBytes(shot), 4096, out var picture, out var decodeError), decodeError);
        Assert.Equal((1280, 720), (picture!.Width, picture.Height));
        // Shares of a colour are compared instead of exact pixels, so up to 60% of the card may
        // show something else. The sky is sampled in a strip 4 pixels high from x = 500 to the
        // right edge, 780 pixels wide at this size.
        var card = DemoScene.CardRect;
        var inside = DesktopSmokeTests.ShareOfColour(picture, DemoScene.CardColor, (int)card.X, (int)card.Y, (int)card.Width, (int)card.Height);
        var sky = DesktopSmokeTests.ShareOfColour(picture, DemoScene.SkyTop, 500, 0, picture.Width - 500, 4);
        Assert.True(inside > 0.4, $"card colour covers {inside:P0} of the card's rectangle");
        Assert.True(sky > 0.9, $"the sky's top colour covers {sky:P0} of the top edge");
    }

    /// <summary>
    /// Climbs from the test's output folder until the solution file appears. At the root of the
    /// disk GetDirectoryName gives null, which becomes the exception instead of an endless loop.
    /// </summary>
    private static string RepositoryRoot()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Hearthside.slnx")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("no Hearthside.slnx above the tests");
        }

        return root;
    }

    /// <summary>
    /// The environment with a PATH that has every program of the system's folders except dotnet
    /// (it sits in /usr/bin on a machine with the SDK), and no variable that points at a .NET install.
    /// </summary>
    private Dictionary<string, string?> WithoutDotnet()
    {
        // A folder of links is needed because dropping /usr/bin from the PATH would also hide the
        // shell and the tools that xvfb-run calls.
        var bin = Path.Combine(_temp, "bin");
        Directory.CreateDirectory(bin);
        foreach (var dir in new[] { "/usr/local/bin", "/usr/bin", "/bin" })
        {
            if (!Directory.Exists(dir))
            {
                continue;
            }

            foreach (var file in Directory.EnumerateFileSystemEntries(dir))
            {
                var link = Path.Combine(bin, Path.GetFileName(file));
                // The first folder to offer a name wins, as in a PATH search. The existence checks
                // matter because /bin is often a link to /usr/bin, and creating a link that is
                // already there throws.
                if (Path.GetFileName(file) != "dotnet" && !File.Exists(link) && !Directory.Exists(link))
                {
                    File.CreateSymbolicLink(link, file);
                }
            }
        }

        var env = new Dictionary<string, string?>
        {
            ["PATH"] = bin,
            ["XDG_DATA_HOME"] = Path.Combine(_temp, "data"),
        };
        // The test process itself runs under dotnet and may carry such variables, which a child
        // could inherit; each match gets a null entry in place of a value.
        foreach (var key in Environment.GetEnvironmentVariables().Keys.Cast<string>())
        {
            if (key.StartsWith("DOTNET_", StringComparison.Ordinal) || key.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase) || key == "NUGET_PACKAGES")
            {
                env[key] = null;
            }
        }

        return env;
    }
}

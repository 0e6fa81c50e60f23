/*
 * Runs the real program up to three times against one data folder to check who may write the save.
 * The first copy is left running in the background until its level is on disk, the second must
 * play to its end without changing that level, and the third starts after the first is killed and
 * must save again. Start returns a live process for the first copy, Run waits for the other two,
 * and SavedLevel reads the preferences file between the steps.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Hearthside.Desktop.Tests;

/// <summary>Two copies of the real program on one save: the later one says so and never writes over the first.</summary>
public sealed class SecondCopyTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("hearthside-copies-").FullName;

    private string Prefs => Path.Combine(_temp, "data", "hearthside", "prefs.json");

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [XvfbFact]
    public void A_second_copy_on_the_same_save_plays_without_saving_and_the_save_is_free_once_the_first_ends()
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Path.Combine(_temp, "data"), ["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1" };
        // So many frames that the first copy is still running while the second is tried.
        var first = Start(env, "--level", "3", "--frames", "1000000");
        try
        {
            // The first copy has stored its level: it owns the save now.
            for (var i = 0; i < 600 && SavedLevel() != 3 && !first.HasExited; i++)
            {
                // At most 600 waits of 100 ms, about a minute; the loop also stops early if the
                // first copy dies.
                Thread.Sleep(100);
            }

            Assert.Equal(3, SavedLevel());
            var second = Run(env, "--level", "5", "--frames", "30");
            Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\n{second.All}");
            Assert.Contains("another copy of the game is using", second.Stdout);
            Assert.Equal(3, SavedLevel());
            Assert.False(first.HasExited, "the first copy ended before the second was tried");
        }
        finally
        {
            // The process started here is xvfb-run, and the X server and the game are its
            // children, so the whole tree has to go. Waiting for the exit comes before the third
            // copy starts.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        // A killed copy leaves nothing that keeps the next one from saving.
        var third = Run(env, "--level", "6", "--frames", "10");
        Assert.True(third.ExitCode == 0, $"exit {third.ExitCode}\n{third.All}");
        Assert.DoesNotContain("another copy", third.Stdout);
        Assert.Equal(6, SavedLevel());
    }

    /// <summary>
    /// Null means no level can be read yet: the file or its folder is missing, the JSON is
    /// incomplete, or a key is absent. This lets the waiting loop poll while the game starts up.
    /// </summary>
    private int? SavedLevel()
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Prefs));
            return doc.RootElement.GetProperty("ints").GetProperty("Selected_level").GetInt32();
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException)
        {
            return null;
        }
    }

    private static ProgramRunner.Result Run(Dictionary<string, string?> env, params string[] args) =>
        ProgramRunner.Run(ProgramRunner.FindOnPath("xvfb-run")!, new[] { "-a", "dotnet", ProgramRunner.ProgramDll }.Concat(args), env);

    private static Process Start(Dictionary<string, string?> env, params string[] args)
    {
        var psi = new ProcessStartInfo(ProgramRunner.FindOnPath("xvfb-run")!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-a", "dotnet", ProgramRunner.ProgramDll }.Concat(args))
        {
            psi.ArgumentList.Add(a);
        }

        foreach (var (k, v) in env)
        {
            psi.Environment[k] = v;
        }

        var p = Process.Start(psi)!;
        // Both pipes are redirected and must be drained, even though the text is dropped: a full
        // pipe would block the game in the middle of the test.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }
}

/*
 * Lets the desktop tests run a command from outside: ProgramDll finds the assembly to hand to
 * dotnet, FindOnPath finds a tool such as xvfb-run, and Run starts the process and returns its
 * exit code and both output streams. A run that exceeds Timeout is killed and comes back with exit
 * code -1, not as an exception.
 */
using System.Diagnostics;

namespace Hearthside.Desktop.Tests;

/// <summary>Starts the real built program (from the desktop project's own build folder) and waits a bounded time.</summary>
internal static class ProgramRunner
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public static string ProgramDll
    {
        get
        {
            // The last two folders of the test's own path tell which build to look for:
            // bin/Release/X gives config Release and tfm X.
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var tfm = here.Name;
            var config = here.Parent?.Name ?? "Release";
            // Climbs towards the root until a folder holds both the solution file and the built
            // program.
            for (var d = here; d != null; d = d.Parent)
            {
                if (File.Exists(Path.Combine(d.FullName, "Hearthside.slnx")))
                {
                    var dll = Path.Combine(d.FullName, "src", "Hearthside.Desktop", "bin", config, tfm, "Hearthside.dll");
                    if (File.Exists(dll))
                    {
                        return dll;
                    }
                }
            }

            // The project reference copies the program next to the tests as well.
            return Path.Combine(AppContext.BaseDirectory, "Hearthside.dll");
        }
    }

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            var p = Path.Combine(dir, name);
            // An empty PATH entry is passed over, since it would turn the name into one relative
            // to the current folder.
            if (dir.Length > 0 && File.Exists(p))
            {
                return p;
            }
        }

        return null;
    }

    /// <summary>Runs a command; <paramref name="env"/> values of null remove the variable.</summary>
    public static Result Run(string file, IEnumerable<string> args, IDictionary<string, string?> env)
    {
        var psi = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            // ArgumentList does the quoting, so a path with spaces stays one argument.
            psi.ArgumentList.Add(a);
        }

        // The child starts with this process's environment, so env needs to hold only the
        // differences.
        foreach (var (k, v) in env)
        {
            if (v == null)
            {
                psi.Environment.Remove(k);
            }
            else
            {
                psi.Environment[k] = v;
            }
        }

        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"{file} did not start");
        // Both reads start before the wait; a child that filled a pipe nobody reads would block
        // and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            // xvfb-run has children of its own, which would otherwise live on and keep the pipes
            // open, so the reads below would not finish.
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return new Result(-1, stdout.Result, stderr.Result + "\n(timed out)");
        }

        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        /// <summary>
        /// Standard error follows all of standard output, so the order of lines across the two is
        /// not their order in time.
        /// </summary>
        public string All => Stdout + "\n" + Stderr;
    }
}

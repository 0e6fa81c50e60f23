using System.ComponentModel;
using System.Diagnostics;
using Hearthside.Engine.Diagnostics;

namespace Hearthside.Engine.Host;

/// <summary>
/// Opens web addresses in the system's browser. Only absolute http and https addresses with a
/// host are accepted, and the raw text must hold no white space or control characters; anything
/// else is refused with a log line. The opener (<c>xdg-open</c> on Linux and the BSDs,
/// <c>open</c> on macOS, <c>explorer</c> on Windows) is started without a shell, the address passed
/// as one argument in its normalised, escaped form.
/// </summary>
public static class SystemBrowser
{
    /// <summary>
    /// Starts a program: (file name, arguments) → started. Tests replace it to see what would be
    /// started; <see cref="DefaultLauncher"/> is the real one.
    /// </summary>
    public static Func<string, string[], bool> Launcher { get; set; } = DefaultLauncher;

    /// <summary>Opens <paramref name="url"/>; false (with a log line) when refused or not started.</summary>
    public static bool Open(string url)
    {
        if (!TryValidate(url, out var address, out var reason))
        {
            DebugLog.System($"SystemBrowser: refused to open \"{LogText.Printable(url)}\": {reason}.");
            return false;
        }

        var (file, args) = OpenerCommand(address);
        try
        {
            if (Launcher(file, args))
            {
                return true;
            }

            DebugLog.System($"SystemBrowser: could not start {file} for {address}.");
            return false;
        }
        catch (Exception e)
        {
            DebugLog.System($"SystemBrowser: could not start {file} for {address}: {e.Message}");
            return false;
        }
    }

    /// <summary>True for an address <see cref="Open"/> accepts; gives its normalised form.</summary>
    public static bool TryValidate(string? url, out string address, out string reason)
    {
        address = string.Empty;
        if (string.IsNullOrEmpty(url))
        {
            reason = "the address is empty";
            return false;
        }

        foreach (var c in url)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                reason = "the address holds white space or control characters";
                return false;
            }
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "the address is not an absolute address";
            return false;
        }

        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"the scheme \"{uri.Scheme}\" is not http or https";
            return false;
        }

        if (string.IsNullOrEmpty(uri.Host))
        {
            reason = "the address has no host";
            return false;
        }

        address = uri.AbsoluteUri;
        reason = string.Empty;
        return true;
    }

    /// <summary>The program and arguments that open <paramref name="address"/> on this system.</summary>
    public static (string FileName, string[] Arguments) OpenerCommand(string address)
    {
        if (OperatingSystem.IsWindows())
        {
            return ("explorer", [address]);
        }

        if (OperatingSystem.IsMacOS())
        {
            return ("open", [address]);
        }

        return ("xdg-open", [address]);
    }

    /// <summary>Starts the program without a shell, arguments as a list; false when it cannot start.</summary>
    public static bool DefaultLauncher(string fileName, string[] arguments)
    {
        var info = new ProcessStartInfo(fileName)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }

        try
        {
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            DebugLog.System($"SystemBrowser: {fileName} could not be started: {e.Message}");
            return false;
        }
    }
}

using System.Reflection;

namespace Hearthside.Engine.Runtime;

/// <summary>
/// The version of this build, as written once for every project (the build's Version property) and
/// read back from the assembly, so the command line and the About panel cannot disagree.
/// </summary>
public static class GameVersion
{
    /// <summary>"1.2.0" (without the source revision that the build may append after a '+').</summary>
    public static string Text { get; } = Read();

    private static string Read()
    {
        var assembly = typeof(GameVersion).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(informational))
        {
            var plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus >= 0 ? informational[..plus] : informational;
        }

        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}

namespace Hearthside.Desktop.Host;

/// <summary>
/// One option of the program: its name, the name of its value (null for a switch), its help text,
/// and what it does to the options. <see cref="Apply"/> gets the value (null for a switch) and
/// returns the new options, or null with the reason in its last argument.
/// </summary>
internal sealed record CommandLineOption(string Name, string? ValueName, string Help, CommandLineOption.Applier Apply)
{
    public delegate DesktopOptions? Applier(DesktopOptions options, string? value, out string error);

    /// <summary>A switch: no value.</summary>
    public static CommandLineOption Switch(string name, string help, Func<DesktopOptions, DesktopOptions> set) =>
        new(name, null, help, (DesktopOptions o, string? _, out string error) =>
        {
            error = string.Empty;
            return set(o);
        });

    /// <summary>An option with a text value that must not be blank.</summary>
    public static CommandLineOption Text(string name, string valueName, string what, string help, Func<DesktopOptions, string, DesktopOptions> set) =>
        new(name, valueName, help, (DesktopOptions o, string? v, out string error) =>
        {
            error = string.IsNullOrWhiteSpace(v) ? $"{name} needs {what}" : string.Empty;
            return error.Length > 0 ? null : set(o, v!);
        });

    /// <summary>An option with a whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static CommandLineOption Whole(string name, string valueName, string what, int min, int max, string help, Func<DesktopOptions, int, DesktopOptions> set) =>
        new(name, valueName, help, (DesktopOptions o, string? v, out string error) =>
        {
            var range = max == int.MaxValue ? $"of at least {min}" : $"from {min} to {max}";
            if (v == null)
            {
                error = $"{name} needs a whole number {range} ({what})";
                return null;
            }

            if (!int.TryParse(v, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            {
                error = $"{name} needs a whole number {range} ({what}), not {v}";
                return null;
            }

            error = string.Empty;
            return set(o, n);
        });

    /// <summary>An option with a number of seconds, more than 0 and at most <paramref name="max"/>.</summary>
    public static CommandLineOption Seconds(string name, float max, string help, Func<DesktopOptions, float, DesktopOptions> set) =>
        new(name, "S", help, (DesktopOptions o, string? v, out string error) =>
        {
            if (!float.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s) || !(s > 0 && s <= max))
            {
                error = $"{name} needs a number of seconds, more than 0 and at most {max}" + (v == null ? string.Empty : $", not {v}");
                return null;
            }

            error = string.Empty;
            return set(o, s);
        });
}

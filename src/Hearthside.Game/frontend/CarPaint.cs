using System.Globalization;

namespace Hearthside.Game.Frontend;

/// <summary>
/// The colour the player picked for a car, kept as "#RRGGBB" under "Car" + number + " Paint", so
/// the gameplay scene can dress the family car in it.
/// </summary>
public static class CarPaint
{
    public static string Key(int car) => "Car" + car.ToString(CultureInfo.InvariantCulture) + " Paint";

    /// <summary>The saved colour of a car, or <paramref name="fallback"/> when none (or a damaged value) is saved.</summary>
    public static Color Saved(int car, Color fallback)
    {
        var hex = PrefStore.GetString(Key(car));
        return IsHex(hex) ? Color.FromHex(hex) : fallback;
    }

    public static void Save(int car, Color c)
    {
        static int B(float v) => Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        PrefStore.SetString(Key(car), $"#{B(c.R):X2}{B(c.G):X2}{B(c.B):X2}");
    }

    private static bool IsHex(string s) =>
        s.Length == 7 && s[0] == '#' && int.TryParse(s.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
}

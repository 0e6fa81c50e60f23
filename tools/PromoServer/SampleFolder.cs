/*
 * Writes the same package list and icons into two trees, Android and 2D/Android, below the given
 * folder. Each icon is painted pixel by pixel in memory and encoded as PNG. Running it again
 * overwrites these files and leaves others alone.
 */
using Hearthside.Engine.Imaging;
using Hearthside.Engine.Rendering;

namespace Hearthside.Tools.PromoServer;

/// <summary>Writes a sample promotion folder: a list of three apps and a painted icon for each.</summary>
public static class SampleFolder
{
    /// <summary>
    /// The position in this list also picks the icon's colour and shape, so a fourth package needs
    /// a fourth colour in Write.
    /// </summary>
    public static readonly string[] Packages = ["com.example.puzzlepond", "com.example.rocketrally", "com.example.bakerybuddies"];

    public static void Write(string folder)
    {
        var colours = new[] { Color.FromHex("#3B82F6"), Color.FromHex("#E53935"), Color.FromHex("#F5A524") };
        foreach (var sub in new[] { "Android", Path.Combine("2D", "Android") })
        {
            var root = Path.Combine(folder, sub);
            Directory.CreateDirectory(Path.Combine(root, "Settings"));
            Directory.CreateDirectory(Path.Combine(root, "icons"));
            File.WriteAllText(Path.Combine(root, "Settings", "crossPromo.txt"), string.Join("\r\n", Packages) + "\r\n");
            for (var i = 0; i < Packages.Length; i++)
            {
                File.WriteAllBytes(Path.Combine(root, "icons", Packages[i] + ".png"), PngCodec.Encode(Icon(colours[i], i)));
            }
        }
    }

    private static Texture2D Icon(Color colour, int shape)
    {
        const int n = 128;
        var t = new Texture2D(n, n);
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // Pixels run from 0 to 127, so the centre lies at 63.5.
                var dx = x - 63.5f;
                var dy = y - 63.5f;
                // Square of 120 pixels: x = 4 is 59.5 from the centre and inside, x = 3 is 60.5
                // and outside, leaving a clear 4-pixel border.
                var inCard = MathF.Max(MathF.Abs(dx), MathF.Abs(dy)) < 60;
                // Shape 0 is a disc, 1 a trapezoid whose half-width shrinks from about 52 at low y
                // to 16 at high y, and anything else a rectangle.
                var inMark = shape switch
                {
                    0 => (dx * dx) + (dy * dy) < 30 * 30,
                    1 => MathF.Abs(dx) < 34 - (dy * 0.6f) && MathF.Abs(dy) < 30,
                    _ => MathF.Abs(dx) < 30 && MathF.Abs(dy) < 22,
                };
                t.SetPixel(x, y, !inCard ? Color.Clear : inMark ? Color.White : colour);
            }
        }

        return t;
    }
}

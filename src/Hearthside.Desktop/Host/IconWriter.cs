using Hearthside.Engine.Imaging;
using Hearthside.Game.Scenes.Art;
using Raylib_cs;

namespace Hearthside.Desktop.Host;

/// <summary>The game's icon as PNG files for a release, and on the window.</summary>
internal static class IconWriter
{
    public const string IconName = "hearthside";

    /// <summary>Writes DIR/hicolor/NxN/apps/hearthside.png for every size; returns the exit code.</summary>
    public static int WriteAll(string folder)
    {
        try
        {
            foreach (var size in GameIcon.Sizes)
            {
                var dir = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps");
                Directory.CreateDirectory(dir);
                var file = Path.Combine(dir, IconName + ".png");
                File.WriteAllBytes(file, PngCodec.Encode(GameIcon.Paint(size)));
                Console.WriteLine(file);
            }

            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The icons could not be written to {folder}: {e.Message}");
            return 1;
        }
    }

    /// <summary>Shows the icon on the window (in the task bar and the window switcher).</summary>
    public static unsafe void SetOnWindow()
    {
        var icon = GameIcon.Paint(64);
        fixed (byte* pixels = icon.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };

            // The window system copies the pixels.
            Raylib.SetWindowIcon(image);
        }
    }
}

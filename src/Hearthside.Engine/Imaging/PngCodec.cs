using Hearthside.Engine.Rendering;
using StbImageSharp;
using StbImageWriteSharp;
using ReadComponents = StbImageSharp.ColorComponents;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace Hearthside.Engine.Imaging;

/// <summary>
/// PNG files to and from <see cref="Texture2D"/> (8-bit RGBA, top row first) through the stb image
/// decoder and writer. The size in the header is checked against a limit, and the chunks and the
/// inflated size against the file and that size (<see cref="PngLayout"/>), before the decoder makes
/// any buffer: what it allocates is then bounded by the file and the picture's own size.
/// </summary>
public static class PngCodec
{
    /// <summary>The largest side decoded when the caller names no smaller one.</summary>
    public const int DefaultMaxSide = 4096;

    /// <summary>
    /// Decodes a PNG whose sides are at most <paramref name="maxSide"/>; false (texture null) with a
    /// short reason for anything else. Never throws.
    /// </summary>
    public static bool TryDecode(byte[] data, int maxSide, out Texture2D? texture, out string error)
    {
        texture = null;
        if (!PngHeader.TryRead(data, out var width, out var height, out error))
        {
            return false;
        }

        if (width > maxSide || height > maxSide)
        {
            error = $"the image is {width}x{height}, more than {maxSide} a side";
            return false;
        }

        if (!PngLayout.TryCheck(data, width, height, out var layoutError))
        {
            error = "the image could not be decoded: " + layoutError;
            return false;
        }

        try
        {
            var image = ImageResult.FromMemory(data, ReadComponents.RedGreenBlueAlpha);
            if (image.Width != width || image.Height != height || image.Data.Length != width * height * 4)
            {
                error = "the image could not be decoded: its data does not match its header";
                return false;
            }

            texture = new Texture2D(width, height, image.Data);
            return true;
        }
        catch (Exception e)
        {
            // The decoder reports damaged data by throwing; any kind, even running out of memory,
            // means "not a usable picture" and never reaches the caller.
            error = "the image could not be decoded: " + e.Message;
            return false;
        }
    }

    /// <summary>The texture as an RGBA PNG.</summary>
    public static byte[] Encode(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        using var output = new MemoryStream();
        new ImageWriter().WritePng(texture.Pixels, texture.Width, texture.Height, WriteComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }
}

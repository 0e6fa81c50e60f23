using System.Buffers.Binary;

namespace Hearthside.Engine.Imaging;

/// <summary>
/// The size a PNG claims, read from its signature and first chunk (IHDR) without decoding
/// anything: a few hundred bytes can claim a picture of gigabytes, so the size is judged first.
/// </summary>
public static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Signature, IHDR length and type: the 16 bytes before the width.</summary>
    private const int WidthOffset = 16;

    public static bool HasSignature(ReadOnlySpan<byte> data) => data.StartsWith(Signature);

    /// <summary>The claimed width and height; false with the reason when the start is not a PNG header.</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out int width, out int height, out string error)
    {
        width = height = 0;
        if (!HasSignature(data))
        {
            error = "the image is not a PNG";
            return false;
        }

        if (data.Length < WidthOffset + 8
            || BinaryPrimitives.ReadUInt32BigEndian(data[8..]) != 13
            || !data.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            error = "the PNG does not start with its header chunk";
            return false;
        }

        var w = BinaryPrimitives.ReadUInt32BigEndian(data[WidthOffset..]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(data[(WidthOffset + 4)..]);
        if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue)
        {
            error = $"the PNG header claims a size of {w}x{h}";
            return false;
        }

        width = (int)w;
        height = (int)h;
        error = string.Empty;
        return true;
    }
}

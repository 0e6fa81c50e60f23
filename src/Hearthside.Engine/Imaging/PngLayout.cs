using System.Buffers.Binary;
using System.IO.Compression;

namespace Hearthside.Engine.Imaging;

/// <summary>
/// Walks a PNG's chunks before the decoder sees them: every chunk must fit inside the file, and
/// the image data, once inflated, may not be larger than the header's width and height allow. A
/// chunk that claims gigabytes, or a small stream that inflates to far more than the picture
/// needs, is refused here, so decoding stays within a bound set by the header and the file size.
/// </summary>
public static class PngLayout
{
    private const int SignatureLength = 8;
    private const int ChunkOverhead = 12; // Length, type and CRC around each chunk's data.

    /// <summary>
    /// True when the chunks are whole and the inflated image data fits the header's size; false with
    /// a short reason otherwise. Reads at most the file and a small buffer; never throws.
    /// </summary>
    public static bool TryCheck(ReadOnlySpan<byte> data, int width, int height, out string error)
    {
        if (data.Length < SignatureLength + ChunkOverhead + 13)
        {
            error = "the file is too short";
            return false;
        }

        var colourType = data[SignatureLength + 8 + 9];
        var depth = data[SignatureLength + 8 + 8];
        var interlace = data[SignatureLength + 8 + 12];
        var expected = RawSize(width, height, colourType, depth, interlace);
        if (expected < 0)
        {
            error = $"colour type {colourType} at depth {depth} (interlace {interlace}) is not a PNG format";
            return false;
        }

        if (data.Length > MaxFileBytes(expected))
        {
            error = $"the file is {data.Length} bytes, more than a {width}x{height} picture can need";
            return false;
        }

        using var idat = new MemoryStream();
        var offset = SignatureLength;
        var ended = false;
        while (offset < data.Length && !ended)
        {
            if (data.Length - offset < ChunkOverhead)
            {
                error = "the file ends inside a chunk";
                return false;
            }

            var length = BinaryPrimitives.ReadUInt32BigEndian(data[offset..]);
            if (length > (uint)(data.Length - offset - ChunkOverhead))
            {
                error = $"a chunk claims {length} bytes, more than the file holds";
                return false;
            }

            var type = data.Slice(offset + 4, 4);
            var body = data.Slice(offset + 8, (int)length);
            if (type.SequenceEqual("IDAT"u8))
            {
                idat.Write(body);
            }

            ended = type.SequenceEqual("IEND"u8);
            offset += ChunkOverhead + (int)length;
        }

        if (idat.Length == 0)
        {
            error = "the file holds no image data";
            return false;
        }

        idat.Position = 0;
        return InflatesWithin(idat, expected, out error);
    }

    /// <summary>
    /// The largest file a picture of <paramref name="rawSize"/> filtered bytes can need: its data
    /// stored uncompressed (a few bytes per 64 KiB block) and up to a MiB of other chunks.
    /// </summary>
    public static long MaxFileBytes(long rawSize) => rawSize + (rawSize / 64) + (1024 * 1024);

    /// <summary>Bytes of filtered rows the header's size needs (a filter byte before each row); -1 for a format PNG does not have.</summary>
    public static long RawSize(int width, int height, int colourType, int depth, int interlace)
    {
        var channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        var depthFits = colourType switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            _ => depth is 8 or 16,
        };
        if (channels == 0 || !depthFits || interlace > 1 || width <= 0 || height <= 0)
        {
            return -1;
        }

        var bits = (long)channels * depth;
        if (interlace == 0)
        {
            return height * (1 + (((width * bits) + 7) / 8));
        }

        // The seven passes of the interlaced layout: start and step across and down.
        ReadOnlySpan<int> x0 = [0, 4, 0, 2, 0, 1, 0], dx = [8, 8, 4, 4, 2, 2, 1];
        ReadOnlySpan<int> y0 = [0, 0, 4, 0, 2, 0, 1], dy = [8, 8, 8, 4, 4, 2, 2];
        long total = 0;
        for (var p = 0; p < 7; p++)
        {
            long w = (width - x0[p] + dx[p] - 1) / dx[p];
            long h = (height - y0[p] + dy[p] - 1) / dy[p];
            if (w > 0 && h > 0)
            {
                total += h * (1 + (((w * bits) + 7) / 8));
            }
        }

        return total;
    }

    private static bool InflatesWithin(Stream compressed, long expected, out string error)
    {
        var buffer = new byte[16 * 1024];
        long inflated = 0;
        try
        {
            using var z = new ZLibStream(compressed, CompressionMode.Decompress);
            int n;
            while ((n = z.Read(buffer, 0, buffer.Length)) > 0)
            {
                inflated += n;
                if (inflated > expected)
                {
                    error = $"the image data inflates to more than the {expected} bytes its size needs";
                    return false;
                }
            }
        }
        catch (InvalidDataException e)
        {
            error = "the image data is not a valid stream: " + e.Message;
            return false;
        }

        error = string.Empty;
        return true;
    }
}

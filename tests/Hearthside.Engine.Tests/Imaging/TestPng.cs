/*
 * Assembles PNG files in memory, sound ones and ones that lie about their size or a chunk's
 * length. Build splits the pixels into passes, filters each row against the one above it,
 * compresses the result and frames it with WriteChunk. WithClaimedSize and WithChunkLength patch a
 * copy of a finished file by byte offset, so they rely on the signature being followed directly by
 * the chunks. WithInflatedData skips the rows and compresses a chosen number of zero bytes under
 * an RGBA header.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Hearthside.Engine.Tests.Imaging;

/// <summary>Builds PNG files of any colour type and depth from unfiltered rows, applying a chosen filter per row.</summary>
public static class TestPng
{
    public static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Rows are packed, unfiltered bytes without the leading filter byte. At least one row and one
    /// filter are needed, and idatParts must be 1 or more because it is a divisor.
    /// </summary>
    public static byte[] Build(
        int width,
        int height,
        int depth,
        int colourType,
        byte[][] rows,
        int[] filters,
        byte[]? palette = null,
        byte[]? trns = null,
        int interlace = 0,
        bool withEnd = true,
        int idatParts = 1)
    {
        var channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        // Filters look back by whole bytes, so pixels under a byte count as 1: one channel at
        // depth 1 gives 1 / 8 = 0, raised to 1, while RGB at depth 16 gives 3 * 16 / 8 = 6.
        var bpp = Math.Max(1, channels * depth / 8);
        using var rawStream = new MemoryStream();
        var passes = interlace == 1 ? Adam7(rows, width, bpp) : [rows];
        var n = 0;
        foreach (var pass in passes)
        {
            // The row above the first row of a pass counts as zeros, so prev starts afresh here
            // instead of carrying over from the previous pass.
            var prev = new byte[pass[0].Length];
            foreach (var row in pass)
            {
                // The filter list repeats when it is shorter than the image, and n runs on across
                // interlace passes.
                var filter = filters[n++ % filters.Length];
                rawStream.WriteByte((byte)filter);
                rawStream.Write(Filter(row, prev, bpp, filter));
                // Prediction uses the unfiltered row, which is what a decoder has rebuilt by then.
                prev = row;
            }
        }

        using var compressed = new MemoryStream();
        // The zlib stream must be disposed before compressed is read, or the last block and
        // checksum would be missing; leaveOpen keeps the target usable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(rawStream.ToArray());
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)depth;
        // Bytes 10 and 11, the compression and filter methods, stay 0, the one value PNG defines
        // for them.
        header[9] = (byte)colourType;
        header[12] = (byte)interlace;

        using var png = new MemoryStream();
        png.Write(Signature);
        WriteChunk(png, "IHDR", header);
        // An ancillary chunk, which a decoder has to be able to step over.
        WriteChunk(png, "tEXt", "Comment\0made by the tests"u8);
        if (palette != null)
        {
            WriteChunk(png, "PLTE", palette);
        }

        if (trns != null)
        {
            WriteChunk(png, "tRNS", trns);
        }

        var data = compressed.ToArray();
        // Rounds up so that the parts cover the data: 10 bytes in 3 parts gives (10 + 2) / 3 = 4,
        // hence chunks of 4, 4 and 2. Small data can give fewer chunks than asked: 4 bytes in 3
        // parts makes two of 2.
        var part = (data.Length + idatParts - 1) / idatParts;
        for (var i = 0; i < data.Length; i += part)
        {
            WriteChunk(png, "IDAT", data.AsSpan(i, Math.Min(part, data.Length - i)));
        }

        if (withEnd)
        {
            WriteChunk(png, "IEND", []);
        }

        return png.ToArray();
    }

    /// <summary>The seven interlace passes of whole-byte pixels, each a list of its rows; empty passes left out.</summary>
    private static List<byte[][]> Adam7(byte[][] rows, int width, int bpp)
    {
        (int X, int Y, int Dx, int Dy)[] steps = [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];
        var passes = new List<byte[][]>();
        foreach (var (x0, y0, dx, dy) in steps)
        {
            // Pixels are copied by byte offset x * bpp, so depths below 8 bits cannot be
            // interlaced here.
            var pass = new List<byte[]>();
            for (var y = y0; y < rows.Length; y += dy)
            {
                var row = new List<byte>();
                for (var x = x0; x < width; x += dx)
                {
                    row.AddRange(rows[y].AsSpan(x * bpp, bpp).ToArray());
                }

                // A narrow image has no columns in some passes: at width 1 the second pass starts
                // at x = 4 and adds nothing. Such passes carry no filter bytes either.
                if (row.Count > 0)
                {
                    pass.Add(row.ToArray());
                }
            }

            if (pass.Count > 0)
            {
                passes.Add(pass.ToArray());
            }
        }

        return passes;
    }

    /// <summary>One chunk: length, type, data, CRC-32 of type and data.</summary>
    public static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        // The type must be four ASCII characters. The length counts the data alone, while the CRC
        // covers type and data.
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        output.Write(four);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        var crc = new Crc32();
        crc.Append(typeBytes);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(four, crc.GetCurrentHashAsUInt32());
        output.Write(four);
    }

    /// <summary>A copy whose header claims another size (its CRC made right again), data unchanged.</summary>
    public static byte[] WithClaimedSize(byte[] png, int width, int height)
    {
        var copy = (byte[])png.Clone();
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        // The CRC sits at 29, after 8 signature, 4 length, 4 type and 13 header bytes, and covers
        // the 17 bytes from the type at 12.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), Crc32.HashToUInt32(copy.AsSpan(12, 17)));
        return copy;
    }

    /// <summary>A copy whose first chunk of <paramref name="type"/> claims <paramref name="length"/> bytes of data (the bytes themselves unchanged).</summary>
    public static byte[] WithChunkLength(byte[] png, string type, uint length)
    {
        var copy = (byte[])png.Clone();
        var offset = 8;
        while (Encoding.ASCII.GetString(copy, offset + 4, 4) != type)
        {
            // Steps over length, type and CRC (12 bytes) plus the data. A type that is not in the
            // file runs off the end and throws.
            offset += 12 + BinaryPrimitives.ReadInt32BigEndian(copy.AsSpan(offset));
        }

        // The stored CRC still matches the original type and data, since it does not cover the
        // length.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(offset), length);
        return copy;
    }

    /// <summary>A PNG of <paramref name="width"/> x <paramref name="height"/> RGBA whose image data inflates to <paramref name="inflated"/> zero bytes.</summary>
    public static byte[] WithInflatedData(int width, int height, int inflated)
    {
        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // The amount is independent of the claimed size: 2 x 2 RGBA needs 2 * (1 + 2 * 4) = 18
            // bytes, and more or fewer can be given.
            z.Write(new byte[inflated]);
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        using var png = new MemoryStream();
        png.Write(Signature);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Filter(byte[] row, byte[] prev, int bpp, int filter)
    {
        var o = new byte[row.Length];
        for (var i = 0; i < row.Length; i++)
        {
            // Left, above and upper left; neighbours outside the image count as 0.
            int a = i >= bpp ? row[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            var predictor = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => PaethReference(a, b, c),
                _ => 0,
            };
            // The cast wraps modulo 256: 10 - 250 = -240 is stored as 16, and 16 + 250 wraps back
            // to 10.
            o[i] = (byte)(row[i] - predictor);
        }

        return o;
    }

    // The Paeth predictor, as the PNG format defines it.
    private static int PaethReference(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c; ties go to a, then b, then c. With a = 10, b =
        // 25, c = 20 the estimate is 15, the distances are 5, 10 and 5, and a wins over c.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc)
        {
            return a;
        }

        if (pb <= pc)
        {
            return b;
        }

        return c;
    }
}

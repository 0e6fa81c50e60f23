/*
 * Builds a PNG byte by byte for decoder tests, so a test can ask for layouts and damage that an
 * ordinary encoder would not produce. Build filters each row against the unfiltered row before it,
 * compresses all rows as one zlib stream, then writes the signature and the chunks in order, with
 * palette and transparency ahead of the picture data. The chunk framing comes from
 * PngEncoder.WriteChunk; the filtering is done here, with its own Paeth predictor.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Hearthside.Engine.Net;

namespace Hearthside.Engine.Tests.Net;

/// <summary>Builds PNG files of any colour type and depth from unfiltered rows, applying a chosen filter per row.</summary>
public static class TestPng
{
    public static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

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
        // Filters look back by whole bytes, never less than one: 1-bit grey gives 1 * 1 / 8 = 0,
        // raised to 1, while 16-bit RGBA gives 4 * 16 / 8 = 8.
        var bpp = Math.Max(1, channels * depth / 8);
        using var rawStream = new MemoryStream();
        var prev = new byte[rows[0].Length];
        for (var y = 0; y < rows.Length; y++)
        {
            // The filter list repeats down the picture, so a single entry covers every row; an
            // empty list would divide by zero.
            var filter = filters[y % filters.Length];
            rawStream.WriteByte((byte)filter);
            rawStream.Write(Filter(rows[y], prev, bpp, filter));
            prev = rows[y];
        }

        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(rawStream.ToArray());
        }

        // Bytes 10 and 11, the compression and filter methods, stay zero, the only value PNG
        // defines for them.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)depth;
        header[9] = (byte)colourType;
        header[12] = (byte)interlace;

        using var png = new MemoryStream();
        png.Write(Signature);
        PngEncoder.WriteChunk(png, "IHDR", header);
        PngEncoder.WriteChunk(png, "tEXt", "Comment\0made by the tests"u8);
        if (palette != null)
        {
            PngEncoder.WriteChunk(png, "PLTE", palette);
        }

        if (trns != null)
        {
            PngEncoder.WriteChunk(png, "tRNS", trns);
        }

        var data = compressed.ToArray();
        // Rounds up so no byte is left over: 10 bytes in 3 parts gives a size of 4, hence chunks
        // of 4, 4 and 2.
        var part = (data.Length + idatParts - 1) / idatParts;
        for (var i = 0; i < data.Length; i += part)
        {
            PngEncoder.WriteChunk(png, "IDAT", data.AsSpan(i, Math.Min(part, data.Length - i)));
        }

        if (withEnd)
        {
            PngEncoder.WriteChunk(png, "IEND", []);
        }

        return png.ToArray();
    }

    private static byte[] Filter(byte[] row, byte[] prev, int bpp, int filter)
    {
        var o = new byte[row.Length];
        for (var i = 0; i < row.Length; i++)
        {
            // Neighbours left of the first pixel count as 0, and Build passes a zeroed row as the
            // one above the first.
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
            // The cast wraps modulo 256, which the decoder undoes by adding: 3 - 5 = -2 is stored
            // as 254.
            o[i] = (byte)(row[i] - predictor);
        }

        return o;
    }

    // The Paeth predictor, as the PNG format defines it.
    private static int PaethReference(int a, int b, int c)
    {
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

/*
 * Decodes a PNG byte array into an RGBA texture, reporting failure through a result and an error
 * text. TryDecode wraps Decode and turns the exceptions expected from damaged data into errors.
 * Decode walks the chunks, checking each CRC and gathering header, palette, transparency and
 * compressed data; it then inflates the data, has Unfilter rebuild the rows in place, and passes
 * each row to ConvertRow. The order matters: size and format are checked before the pixel buffers
 * are allocated, and later steps index those buffers relying on these checks.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using Hearthside.Engine.Rendering;

namespace Hearthside.Engine.Net;

/// <summary>
/// Our own PNG reader into an RGBA <see cref="Texture2D"/> (top row first). Handles every
/// standard colour type (0 grey, 2 RGB, 3 palette with tRNS, 4 grey+alpha, 6 RGBA) at every
/// bit depth the format allows (16-bit samples keep their high byte), non-interlaced, with all
/// five row filters, and checks every chunk's CRC. Adam7-interlaced images are rejected with a
/// clear error. Never throws: bad input gives false and a readable error.
/// </summary>
public static class PngDecoder
{
    /// <summary>Largest accepted width or height.</summary>
    public const int MaxSide = 16384;

    /// <summary>Largest accepted pixel count (64 MiB of RGBA).</summary>
    public const long MaxPixels = 16L * 1024 * 1024;

    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>True when <paramref name="data"/> starts with the PNG signature.</summary>
    public static bool HasSignature(ReadOnlySpan<byte> data) => data.Length >= 8 && data[..8].SequenceEqual(Signature);

    public static bool TryDecode(byte[] data, [NotNullWhen(true)] out Texture2D? texture, out string error)
    {
        texture = null;
        try
        {
            // Null is treated as an empty array, so it ends in the ordinary "no PNG signature"
            // error.
            return Decode(data ?? [], out texture, out error);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException or OverflowException or ArgumentException or IndexOutOfRangeException)
        {
            texture = null;
            error = "PNG image data is damaged: " + e.Message;
            return false;
        }
    }

    private static bool Decode(byte[] data, out Texture2D? texture, out string error)
    {
        texture = null;
        if (!HasSignature(data))
        {
            error = "not a PNG image (no PNG signature)";
            return false;
        }

        var pos = 8;
        var seenHeader = false;
        var seenEnd = false;
        int width = 0, height = 0, depth = 0, colourType = 0;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var idat = new MemoryStream();

        while (pos < data.Length)
        {
            // A chunk takes at least 12 bytes: 4 of length, 4 of type, an empty body and 4 of CRC.
            if (data.Length - pos < 12)
            {
                error = "PNG file is truncated (partial chunk)";
                return false;
            }

            var length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            // The check above keeps the remaining size from going negative, so the cast to uint is
            // sound. Once this passes, length fits an int and the slices below stay inside the
            // array.
            if (length > int.MaxValue || length > (uint)(data.Length - pos - 12))
            {
                error = "PNG file is truncated (chunk runs past the end)";
                return false;
            }

            var typeSpan = data.AsSpan(pos + 4, 4);
            var type = System.Text.Encoding.ASCII.GetString(typeSpan);
            var body = data.AsSpan(pos + 8, (int)length);
            var storedCrc = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos + 8 + (int)length));
            // The CRC covers the type and the body but not the length field, hence the start at
            // pos + 4 and the 4 extra bytes.
            if (Crc32.Compute(data.AsSpan(pos + 4, 4 + (int)length)) != storedCrc)
            {
                error = $"PNG chunk {Printable(type)} has a bad CRC";
                return false;
            }

            // Advances past the whole chunk before the switch; body and typeSpan are already
            // sliced and keep pointing at this chunk.
            pos += 12 + (int)length;

            if (!seenHeader && type != "IHDR")
            {
                error = "PNG file does not start with an IHDR chunk";
                return false;
            }

            switch (type)
            {
                case "IHDR":
                    if (seenHeader || body.Length != 13)
                    {
                        error = "PNG IHDR chunk is malformed";
                        return false;
                    }

                    seenHeader = true;
                    var w = BinaryPrimitives.ReadUInt32BigEndian(body);
                    var h = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                    depth = body[8];
                    colourType = body[9];
                    // The product is taken as long so it cannot wrap. 16384x1024 is exactly
                    // MaxPixels and passes; 16384x1025 does not. The limit also keeps the later
                    // int products, such as width * height * 4, in range.
                    if (w == 0 || h == 0 || w > MaxSide || h > MaxSide || (long)w * h > MaxPixels)
                    {
                        error = $"PNG size {w}x{h} is not supported (at most {MaxSide} a side, {MaxPixels} pixels)";
                        return false;
                    }

                    width = (int)w;
                    height = (int)h;
                    if (!ValidDepth(colourType, depth))
                    {
                        error = $"PNG colour type {colourType} with bit depth {depth} is not supported";
                        return false;
                    }

                    if (body[10] != 0 || body[11] != 0)
                    {
                        error = "PNG compression or filter method is unknown";
                        return false;
                    }

                    if (body[12] == 1)
                    {
                        error = "interlaced (Adam7) PNG images are not supported";
                        return false;
                    }

                    if (body[12] != 0)
                    {
                        error = $"PNG interlace method {body[12]} is unknown";
                        return false;
                    }

                    break;
                case "PLTE":
                    // Three bytes per entry and at most 256 entries, the most an 8-bit index can
                    // reach.
                    if (body.Length == 0 || body.Length % 3 != 0 || body.Length > 256 * 3)
                    {
                        error = "PNG palette is malformed";
                        return false;
                    }

                    palette = body.ToArray();
                    break;
                case "tRNS":
                    // Kept raw because its meaning depends on the colour type: a colour key for
                    // grey and RGB, a list of alpha values for a palette. ConvertRow interprets
                    // it.
                    transparency = body.ToArray();
                    break;
                case "IDAT":
                    // The bodies of successive IDAT chunks form one zlib stream that may be split
                    // at any byte, so they are joined before inflating.
                    idat.Write(body);
                    break;
                case "IEND":
                    seenEnd = true;
                    break;
                default:
                    // Bit 0x20 makes an ASCII letter lower case, which marks a chunk as optional:
                    // gAMA is skipped, while an unknown type with a capital first letter stops
                    // decoding.
                    if ((typeSpan[0] & 0x20) == 0)
                    {
                        error = $"PNG has an unknown critical chunk {Printable(type)}";
                        return false;
                    }

                    break; // Ancillary chunks (gAMA, pHYs, tEXt, ...) are skipped.
            }

            // The break in the IEND case leaves only the switch, so the loop is ended here. Bytes
            // after IEND are not read.
            if (seenEnd)
            {
                break;
            }
        }

        // Reached only when nothing follows the signature, since a first chunk other than IHDR has
        // already been refused.
        if (!seenHeader)
        {
            error = "PNG file has no IHDR chunk";
            return false;
        }

        if (!seenEnd)
        {
            error = "PNG file is truncated (no IEND chunk)";
            return false;
        }

        if (idat.Length == 0)
        {
            error = "PNG file has no image data (IDAT)";
            return false;
        }

        // ConvertRow reads the palette without a null check for colour type 3 and relies on this
        // test.
        if (colourType == 3 && palette == null)
        {
            error = "PNG palette image has no PLTE chunk";
            return false;
        }

        var channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var bitsPerPixel = channels * depth;
        // Filters work on whole bytes, reaching back one pixel but at least one byte: 1-bit grey
        // gives 1, 8-bit RGB 3, 16-bit RGBA 8.
        var filterStep = Math.Max(1, bitsPerPixel / 8);
        // Rows are padded to a full byte: 10 pixels of 1 bit need (10 + 7) / 8 = 2 bytes.
        var stride = (int)(((long)width * bitsPerPixel + 7) / 8);
        // Each row has one extra byte in front, which names its filter.
        var raw = new byte[(long)height * (stride + 1)];

        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress, leaveOpen: true))
        {
            try
            {
                // Reads exactly the size worked out from the header, so the output cannot grow
                // past it; surplus data is ignored. A corrupt stream throws InvalidDataException,
                // which TryDecode turns into an error.
                z.ReadExactly(raw);
            }
            catch (EndOfStreamException)
            {
                error = "PNG image data is truncated (fewer rows than the header says)";
                return false;
            }
        }

        if (!Unfilter(raw, height, stride, filterStep, out error))
        {
            return false;
        }

        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // The + 1 skips the filter byte, which Unfilter leaves in place.
            var row = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var outRow = rgba.AsSpan(y * width * 4, width * 4);
            ConvertRow(row, outRow, width, depth, colourType, palette, transparency);
        }

        texture = new Texture2D(width, height, rgba);
        error = string.Empty;
        return true;
    }

    /// <summary>
    /// Refuses other colour types too, so the switches on colour type in Decode and ConvertRow can
    /// use their default for type 6.
    /// </summary>
    private static bool ValidDepth(int colourType, int depth) => colourType switch
    {
        0 => depth is 1 or 2 or 4 or 8 or 16,
        3 => depth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => depth is 8 or 16,
        _ => false,
    };

    /// <summary>
    /// Undoes the row filters in place. Rows must go top to bottom and bytes left to right, because
    /// each step adds bytes already restored. Sums are modulo 256: 250 plus 10 gives 4.
    /// </summary>
    private static bool Unfilter(byte[] raw, int height, int stride, int bpp, out string error)
    {
        // Stands in for the row above the first one, which the format treats as zeros.
        var zero = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var start = y * (stride + 1);
            var filter = raw[start];
            var cur = raw.AsSpan(start + 1, stride);
            // The row above begins stride + 1 bytes before this row's data at start + 1, which is
            // start - stride.
            ReadOnlySpan<byte> prev = y == 0 ? zero : raw.AsSpan(start - stride, stride);
            switch (filter)
            {
                case 0:
                    break;
                case 1:
                    // Starts at bpp because the first pixel has no left neighbour; zero would be
                    // added, so its bytes stay as they are.
                    for (var i = bpp; i < stride; i++)
                    {
                        cur[i] += cur[i - bpp];
                    }

                    break;
                case 2:
                    for (var i = 0; i < stride; i++)
                    {
                        cur[i] += prev[i];
                    }

                    break;
                case 3:
                    for (var i = 0; i < stride; i++)
                    {
                        var left = i >= bpp ? cur[i - bpp] : 0;
                        // The sum is an int, so the carry survives the halving: 200 and 100 give
                        // 150.
                        cur[i] += (byte)((left + prev[i]) >> 1);
                    }

                    break;
                case 4:
                    for (var i = 0; i < stride; i++)
                    {
                        var a = i >= bpp ? cur[i - bpp] : 0;
                        var b = prev[i];
                        var c = i >= bpp ? prev[i - bpp] : 0;
                        cur[i] += Paeth(a, b, c);
                    }

                    break;
                default:
                    error = $"PNG row {y} has an unknown filter type {filter}";
                    return false;
            }
        }

        error = string.Empty;
        return true;
    }

    /// <summary>
    /// Picks whichever of left (a), above (b) and upper left (c) is nearest to a + b - c. For 10,
    /// 20 and 12 the estimate is 18 with distances 8, 2 and 6, so 20 is returned. Ties go to a,
    /// then b; changing that order would decode rows wrongly.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc)
        {
            return (byte)a;
        }

        return pb <= pc ? (byte)b : (byte)c;
    }

    /// <summary>
    /// Writes four output bytes per pixel from one unfiltered row, so o must hold width * 4 bytes.
    /// </summary>
    private static void ConvertRow(ReadOnlySpan<byte> row, Span<byte> o, int width, int depth, int colourType, byte[]? palette, byte[]? trns)
    {
        switch (colourType)
        {
            case 0:
            {
                var maxValue = (1 << depth) - 1;
                // The transparent grey is a big-endian 16-bit value. Without one the key is -1,
                // which no sample equals, so the row stays opaque.
                var key = trns is { Length: >= 2 } ? (trns[0] << 8) | trns[1] : -1;
                for (var x = 0; x < width; x++)
                {
                    var v = Sample(row, x, depth);
                    // Low depths are stretched to the full range: at 2 bits the values 0 to 3
                    // become 0, 85, 170 and 255.
                    var g = depth == 16 ? (byte)(v >> 8) : (byte)(v * 255 / maxValue);
                    o[x * 4] = o[(x * 4) + 1] = o[(x * 4) + 2] = g;
                    o[(x * 4) + 3] = v == key ? (byte)0 : (byte)255;
                }

                break;
            }

            case 2:
            {
                // The key is compared with the full samples, not the reduced ones, so 16-bit
                // colours that differ only in their low bytes are still told apart.
                var key = trns is { Length: >= 6 }
                    ? ((trns[0] << 8) | trns[1], (trns[2] << 8) | trns[3], (trns[4] << 8) | trns[5])
                    : (-1, -1, -1);
                for (var x = 0; x < width; x++)
                {
                    var r = Sample(row, x * 3, depth);
                    var g = Sample(row, (x * 3) + 1, depth);
                    var b = Sample(row, (x * 3) + 2, depth);
                    o[x * 4] = To8(r, depth);
                    o[(x * 4) + 1] = To8(g, depth);
                    o[(x * 4) + 2] = To8(b, depth);
                    o[(x * 4) + 3] = (r, g, b) == key ? (byte)0 : (byte)255;
                }

                break;
            }

            case 3:
            {
                var entries = palette!.Length / 3;
                for (var x = 0; x < width; x++)
                {
                    var i = Sample(row, x, depth);
                    if (i < entries)
                    {
                        o[x * 4] = palette[i * 3];
                        o[(x * 4) + 1] = palette[(i * 3) + 1];
                        o[(x * 4) + 2] = palette[(i * 3) + 2];
                        // The alpha list may be shorter than the palette; entries beyond its end
                        // are opaque.
                        o[(x * 4) + 3] = trns != null && i < trns.Length ? trns[i] : (byte)255;
                    }
                    else
                    {
                        // An index past the palette: opaque black, as common decoders show it.
                        o[x * 4] = o[(x * 4) + 1] = o[(x * 4) + 2] = 0;
                        o[(x * 4) + 3] = 255;
                    }
                }

                break;
            }

            case 4:
                for (var x = 0; x < width; x++)
                {
                    var g = To8(Sample(row, x * 2, depth), depth);
                    o[x * 4] = o[(x * 4) + 1] = o[(x * 4) + 2] = g;
                    o[(x * 4) + 3] = To8(Sample(row, (x * 2) + 1, depth), depth);
                }

                break;
            default:
                // Samples are already in RGBA order, so the row is converted sample by sample
                // without regard to pixels.
                for (var x = 0; x < width * 4; x++)
                {
                    o[x] = To8(Sample(row, x, depth), depth);
                }

                break;
        }
    }

    /// <summary>The n-th sample of a row at the given bit depth (16-bit samples as full values).</summary>
    private static int Sample(ReadOnlySpan<byte> row, int n, int depth)
    {
        switch (depth)
        {
            case 8:
                return row[n];
            case 16:
                return (row[n * 2] << 8) | row[(n * 2) + 1];
            default:
                // Samples narrower than a byte are packed from the high bit down. At depth 2,
                // sample 5 starts at bit 10: byte 1, offset 2, so the byte is shifted right by 8 -
                // 2 - 2 = 4 and masked with 3.
                var bit = n * depth;
                return (row[bit >> 3] >> (8 - depth - (bit & 7))) & ((1 << depth) - 1);
        }
    }

    /// <summary>
    /// Meant for 8- and 16-bit samples only; narrower grey values are scaled in ConvertRow instead.
    /// </summary>
    private static byte To8(int v, int depth) => depth == 16 ? (byte)(v >> 8) : (byte)v;

    /// <summary>
    /// Chunk types come straight from the file, so characters outside printable ASCII become
    /// question marks before they enter an error text.
    /// </summary>
    private static string Printable(string type) => new(type.Select(c => c is >= ' ' and <= '~' ? c : '?').ToArray());
}

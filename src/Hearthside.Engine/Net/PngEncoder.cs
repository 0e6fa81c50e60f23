/*
 * Builds a whole PNG in memory: the signature, then IHDR, a single IDAT holding the
 * zlib-compressed rows, and IEND, in that order. Encode prepares each chunk's data and WriteChunk
 * frames it, so lengths and checksums are worked out in one place.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Hearthside.Engine.Rendering;

namespace Hearthside.Engine.Net;

/// <summary>Writes a texture as an 8-bit RGBA, non-interlaced PNG (every row with filter 0).</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        // Four bytes a pixel, so at width 3 a row is 12 bytes and row 2 starts at byte 24.
        var rowBytes = texture.Width * 4;
        using var output = new MemoryStream();
        output.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.Height);
        header[8] = 8; // bit depth
        header[9] = 6; // colour type: RGBA
        header[10] = 0; // compression: deflate
        header[11] = 0; // filter method
        header[12] = 0; // no interlace
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // This inner using must end before ToArray below: disposing the zlib stream writes its
            // last block and checksum, and leaveOpen keeps the buffer usable.
            using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                for (var y = 0; y < texture.Height; y++)
                {
                    // A filter byte leads each row, so the unpacked data is Height * (rowBytes +
                    // 1) bytes.
                    z.WriteByte(0);
                    z.Write(texture.Pixels, y * rowBytes, rowBytes);
                }
            }

            WriteChunk(output, "IDAT", compressed.ToArray());
        }

        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>Writes one chunk: length, type, data, CRC of type and data.</summary>
    internal static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        output.Write(four);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The CRC runs on from type to data and leaves out the length.
        var crc = Crc32.Finish(Crc32.Update(Crc32.Update(Crc32.Start, typeBytes), data));
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        output.Write(four);
    }
}

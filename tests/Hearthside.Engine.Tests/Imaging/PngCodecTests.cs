/*
 * Checks the PNG decoder from both sides: pictures it must read exactly, and input it must refuse
 * with a message. Most files are put together by TestPng from known rows, so the decoder is
 * compared with the source bytes and not just with its own encoder. Decode and AssertRejected wrap
 * the two outcomes for the tests that need nothing more. The tests with lying headers and chunks
 * also measure the memory allocated during the call, because a refusal that comes after a huge
 * allocation would be too late.
 */
using System.Text;
using Hearthside.Engine.Imaging;
using Hearthside.Engine.Rendering;

namespace Hearthside.Engine.Tests.Imaging;

public sealed class PngCodecTests
{
    private const int Side = PngCodec.DefaultMaxSide;
    /// <summary>
    /// The five row filters that PNG defines: none, sub, up, average and Paeth.
    /// </summary>
    private static readonly int[] AllFilters = [0, 1, 2, 3, 4];

    [Fact]
    public void Encoder_output_decodes_to_the_same_pixels()
    {
        // Neither side is a multiple of 8 and the two differ, so swapped sides or a wrong row
        // length would show. The fixed seed makes a failure repeatable.
        var t = new Texture2D(17, 9);
        new Random(3).NextBytes(t.Pixels);
        var png = PngCodec.Encode(t);
        Assert.Equal(TestPng.Signature, png[..8]);
        Assert.True(PngCodec.TryDecode(png, Side, out var back, out var error), error);
        Assert.NotNull(back);
        Assert.Equal(17, back.Width);
        Assert.Equal(9, back.Height);
        Assert.Equal(t.Pixels, back.Pixels);
        Assert.Equal(string.Empty, error);
    }

    [Fact]
    public void Rgba_with_every_filter()
    {
        var rows = RandomRows(7, 6, 4, seed: 1);
        var png = TestPng.Build(6, 7, 8, 6, rows, AllFilters, idatParts: 3);
        var t = Decode(png);
        for (var y = 0; y < 7; y++)
        {
            // A row is 6 pixels of 4 bytes, so row y starts at byte 24y.
            Assert.Equal(rows[y], t.Pixels.AsSpan(y * 24, 24).ToArray());
        }
    }

    [Fact]
    public void Rgb_with_every_filter_and_a_colour_key()
    {
        var rows = RandomRows(5, 4, 3, seed: 2);
        // Plants the key colour 1, 2, 3 at the left of row 2, since random bytes are unlikely to
        // hit it. The tRNS values take two bytes per channel, high byte first, hence 0, 1, 0, 2,
        // 0, 3.
        rows[2][0] = 1;
        rows[2][1] = 2;
        rows[2][2] = 3;
        // The filters run backwards here, so the first row uses Paeth, where the row above has to
        // count as zeros.
        var png = TestPng.Build(4, 5, 8, 2, rows, [4, 3, 2, 1, 0], trns: [0, 1, 0, 2, 0, 3]);
        var t = Decode(png);
        for (var y = 0; y < 5; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                var i = ((y * 4) + x) * 4;
                Assert.Equal(rows[y][x * 3], t.Pixels[i]);
                Assert.Equal(rows[y][(x * 3) + 1], t.Pixels[i + 1]);
                Assert.Equal(rows[y][(x * 3) + 2], t.Pixels[i + 2]);
                // Worked out from the source bytes, so a random pixel that happened to equal the
                // key would be expected transparent too.
                var keyed = rows[y][x * 3] == 1 && rows[y][(x * 3) + 1] == 2 && rows[y][(x * 3) + 2] == 3;
                Assert.Equal(keyed ? 0 : 255, t.Pixels[i + 3]);
            }
        }
    }

    [Fact]
    public void Grey_with_every_filter()
    {
        var rows = RandomRows(5, 9, 1, seed: 3);
        var t = Decode(TestPng.Build(9, 5, 8, 0, rows, AllFilters));
        for (var y = 0; y < 5; y++)
        {
            for (var x = 0; x < 9; x++)
            {
                var c = t.GetPixel(x, y);
                // The single grey sample must appear in red, green and blue alike.
                Assert.Equal(Color.FromBytes(rows[y][x], rows[y][x], rows[y][x]), c);
            }
        }
    }

    [Fact]
    public void Grey_and_alpha_with_every_filter()
    {
        var rows = RandomRows(5, 3, 2, seed: 4);
        var t = Decode(TestPng.Build(3, 5, 8, 4, rows, AllFilters));
        for (var y = 0; y < 5; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                Assert.Equal(Color.FromBytes(rows[y][x * 2], rows[y][x * 2], rows[y][x * 2], rows[y][(x * 2) + 1]), t.GetPixel(x, y));
            }
        }
    }

    [Fact]
    public void Palette_with_transparency_and_every_filter()
    {
        byte[] palette = [255, 0, 0, 0, 255, 0, 0, 0, 255, 10, 20, 30];
        byte[] alpha = [255, 128, 0]; // The fourth entry has no tRNS value: opaque.
        // Six pixels a row stepping through four indices: each row uses the whole palette,
        // including the entry without an alpha value.
        var rows = Enumerable.Range(0, 5).Select(y => Enumerable.Range(0, 6).Select(x => (byte)((x + y) % 4)).ToArray()).ToArray();
        var t = Decode(TestPng.Build(6, 5, 8, 3, rows, AllFilters, palette, alpha));
        for (var y = 0; y < 5; y++)
        {
            for (var x = 0; x < 6; x++)
            {
                var i = (x + y) % 4;
                var expected = Color.FromBytes(palette[i * 3], palette[(i * 3) + 1], palette[(i * 3) + 2], i < 3 ? alpha[i] : (byte)255);
                Assert.Equal(expected, t.GetPixel(x, y));
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Palette_at_low_bit_depths(int depth)
    {
        var entries = 1 << depth;
        // Green wraps past 255 at depth 4 (entry 15 gives 300, stored as 44), but red stays below
        // 256 and differs for each entry, so a wrong index is still noticed.
        var palette = Enumerable.Range(0, entries).SelectMany(i => new[] { (byte)(i * 10), (byte)(i * 20), (byte)(i * 5) }).ToArray();
        // Eleven samples don't fill whole bytes at any of these depths: 11, 22 and 44 bits take 2,
        // 3 and 6 bytes. The decoder must ignore the padding bits at the end of a row.
        const int width = 11;
        var indices = Enumerable.Range(0, 3).Select(y => Enumerable.Range(0, width).Select(x => (x * 3 + y) % entries).ToArray()).ToArray();
        var rows = indices.Select(r => Pack(r, depth)).ToArray();
        var t = Decode(TestPng.Build(width, 3, depth, 3, rows, AllFilters, palette));
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = indices[y][x];
                Assert.Equal(Color.FromBytes(palette[i * 3], palette[(i * 3) + 1], palette[(i * 3) + 2]), t.GetPixel(x, y));
            }
        }
    }

    [Fact]
    public void Grey_at_one_bit_scales_to_black_and_white()
    {
        // The ninth sample sits alone in a second byte, and a set bit must become full white, not
        // the value 1.
        int[][] bits = [[1, 0, 1, 1, 0, 0, 1, 0, 1]];
        var t = Decode(TestPng.Build(9, 1, 1, 0, bits.Select(r => Pack(r, 1)).ToArray(), [0]));
        for (var x = 0; x < 9; x++)
        {
            Assert.Equal(bits[0][x] == 1 ? Color.White : Color.Black, t.GetPixel(x, 0));
        }
    }

    [Fact]
    public void Sixteen_bit_rgba_keeps_the_high_bytes()
    {
        var rows = RandomRows(3, 4 * 8, 1, seed: 5); // 4 pixels of 8 bytes each.
        var t = Decode(TestPng.Build(4, 3, 16, 6, rows, AllFilters));
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                for (var c = 0; c < 4; c++)
                {
                    // PNG stores 16-bit samples high byte first, so the byte to keep for channel c
                    // is at offset 2c within the pixel.
                    Assert.Equal(rows[y][(x * 8) + (c * 2)], t.Pixels[(((y * 4) + x) * 4) + c]);
                }
            }
        }
    }

    [Fact]
    public void Ancillary_chunks_are_skipped_and_split_idat_is_joined()
    {
        var rows = RandomRows(4, 4, 4, seed: 6);
        var t = Decode(TestPng.Build(4, 4, 8, 6, rows, [1], idatParts: 4));
        // The last row starts at 3 rows of 16 bytes, byte 48. Checking that one shows that the
        // data from the later parts arrived and in the right order.
        Assert.Equal(rows[3], t.Pixels.AsSpan(48, 16).ToArray());
    }

    [Fact]
    public void Interlaced_images_decode_to_the_same_pixels_as_plain_ones()
    {
        var rows = RandomRows(7, 5, 4, seed: 7);
        var plain = Decode(TestPng.Build(5, 7, 8, 6, rows, [0]));
        // Interlacing spreads pixels over seven passes on an 8x8 grid. A 5x7 picture is smaller
        // than that grid, so the passes have uneven sizes, and each is filtered on its own.
        var interlaced = Decode(TestPng.Build(5, 7, 8, 6, rows, AllFilters, interlace: 1));
        Assert.Equal(plain.Pixels, interlaced.Pixels);
    }

    [Theory]
    [InlineData(5, 8)] // No such colour type.
    [InlineData(3, 16)] // Palettes stop at 8 bits.
    [InlineData(2, 3)] // No such depth.
    public void Impossible_colour_types_and_depths_are_rejected(int colourType, int depth)
    {
        // Eight zero bytes are enough for one pixel at any depth tried. Colour type 3 gets a
        // palette so that the refusal comes from its depth and not from a missing palette.
        var png = TestPng.Build(1, 1, depth, colourType, [[0, 0, 0, 0, 0, 0, 0, 0]], [0], palette: colourType == 3 ? [0, 0, 0] : null);
        AssertRejected(png, "could not be decoded");
    }

    [Fact]
    public void Bad_input_is_rejected_without_throwing()
    {
        // Cut at different places below: 8 bytes are the signature alone, 20 end inside the header
        // chunk, and 40 hold the whole header (it ends at byte 33) but break off in the start of
        // the next chunk.
        var good = PngCodec.Encode(new Texture2D(8, 8));

        AssertRejected([], "not a PNG");
        AssertRejected(Encoding.ASCII.GetBytes("GIF89a...."), "not a PNG");
        AssertRejected(good[..8], "header");
        AssertRejected(good[..20], "header");
        AssertRejected(good[..40], "could not be decoded");
        AssertRejected(TestPng.Build(2, 2, 8, 3, [[0, 0], [0, 0]], [0]), "could not be decoded"); // Palette image without a palette.
        AssertRejected(TestPng.Build(2, 2, 8, 6, RandomRows(2, 2, 4, 9), [7]), "could not be decoded"); // Unknown filter type.

        // Fewer rows in the data than the header says.
        var shortData = TestPng.Build(4, 2, 8, 6, RandomRows(2, 4, 4, 10), [0]);
        AssertRejected(TestPng.WithClaimedSize(shortData, 4, 4), "could not be decoded");

        var random = new byte[300];
        new Random(11).NextBytes(random);
        // The signature goes in front so the noise gets past the first check and reaches the chunk
        // reader. Which error follows depends on the bytes, so it just has to be non-empty.
        TestPng.Signature.CopyTo(random, 0);
        Assert.False(PngCodec.TryDecode(random, Side, out var t, out var error));
        Assert.Null(t);
        Assert.NotEmpty(error);
    }

    [Theory]
    [InlineData(4096, 4096, 1024)]
    [InlineData(1025, 1, 1024)]
    [InlineData(1, 100000, 4096)]
    [InlineData(int.MaxValue, int.MaxValue, 4096)]
    public void A_small_file_claiming_a_huge_picture_is_refused_from_its_header_before_any_decoding(int width, int height, int maxSide)
    {
        // A few hundred bytes of a real 8x8 icon whose header was changed to claim a giant.
        var icon = PngCodec.Encode(new Texture2D(8, 8));
        var liar = TestPng.WithClaimedSize(icon, width, height);
        Assert.True(liar.Length < 1024);

        // Counts this thread's allocations, so tests running in parallel don't disturb the figure;
        // the call between the two readings is synchronous.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var ok = PngCodec.TryDecode(liar, maxSide, out var t, out var error);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(ok);
        Assert.Null(t);
        Assert.Equal($"the image is {width}x{height}, more than {maxSide} a side", error);
        // 64 KiB is far below what the claims would need: 4096x4096 at 4 bytes a pixel is 64 MiB.
        Assert.InRange(allocated, 0, 64 * 1024);
    }

    /// <summary>
    /// Each entry is a description shown on failure, the file's bytes and a part of the expected
    /// message. The 264 bytes in one message are the honest size of an 8x8 RGBA picture: 8 rows of
    /// one filter byte and 32 pixel bytes.
    /// </summary>
    public static TheoryData<string, byte[], string> LyingChunks()
    {
        var icon = PngCodec.Encode(new Texture2D(8, 8));
        var one = PngCodec.Encode(new Texture2D(1, 1));
        // One byte longer than the layout allows for a 1x1 picture. A valid picture stands at the
        // front, so the length alone is the reason to refuse it.
        var padded = new byte[(int)PngLayout.MaxFileBytes(PngLayout.RawSize(1, 1, 6, 8, 0)) + 1];
        one.CopyTo(padded, 0);
        return new()
        {
            { "image data claiming 2 GiB", TestPng.WithChunkLength(one, "IDAT", 0x7FFF_FFF0), "more than the file holds" },
            { "image data claiming 1 GiB", TestPng.WithChunkLength(icon, "IDAT", 0x4000_0000), "more than the file holds" },
            { "an ancillary chunk claiming 4 GiB", TestPng.WithChunkLength(one, "IEND", 0xFFFF_FFFF), "more than the file holds" },
            { "an 8x8 picture inflating to 8 MiB", TestPng.WithInflatedData(8, 8, 8 << 20), "inflates to more than the 264 bytes" },
            { "a 1x1 picture in a file of megabytes", padded, "more than a 1x1 picture can need" },
            { "image data that is no stream", TestPng.WithInflatedData(2, 2, 18)[..^20].Concat(new byte[8]).ToArray(), "could not be decoded" },
        };
    }

    [Theory]
    [MemberData(nameof(LyingChunks))]
    public void Chunks_that_lie_about_their_size_are_refused_within_a_small_memory_bound(string what, byte[] png, string expected)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var ok = PngCodec.TryDecode(png, Side, out var t, out var error);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(ok, what);
        Assert.Null(t);
        Assert.Contains(expected, error, StringComparison.Ordinal);
        // The bound grows with the file, since reading may need copies of it, but stays well below
        // the sizes the small files claim.
        Assert.InRange(allocated, 0, (png.Length * 2) + (256 * 1024));
    }

    [Fact]
    public void A_large_honest_picture_still_decodes()
    {
        // Exactly at the limit of 1024 a side, so this also shows that the limit itself is
        // allowed.
        var t = new Texture2D(1024, 1024);
        new Random(12).NextBytes(t.Pixels); // Random pixels do not compress: the file is near its bound.
        Assert.True(PngCodec.TryDecode(PngCodec.Encode(t), 1024, out var back, out var error), error);
        Assert.Equal(t.Pixels, back!.Pixels);
    }

    [Fact]
    public void A_claimed_size_of_zero_is_refused_from_the_header()
    {
        var liar = TestPng.WithClaimedSize(PngCodec.Encode(new Texture2D(8, 8)), 0, 8);
        AssertRejected(liar, "claims a size of 0x8");
    }

    private static Texture2D Decode(byte[] png)
    {
        Assert.True(PngCodec.TryDecode(png, Side, out var t, out var error), error);
        return t!;
    }

    /// <summary>
    /// An exception from the decoder fails the test as well: bad input must come back as false,
    /// with no picture and a message.
    /// </summary>
    private static void AssertRejected(byte[] png, string expected)
    {
        Assert.False(PngCodec.TryDecode(png, Side, out var t, out var error));
        Assert.Null(t);
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The same seed gives the same rows, so a failing picture can be built again.
    /// </summary>
    private static byte[][] RandomRows(int height, int width, int bytesPerPixel, int seed)
    {
        var r = new Random(seed);
        return Enumerable.Range(0, height).Select(_ =>
        {
            var row = new byte[width * bytesPerPixel];
            r.NextBytes(row);
            return row;
        }).ToArray();
    }

    /// <summary>
    /// Packs samples from the high bits down, as PNG rows do, and rounds the length up to whole
    /// bytes. At depth 2 the samples 1, 2, 3 are shifted by 6, 4 and 2, giving 64 + 32 + 12 = 108.
    /// The depth must divide 8, so that no sample crosses a byte.
    /// </summary>
    private static byte[] Pack(int[] samples, int depth)
    {
        var row = new byte[((samples.Length * depth) + 7) / 8];
        for (var i = 0; i < samples.Length; i++)
        {
            var bit = i * depth;
            row[bit / 8] |= (byte)(samples[i] << (8 - depth - (bit % 8)));
        }

        return row;
    }
}

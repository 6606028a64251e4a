using System.IO.Compression;
using Duskwold.Engine.Assets;

namespace Duskwold.Engine.Tests.Assets;

public class PngCodecTests
{
    [Fact]
    public void An_encoded_image_decodes_to_the_same_pixels()
    {
        var image = new PixelImage(5, 3);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 5; x++) image.SetPixel(x, y, Color.FromBytes((byte)(x * 50), (byte)(y * 80), 7, (byte)(255 - x)));
        var back = PngCodec.Decode(PngCodec.Encode(image));
        Assert.Equal(image.Pixels, back.Pixels);
    }

    [Fact]
    public void Palette_images_with_transparency_and_row_filters_decode()
    {
        // 2x2, 8-bit palette (red, transparent green); row 0 filtered Sub (0, +1), row 1 Up (same as row 0).
        var png = Build(2, 2, 8, 3, [1, 0, 1, 2, 0, 0], plte: [255, 0, 0, 0, 255, 0], trns: [255, 0]);
        var image = PngCodec.Decode(png);
        Assert.Equal(Color.FromBytes(255, 0, 0), image.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(0, 255, 0, 0), image.GetPixel(1, 0));
        Assert.Equal(image.GetPixel(0, 0), image.GetPixel(0, 1));
        Assert.Equal(image.GetPixel(1, 0), image.GetPixel(1, 1));
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13 })]
    public void Broken_files_are_refused_with_a_clear_error(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => PngCodec.Decode(bytes));

    [Fact]
    public void Interlaced_and_oversized_images_are_refused()
    {
        Assert.Throws<InvalidDataException>(() => PngCodec.Decode(Build(1, 1, 8, 6, [0, 1, 2, 3, 4], interlace: 1)));
        Assert.Throws<InvalidDataException>(() => PngCodec.Decode(Build(100000, 100000, 8, 6, [0])));
    }

    /// <summary>A header's depth or colour type no PNG has is refused before the data is inflated: 4096 × 4096 pixels
    /// of 255 bits a sample once asked for a buffer of two gigabytes.</summary>
    [Theory]
    [InlineData(255, 6)]
    [InlineData(4, 6)]
    [InlineData(8, 7)]
    public void A_header_no_PNG_has_is_refused_before_anything_is_inflated(byte depth, byte colorType)
    {
        var png = Build(4096, 4096, depth, colorType, [0]);
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => PngCodec.Decode(png));
        // a guard against a small file that makes the decoder take gigabytes, not a measure of its speed
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1024 * 1024, "the refusal took a buffer of the header's size");
    }

    [Fact]
    public void Image_data_that_unpacks_past_the_image_size_is_cut_at_the_size()
    {
        // A 1x1 grey image followed by a megabyte of extra zeros in its compressed data.
        var rows = new byte[1024 * 1024];
        rows[1] = 200;
        var image = PngCodec.Decode(Build(1, 1, 8, 0, rows));
        Assert.Equal(Color.FromBytes(200, 200, 200), image.GetPixel(0, 0));
    }

    public enum Damage { ChunkLength, Crc, Stream, Header, CutShort }

    /// <summary>
    /// Downloaded pictures are outside data: whatever is wrong with one (a chunk's length, its check, the compressed
    /// stream, the header's fields, an end cut off) is refused as <see cref="InvalidDataException"/>, never another
    /// exception. Seeded, so a case that fails fails every run; the damage to the stream and the header is given a
    /// right check, so it reaches the inflater and the unpacking rather than stopping at the check.
    /// </summary>
    [Theory]
    [InlineData(Damage.ChunkLength, 11)]
    [InlineData(Damage.Crc, 12)]
    [InlineData(Damage.Stream, 13)]
    [InlineData(Damage.Header, 14)]
    [InlineData(Damage.CutShort, 15)]
    public void A_damaged_picture_is_refused_as_invalid_data_and_never_otherwise(Damage damage, int seed)
    {
        var random = new Random(seed);
        var pictures = Pictures();
        var failures = new List<string>();
        for (var i = 0; i < 4000; i++)
        {
            var picture = pictures[i % pictures.Length];
            var damaged = Damaged(picture, damage, random);
            try
            {
                PngCodec.Decode(damaged);
            }
            catch (InvalidDataException)
            {
                // refused as it should be
            }
            catch (Exception e)
            {
                failures.Add($"case {i}: {e.GetType().Name}: {e.Message} [{Convert.ToHexString(damaged)}]");
            }
        }

        Assert.True(failures.Count == 0, $"{failures.Count} of 4000 {damage} cases threw otherwise:\n" + string.Join("\n", failures.Take(5)));
    }

    /// <summary>A stream that asks for a preset dictionary, which no PNG has.</summary>
    [Fact]
    public void A_stream_that_asks_for_a_dictionary_is_refused_as_invalid_data()
    {
        var png = Build(1, 1, 8, 0, [0, 200]);
        var (at, length) = ChunkAt(png, "IDAT");
        png[at + 9] |= 0x20;
        png[at + 9] = (byte)(png[at + 9] + (31 - ((png[at + 8] << 8) | png[at + 9]) % 31) % 31);
        FixCrc(png, at, length);

        Assert.Throws<InvalidDataException>(() => PngCodec.Decode(png));
    }

    [Fact]
    public void A_chunk_whose_check_does_not_match_is_refused()
    {
        var png = PngCodec.Encode(new PixelImage(2, 2));
        var (at, length) = ChunkAt(png, "IDAT");
        png[at + 8 + length] ^= 1;

        var refused = Assert.Throws<InvalidDataException>(() => PngCodec.Decode(png));
        Assert.Contains("IDAT", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>Small pictures of every kind the decoder reads, each with the right checks.</summary>
    private static byte[][] Pictures()
    {
        var rgba = new PixelImage(4, 3);
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 4; x++) rgba.SetPixel(x, y, Color.FromBytes((byte)(x * 60), (byte)(y * 90), 30, 200));
        return
        [
            PngCodec.Encode(rgba),
            Build(2, 2, 8, 3, [1, 0, 1, 2, 0, 0], plte: [255, 0, 0, 0, 255, 0], trns: [255, 0]),
            Build(3, 2, 16, 2, [.. Enumerable.Range(0, 2 * 19).Select(i => (byte)(i % 19 == 0 ? 4 : i))]),
            Build(5, 2, 1, 0, [0, 0b1010_1000, 3, 0b0101_0000]),
            Build(2, 3, 8, 4, [2, 10, 20, 30, 40, 1, 1, 2, 3, 4, 3, 9, 9, 9, 9]),
        ];
    }

    private static byte[] Damaged(byte[] picture, Damage damage, Random random)
    {
        var png = (byte[])picture.Clone();
        var chunks = Chunks(png);
        var (at, length) = chunks[random.Next(chunks.Count)];
        switch (damage)
        {
            case Damage.ChunkLength:
                png[at + random.Next(4)] = (byte)random.Next(256);
                break;
            case Damage.Crc:
                png[at + 8 + length + random.Next(4)] ^= (byte)(1 + random.Next(255));
                break;
            case Damage.Stream:
                (at, length) = ChunkAt(png, "IDAT");
                for (var n = 1 + random.Next(3); n > 0; n--)
                    png[at + 8 + random.Next(length)] = (byte)random.Next(256);
                FixCrc(png, at, length);
                break;
            case Damage.Header:
                (at, length) = ChunkAt(png, "IHDR");
                png[at + 8 + random.Next(length)] = (byte)random.Next(256);
                FixCrc(png, at, length);
                break;
            case Damage.CutShort:
                return png[..random.Next(png.Length)];
        }
        return png;
    }

    private static List<(int At, int Length)> Chunks(byte[] png)
    {
        var chunks = new List<(int, int)>();
        for (var at = 8; at + 12 <= png.Length;)
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            chunks.Add((at, length));
            at += 12 + length;
        }
        return chunks;
    }

    private static (int At, int Length) ChunkAt(byte[] png, string type) =>
        Chunks(png).First(c => System.Text.Encoding.ASCII.GetString(png, c.At + 4, 4) == type);

    private static void FixCrc(byte[] png, int at, int length) =>
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(at + 8 + length), Crc(png.AsSpan(at + 4, 4 + length)));

    /// <summary>The chunks' check (CRC-32 over the type and the data), worked bit by bit.</summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
        }
        return ~crc;
    }

    private static byte[] Build(int width, int height, byte depth, byte colorType, byte[] rows, byte[]? plte = null, byte[]? trns = null, byte interlace = 0)
    {
        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth; header[9] = colorType; header[12] = interlace;
        Chunk(output, "IHDR", header);
        if (plte != null) Chunk(output, "PLTE", plte);
        if (trns != null) Chunk(output, "tRNS", trns);
        using var data = new MemoryStream();
        using (var z = new ZLibStream(data, CompressionLevel.Fastest, true)) z.Write(rows);
        Chunk(output, "IDAT", data.ToArray());
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var length = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        var typed = (byte[])[.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        output.Write(typed);
        var crc = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        output.Write(crc);
    }
}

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

    [Fact]
    public void Image_data_that_unpacks_past_the_image_size_is_cut_at_the_size()
    {
        // A 1x1 grey image followed by a megabyte of extra zeros in its compressed data.
        var rows = new byte[1024 * 1024];
        rows[1] = 200;
        var image = PngCodec.Decode(Build(1, 1, 8, 0, rows));
        Assert.Equal(Color.FromBytes(200, 200, 200), image.GetPixel(0, 0));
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
        output.Write(System.Text.Encoding.ASCII.GetBytes(type));
        output.Write(data);
        output.Write(new byte[4]);
    }
}

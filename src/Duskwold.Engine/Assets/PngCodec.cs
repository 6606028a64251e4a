/*
 * Encodes images to PNG bytes and decodes PNG bytes back into a PixelImage. Encode writes the
 * signature and then the header, pixel and end chunks through WriteChunk, which adds a CRC to
 * each. Decode walks the chunks in one loop, comparing each CRC and gathering header values,
 * palette, transparency and compressed data; at IEND it passes them to Inflate and then Unpack.
 * Unpack undoes the row filters in order, since a row may build on the one above, and turns
 * samples into colours with PixelAt. The only shared state is the CRC table, which is filled once
 * and then just read.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Duskwold.Engine.Assets;

/// <summary>
/// PNG encode (RGBA, 8 bits) and decode (grey, grey-alpha, RGB, RGBA and palette images, 1 to 16 bits, not interlaced)
/// for screenshots and downloaded images. A file it cannot read gives <see cref="InvalidDataException"/>, and nothing
/// else: every chunk's check is compared, the header is checked before anything is inflated, and whatever the inflater
/// meets in the image data is said as damaged data.
/// </summary>
public static class PngCodec
{
    /// <summary>
    /// The limit itself passes: 4096x4096 is exactly 16,777,216 pixels. It also keeps the buffer
    /// sizes and the bit counts in Unpack within an int.
    /// </summary>
    private const long MaxPixels = 16L * 1024 * 1024;
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(PixelImage image)
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        // Big-endian width and height, then bit depth 8 and colour type 6 (RGBA). The last three
        // bytes stay zero: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            // This stream must be disposed before raw is read below, because disposal writes the
            // last compressed bytes and the checksum.
            using (var zlib = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            {
                int stride = image.Width * 4;
                for (int y = 0; y < image.Height; y++)
                {
                    // Each row starts with its filter number; 0 means the bytes follow unchanged.
                    zlib.WriteByte(0);
                    zlib.Write(image.Pixels, y * stride, stride);
                }
            }
            WriteChunk(output, "IDAT", raw.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    public static PixelImage Decode(ReadOnlySpan<byte> png)
    {
        if (png.Length < 8 || !png[..8].SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        // A width of 0 stands for "no header seen": the IHDR case refuses sizes of 0 or less, so
        // the IEND case can test for it.
        int width = 0, height = 0, depth = 0, colorType = -1;
        byte[]? palette = null, transparency = null;
        using var compressed = new MemoryStream();
        int at = 8;
        while (true)
        {
            if (at + 8 > png.Length) throw new InvalidDataException("PNG ends before its IEND chunk");
            // Read as signed, so a length of 2^31 or more turns negative and is refused below.
            int length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            string type = Encoding.ASCII.GetString(png.Slice(at + 4, 4));
            // The 12 counts the length, type and CRC fields, four bytes each. As a long it keeps
            // the sum from overflowing when the length is near int.MaxValue.
            if (length < 0 || at + 12L + length > png.Length) throw new InvalidDataException("PNG chunk runs past the end");
            var data = png.Slice(at + 8, length);
            // The CRC covers type and data but not the length. Feeding the first result into the
            // second call gives the same value as one run over both.
            if ((Crc(Crc(0xFFFFFFFFu, png.Slice(at + 4, 4)), data) ^ 0xFFFFFFFFu) != BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + length)..]))
                throw new InvalidDataException($"PNG chunk {type} is damaged: its check does not match");
            at += 12 + length;
            // A chunk type with no case here is skipped, though its CRC has been compared by then.
            switch (type)
            {
                case "IHDR":
                    if (length < 13) throw new InvalidDataException("PNG header is too short");
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    depth = data[8];
                    colorType = data[9];
                    if (data[12] != 0) throw new InvalidDataException("interlaced PNG images are not supported");
                    // The cast comes before the multiplication: as an int, 65536 * 65536 would
                    // wrap to 0 and pass.
                    if (width <= 0 || height <= 0 || (long)width * height > MaxPixels) throw new InvalidDataException($"PNG size {width}x{height} is not allowed");
                    // before the data is inflated into a buffer of the size they give
                    if (colorType is not (0 or 2 or 3 or 4 or 6)) throw new InvalidDataException($"PNG colour type {colorType} is unknown");
                    // Grey may have any of the five depths, a palette index at most 8 bits, and
                    // the types with several channels only 8 or 16.
                    if (depth is not (1 or 2 or 4 or 8 or 16) || (colorType is 2 or 4 or 6 && depth < 8) || (colorType == 3 && depth > 8))
                        throw new InvalidDataException($"PNG bit depth {depth} is not valid for colour type {colorType}");
                    break;
                case "PLTE": palette = data.ToArray(); break;
                case "tRNS": transparency = data.ToArray(); break;
                // One zlib stream may be split over several IDAT chunks, so they are joined in
                // file order and inflated only at IEND.
                case "IDAT": compressed.Write(data); break;
                case "IEND":
                    if (width == 0) throw new InvalidDataException("PNG has no header");
                    return Unpack(Inflate(compressed, ExpectedLength(width, height, depth, colorType)), width, height, depth, colorType, palette, transparency);
            }
        }
    }

    /// <summary>Inflates the image data, reading no more than the image can hold (a small file must not unpack into gigabytes).</summary>
    private static byte[] Inflate(MemoryStream compressed, long expected)
    {
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        var raw = new byte[expected];
        int read = 0;
        try
        {
            // Read may return fewer bytes than asked for, so it is repeated until the buffer is
            // full or 0 marks the end of the data.
            while (read < raw.Length)
            {
                int n = zlib.Read(raw, read, raw.Length - read);
                if (n == 0) break;
                read += n;
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            // The inflater says some damage its own way (a stream that asks for a dictionary, say): read from memory,
            // any failure of its is the data's.
            throw new InvalidDataException("PNG image data is corrupt", e);
        }
        // A short result is returned cut to its real length, which lets Unpack refuse it as too
        // short.
        return read == raw.Length ? raw : raw[..read];
    }

    /// <summary>The samples of a pixel of a colour type (grey and palette indexes are one).</summary>
    private static int Channels(int colorType) => colorType switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };

    /// <summary>
    /// Bytes of the inflated image: each row is rounded up to whole bytes and has one filter byte.
    /// A 1-bit grey image of 5x3 needs 1 * 3 + 3 = 6.
    /// </summary>
    private static long ExpectedLength(int width, int height, int depth, int colorType)
    {
        int channels = Channels(colorType);
        return ((long)width * channels * depth + 7) / 8 * height + height;
    }

    private static PixelImage Unpack(byte[] raw, int width, int height, int depth, int colorType, byte[]? palette, byte[]? transparency)
    {
        int channels = Channels(colorType);
        if (colorType == 3 && palette == null) throw new InvalidDataException("PNG palette image without a palette");
        int bitsPerPixel = channels * depth;
        // The filters work on bytes, so below 8 bits per pixel the "left" neighbour is simply the
        // byte before.
        int bytesPerPixel = Math.Max(1, bitsPerPixel / 8);
        int stride = (width * bitsPerPixel + 7) / 8;
        if (raw.Length < (long)(stride + 1) * height) throw new InvalidDataException("PNG image data is too short");
        // Starts as zeros, which is what the filters take as the row above the first one. The two
        // buffers swap after each row, and the next copy overwrites the older one whole.
        var previous = new byte[stride];
        var row = new byte[stride];
        var image = new PixelImage(width, height);
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            Unfilter(filter, row, previous, bytesPerPixel);
            for (int x = 0; x < width; x++) image.SetPixel(x, y, PixelAt(row, x, depth, colorType, palette, transparency));
            (previous, row) = (row, previous);
        }
        return image;
    }

    private static void Unfilter(int filter, byte[] row, byte[] previous, int bpp)
    {
        // Must run left to right in place, because the left neighbour has to be restored already
        // when it is added.
        for (int i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0, up = previous[i], upLeft = i >= bpp ? previous[i - bpp] : 0;
            // Sums are kept modulo 256, as the filters require: 200 + 100 gives 44.
            row[i] = filter switch
            {
                0 => row[i],
                1 => (byte)(row[i] + left),
                2 => (byte)(row[i] + up),
                3 => (byte)(row[i] + ((left + up) >> 1)),
                4 => (byte)(row[i] + Paeth(left, up, upLeft)),
                _ => throw new InvalidDataException($"PNG row filter {filter} is unknown"),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static Color PixelAt(byte[] row, int x, int depth, int colorType, byte[]? palette, byte[]? transparency)
    {
        int channels = Channels(colorType);
        // Gives a sample as 0 to 255, except a palette index, which stays unscaled so it can
        // address the palette.
        int Sample(int channel)
        {
            // Samples are big-endian, so this takes the high byte and drops the low one: 0xABCD
            // becomes 0xAB.
            if (depth == 16) return row[(x * channels + channel) * 2];
            if (depth == 8) return row[x * channels + channel];
            // Depths below 8 occur only with one channel, so x alone finds the bits, highest
            // first. At depth 2, pixel 5 starts at bit 10: byte 1, shifted right by 4. A grey
            // value of 2 then scales to 2 * 255 / 3 = 170.
            int bit = x * depth;
            int value = (row[bit / 8] >> (8 - depth - bit % 8)) & ((1 << depth) - 1);
            return colorType == 3 ? value : value * 255 / ((1 << depth) - 1);
        }
        switch (colorType)
        {
            case 3:
            {
                int index = Sample(0);
                // An index past the end of the palette gives a clear pixel instead of an
                // exception.
                if (index * 3 + 2 >= palette!.Length) return Color.Clear;
                // The transparency list may be shorter than the palette; entries beyond it are
                // opaque.
                byte alpha = transparency != null && index < transparency.Length ? transparency[index] : (byte)255;
                return Color.FromBytes(palette[index * 3], palette[index * 3 + 1], palette[index * 3 + 2], alpha);
            }
            case 0: { byte g = (byte)Sample(0); return Color.FromBytes(g, g, g); }
            case 4: { byte g = (byte)Sample(0); return Color.FromBytes(g, g, g, (byte)Sample(1)); }
            case 2: return Color.FromBytes((byte)Sample(0), (byte)Sample(1), (byte)Sample(2));
            default: return Color.FromBytes((byte)Sample(0), (byte)Sample(1), (byte)Sample(2), (byte)Sample(3));
        }
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        // Used twice: for the length, and after the data for the CRC.
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    /// <summary>
    /// Advances a running CRC. Callers start it with all bits set and invert the final result, so
    /// data can be fed in pieces.
    /// </summary>
    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Entry n is n put through eight single-bit CRC steps, so Crc can take a byte at a time. For
    /// 128, seven shifts bring the set bit to the bottom and the eighth step yields 0xEDB88320.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}

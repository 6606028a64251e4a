/*
 * Checks the font reader against a real system face: two reads must agree, and a truncated copy
 * must be rejected. The test finds where a table starts in the file, cuts the bytes shortly after
 * it and writes the result to a temporary folder, which Dispose removes after each test.
 */
using System.Buffers.Binary;
using System.Text;
using Duskwold.Engine.Typography;

namespace Duskwold.Engine.Tests.Typography;

public sealed class FontFaceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("font-face-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_face_read_again_has_the_same_metrics_and_glyphs()
    {
        var path = SystemFacePath();
        var first = FontFace.Load(path);
        var again = FontFace.Load(path);

        Assert.Equal((first.UnitsPerEm, first.Ascender, first.Descender, first.LineGap), (again.UnitsPerEm, again.Ascender, again.Descender, again.LineGap));
        Assert.Equal(first.Codepoints, again.Codepoints);
        Assert.All(first.Codepoints, c => Assert.Equal(first.Advance(c, 100f), again.Advance(c, 100f)));
        // Guards the comparisons above, which would pass trivially if both reads found no
        // codepoints.
        Assert.True(first.Codepoints.Count() > 1000);
    }

    /// <summary>A file cut inside the table of advances fails, also when a whole face was read just before it (whose
    /// bytes must not stand in for the missing ones).</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(40)]
    public void A_file_cut_inside_a_table_it_needs_does_not_read(int keptBytesOfAdvances)
    {
        var path = SystemFacePath();
        var whole = File.ReadAllBytes(path);
        var cut = Path.Combine(_folder, "cut.ttf");
        // The table directory at the front stays intact and still promises the full table, so only
        // reading the advances can reveal the cut.
        File.WriteAllBytes(cut, whole.AsSpan(0, TableOffset(whole, "hmtx") + keptBytesOfAdvances).ToArray());

        FontFace.Load(path);
        Assert.Throws<InvalidDataException>(() => FontFace.Load(cut));
    }

    private static string SystemFacePath() =>
        FontLibrary.FromSystem().Default.Regular.Path ?? throw new InvalidOperationException("the machine has no DejaVu Sans, which the tests lay text out with");

    /// <summary>
    /// Walks the font's table directory: the count is at byte 4, and 16-byte records start at byte
    /// 12, so record 2 begins at 44. Each has its tag in the first four bytes and its file offset
    /// at byte 8, all big-endian.
    /// </summary>
    private static int TableOffset(byte[] file, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            var record = file.AsSpan(12 + 16 * i, 16);
            if (Encoding.ASCII.GetString(record[..4]) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
        }
        throw new InvalidDataException($"no {tag} table");
    }
}

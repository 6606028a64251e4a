/*
 * Parses a font file held in memory into the numbers text layout needs: vertical metrics in font
 * units, advance widths per glyph, and a map from codepoint to glyph index. The constructor
 * indexes the table directory by tag and reads the head and hhea values at once, so a file without
 * those tables fails there. The advances and the character map are read from the bytes again on
 * each call, and their tables are looked up only then. Offsets into the data go through
 * bounds-checked big-endian readers, which turn a short file into InvalidDataException.
 */
using System.Buffers.Binary;

namespace Duskwold.Engine.Typography;

/// <summary>Reads the few TrueType tables text layout needs: head, hhea, hmtx and cmap (formats 4 and 12).</summary>
internal sealed class TrueTypeReader
{
    private readonly ReadOnlyMemory<byte> _data;
    /// <summary>
    /// Table tag to its byte offset from the start of the file; if a tag is listed twice, the later
    /// record wins.
    /// </summary>
    private readonly Dictionary<string, int> _tables = new(StringComparer.Ordinal);

    /// <param name="data">The whole file; only read while the reader is used.</param>
    public TrueTypeReader(ReadOnlyMemory<byte> data)
    {
        _data = data;
        if (data.Length < 12) throw new InvalidDataException("not a TrueType font: too short");
        int tableCount = U16(4);
        for (int i = 0; i < tableCount; i++)
        {
            // The directory follows a 12-byte header in 16-byte records: the tag is at 0 and the
            // offset at 8, so record 2 starts at byte 44.
            int record = 12 + 16 * i;
            if (record + 16 > data.Length) throw new InvalidDataException("not a TrueType font: truncated table directory");
            string tag = System.Text.Encoding.ASCII.GetString(data.Span.Slice(record, 4));
            _tables[tag] = (int)U32(record + 8);
        }
        int head = Table("head");
        int hhea = Table("hhea");
        UnitsPerEm = U16(head + 18);
        if (UnitsPerEm == 0) throw new InvalidDataException("not a TrueType font: zero units per em");
        Ascender = S16(hhea + 4);
        Descender = S16(hhea + 6);
        LineGap = S16(hhea + 8);
        MetricCount = U16(hhea + 34);
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }
    private int MetricCount { get; }

    /// <summary>
    /// Each hmtx entry is 4 bytes, the advance and then a side bearing that is skipped. The array
    /// holds MetricCount entries, which may be fewer than the font's glyphs; by the TrueType rules
    /// later glyphs share the last advance.
    /// </summary>
    public ushort[] ReadAdvances()
    {
        int hmtx = Table("hmtx");
        var advances = new ushort[MetricCount];
        for (int i = 0; i < MetricCount; i++) advances[i] = (ushort)U16(hmtx + 4 * i);
        return advances;
    }

    public Dictionary<int, ushort> ReadCharacterMap()
    {
        int cmap = Table("cmap");
        int count = U16(cmap + 2);
        int best = -1, bestRank = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(record), encoding = U16(record + 2);
            int offset = cmap + (int)U32(record + 4);
            int format = U16(offset);
            // Full-range format 12 tables outrank format 4 ones, which reach only U+FFFF; anything
            // else stays at -1 and can't be chosen.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                (0, _, 4) => 1,
                _ => -1,
            };
            // The strict comparison keeps the first of equally ranked subtables.
            if (rank > bestRank) { bestRank = rank; best = offset; }
        }
        if (best < 0) throw new InvalidDataException("font has no Unicode character map");
        return U16(best) == 12 ? ReadFormat12(best) : ReadFormat4(best);
    }

    private Dictionary<int, ushort> ReadFormat4(int at)
    {
        int segments = U16(at + 6) / 2;
        // Four parallel arrays of 2-byte entries, with 2 padding bytes after the first. With at =
        // 100 and 3 segments they start at 114, 122, 128 and 134.
        int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        long codepoints = 0;
        for (int s = 0; s < segments; s++) codepoints += Math.Max(0, U16(ends + 2 * s) - U16(starts + 2 * s) + 1);
        var map = Sized(codepoints);
        for (int s = 0; s < segments; s++)
        {
            int end = U16(ends + 2 * s), start = U16(starts + 2 * s), delta = S16(deltas + 2 * s);
            int rangeAt = ranges + 2 * s, range = U16(rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The mask wraps the sum to 16 bits: c = 65 with delta -36 gives glyph 29.
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own position in the table: rangeAt 200,
                    // range 20 and the fourth character of the segment give 226.
                    int index = rangeAt + range + 2 * (c - start);
                    glyph = index + 1 < _data.Length ? U16(index) : 0;
                    // Zero means no glyph, so delta must not be added to it.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = (ushort)glyph;
            }
        }
        return map;
    }

    private Dictionary<int, ushort> ReadFormat12(int at)
    {
        long groups = U32(at + 12), codepoints = 0;
        for (long g = 0; g < groups && codepoints <= MaxCodepoint; g++)
        {
            int group = at + 16 + (int)(12 * g);
            // An inverted group counts as zero; 0x20 to 0x7E counts 95.
            codepoints += Math.Max(0, Math.Min(U32(group + 4), MaxCodepoint) - U32(group) + 1);
        }
        var map = Sized(codepoints);
        for (long g = 0; g < groups; g++)
        {
            int group = at + 16 + (int)(12 * g);
            long start = U32(group), end = U32(group + 4), glyph = U32(group + 8);
            for (long c = start; c <= end && c <= MaxCodepoint; c++)
                map[(int)c] = (ushort)(glyph + (c - start));
        }
        return map;
    }

    private const long MaxCodepoint = 0x10FFFF;

    /// <summary>A map made once for the codepoints the table names (some six thousand in a face): grown from empty it
    /// was made some twelve times over.</summary>
    private static Dictionary<int, ushort> Sized(long codepoints) => new((int)Math.Min(codepoints, MaxCodepoint + 1));

    private int Table(string tag) =>
        _tables.TryGetValue(tag, out int offset) && offset < _data.Length ? offset : throw new InvalidDataException($"font lacks the {tag} table");

    private int U16(int at) => at + 2 <= _data.Length ? BinaryPrimitives.ReadUInt16BigEndian(_data.Span[at..]) : throw Truncated();

    private int S16(int at) => at + 2 <= _data.Length ? BinaryPrimitives.ReadInt16BigEndian(_data.Span[at..]) : throw Truncated();

    /// <summary>
    /// Returned as long so that large unsigned values stay positive in the callers' subtractions
    /// and comparisons.
    /// </summary>
    private long U32(int at) => at + 4 <= _data.Length ? BinaryPrimitives.ReadUInt32BigEndian(_data.Span[at..]) : throw Truncated();

    private static InvalidDataException Truncated() => new("font file is truncated");
}

using System.Buffers;

namespace Duskwold.Engine.Typography;

/// <summary>
/// One face of a font: its horizontal metrics in font units, read from a TrueType file, or fixed metrics for
/// the backend's built-in font when no file is there. Sizes are em sizes in canvas units: a size of 40 makes the
/// em 40 units tall. Both backends lay text out with these numbers, so they place every glyph alike.
/// </summary>
public sealed class FontFace
{
    private const int BuiltinUnitsPerEm = 1000;
    private readonly Dictionary<int, ushort> _glyphOfCodepoint;
    private readonly ushort[] _advances;

    private FontFace(string? path, FontStyle style, int unitsPerEm, int ascender, int descender, int lineGap,
        Dictionary<int, ushort> glyphOfCodepoint, ushort[] advances)
    {
        Path = path;
        Style = style;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _glyphOfCodepoint = glyphOfCodepoint;
        _advances = advances;
    }

    /// <summary>The font file, or null for the backend's built-in font.</summary>
    public string? Path { get; }

    public FontStyle Style { get; }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, font units (positive).</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline, font units (negative).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>True for the built-in fallback with fixed metrics.</summary>
    public bool IsBuiltin => Path == null;

    /// <summary>The fallback face: a fixed advance of 0.6 em, ascender 0.8 em, descender 0.2 em.</summary>
    public static FontFace Builtin(FontStyle style = FontStyle.Regular) =>
        new(null, style, BuiltinUnitsPerEm, 800, -200, 0, new Dictionary<int, ushort>(), [600]);

    /// <summary>Reads a TrueType file; throws <see cref="InvalidDataException"/> for a file that is not one. The file
    /// is read into a buffer of the shared pool and given back once its tables are read: the start reads a family's
    /// four faces of some 700 KB each, each a large object made and dropped.</summary>
    public static FontFace Load(string path, FontStyle style = FontStyle.Regular)
    {
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        if (length > Array.MaxLength) throw new InvalidDataException("not a TrueType font: too long");
        var buffer = ArrayPool<byte>.Shared.Rent((int)length);
        try
        {
            var data = buffer.AsMemory(0, (int)length);
            for (int read = 0, n; read < data.Length; read += n)
            {
                n = RandomAccess.Read(file, data.Span[read..], read);
                if (n == 0) throw new InvalidDataException("font file is truncated");
            }
            var reader = new TrueTypeReader(data);
            return new FontFace(path, style, reader.UnitsPerEm, reader.Ascender, reader.Descender, reader.LineGap,
                reader.ReadCharacterMap(), reader.ReadAdvances());
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>True when the face has a glyph for the codepoint (the built-in face claims printable ASCII).</summary>
    public bool HasGlyph(int codepoint) =>
        IsBuiltin ? codepoint is >= 32 and < 127 : _glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>The horizontal advance of a codepoint at an em size; missing glyphs advance like glyph 0.</summary>
    public float Advance(int codepoint, float size)
    {
        ushort glyph = _glyphOfCodepoint.GetValueOrDefault(codepoint);
        int units = _advances.Length == 0 ? 0 : _advances[Math.Min(glyph, _advances.Length - 1)];
        return units * size / UnitsPerEm;
    }

    /// <summary>Baseline distance from the top of a line at an em size.</summary>
    public float AscentAt(float size) => Ascender * size / UnitsPerEm;

    /// <summary>The ascender-to-descender height at an em size: the pixel height a rasteriser loads the face at.</summary>
    public float BoxHeightAt(float size) => (Ascender - Descender) * size / UnitsPerEm;

    /// <summary>Distance between baselines at an em size.</summary>
    public float LineHeightAt(float size) => (Ascender - Descender + LineGap) * size / UnitsPerEm;

    /// <summary>All codepoints the face maps, for a rasteriser's glyph set.</summary>
    public IEnumerable<int> Codepoints => IsBuiltin ? Enumerable.Range(32, 95) : _glyphOfCodepoint.Keys;
}

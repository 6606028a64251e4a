using System.Numerics;
using Raylib_cs;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// Glyphs of a face rasterised at one pixel size on the processor alone, by the call the library's own font loading
/// makes (<c>LoadFontData</c>), so the glyphs and their metrics are the ones its fonts have; no texture is made, and no
/// graphics context is needed. A handful of them laid out in one row make an atlas for the first picture, drawn before
/// there is a texture page (<see cref="RasteriseRow"/>); <see cref="PageGlyphs"/> places them on the pages one by one.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>The gap the library keeps round every glyph in its atlases.</summary>
    public const int GlyphPadding = 4;

    /// <summary>Codepoints rasterised by one worker.</summary>
    private const int Slice = 192;

    private Image _image;

    private FontAtlas(Font font, Image image)
    {
        Font = font;
        _image = image;
    }

    /// <summary>The font, its glyph rectangles in the atlas's own pixels; it has no texture yet.</summary>
    public Font Font { get; }

    /// <summary>The atlas: a power-of-two size, white with the glyphs' coverage as alpha.</summary>
    public Image Image => _image;

    /// <summary>
    /// A handful of glyphs laid out in one row with the gap the library's atlases keep round each, in an atlas of red,
    /// green, blue and alpha (white with the coverage as alpha, as a page holds a glyph) of a power-of-two size: for a
    /// picture that shows only these. The library's own layout sizes its atlas from a whole face's share of rows, too
    /// tight for a few glyphs, and leaves some out. Null when the file cannot be read, is not a font the library reads,
    /// or no codepoints are asked for.
    /// </summary>
    public static FontAtlas? RasteriseRow(string path, int pixels, int[] codepoints)
    {
        var glyphs = LoadGlyphs(path, pixels, codepoints);
        if (glyphs == null) return null;
        int count = codepoints.Length;
        var recs = (Rectangle*)Raylib_cs.Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        int used = 0, tallest = 0;
        for (int i = 0; i < count; i++)
        {
            var glyph = glyphs[i].Image;
            recs[i] = new Rectangle(used + GlyphPadding, GlyphPadding, glyph.Width, glyph.Height);
            used += glyph.Width + 2 * GlyphPadding;
            tallest = Math.Max(tallest, glyph.Height + 2 * GlyphPadding);
        }
        int width = (int)BitOperations.RoundUpToPowerOf2((uint)used), height = (int)BitOperations.RoundUpToPowerOf2((uint)tallest);
        var pixelsOut = (uint*)Raylib_cs.Raylib.MemAlloc((uint)(width * height * 4));
        var block = new Span<uint>(pixelsOut, width * height);
        block.Fill(Clear);
        for (int i = 0; i < count; i++)
            Write(glyphs[i].Image, block, width, (int)recs[i].X, (int)recs[i].Y);
        var image = new Image { Data = pixelsOut, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new FontAtlas(FontOf(pixels, glyphs, recs, count), image);
    }

    /// <summary>
    /// Clear white, the colour the library's atlases have round their glyphs, so filtering at a glyph's edge blends
    /// alike wherever the glyph is held.
    /// </summary>
    public const uint Clear = 0x00FFFFFFu;

    /// <summary>A rasterised glyph's coverage written into a block of pixels (<paramref name="width"/> a row) as a
    /// page holds it, white with the coverage as alpha, its top-left pixel at (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public static void Write(in Image glyph, Span<uint> block, int width, int left, int top)
    {
        var coverage = (byte*)glyph.Data;
        if (coverage == null) return;
        for (int y = 0; y < glyph.Height; y++)
            for (int x = 0; x < glyph.Width; x++)
                block[(top + y) * width + left + x] = Clear | (uint)coverage[y * glyph.Width + x] << 24;
    }

    /// <summary>
    /// The glyphs of the codepoints, in their order, rasterised in slices side by side on the pool (each glyph is
    /// rasterised on its own, so the slices give the same glyphs as one call); null when the face cannot be read or
    /// none are asked for. The caller frees them with the library's <c>UnloadFontData</c>.
    /// </summary>
    public static GlyphInfo* LoadGlyphs(string path, int pixels, int[] codepoints)
    {
        if (codepoints.Length == 0) return null;
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        int count = codepoints.Length;
        var glyphs = (GlyphInfo*)Raylib_cs.Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        bool read = true;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            var (fileData, length, all) = ((nint)data, file.Length, (nint)wanted);
            Parallel.For(0, (count + Slice - 1) / Slice, slice =>
            {
                int first = slice * Slice, n = Math.Min(Slice, count - first);
                var part = Raylib_cs.Raylib.LoadFontData((byte*)fileData, length, pixels, (int*)all + first, n, FontType.Default);
                if (part == null)
                {
                    read = false;
                    return;
                }
                new ReadOnlySpan<GlyphInfo>(part, n).CopyTo(new Span<GlyphInfo>(glyphs + first, n));
                Raylib_cs.Raylib.MemFree(part);
            });
        }
        if (read) return glyphs;
        Raylib_cs.Raylib.UnloadFontData(glyphs, count);
        return null;
    }

    private static Font FontOf(int pixels, GlyphInfo* glyphs, Rectangle* recs, int count) => new()
    {
        BaseSize = pixels,
        GlyphCount = count,
        GlyphPadding = GlyphPadding,
        Recs = recs,
        Glyphs = glyphs,
    };

    /// <summary>Frees the atlas's pixels (the font's glyphs and rectangles stay: the font keeps them).</summary>
    public void Dispose()
    {
        if (_image.Data == null) return;
        Raylib_cs.Raylib.UnloadImage(_image);
        _image = default;
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// A face's glyphs rasterised at one pixel size and laid out in one atlas, on the processor alone: the same library
/// calls the library's own font loading makes (<c>LoadFontData</c>, then <c>GenImageFontAtlas</c>), so the glyphs, their
/// metrics and their places in the atlas are the ones it would give, but no texture is made, and it needs no graphics
/// context, so it can be made on any thread. The glyphs are rasterised in slices of the codepoints side by side on the
/// thread pool (each glyph is rasterised on its own, so the slices give the same glyphs as one call), and laid out
/// together, and the part of the atlas they fill is converted for a page there too, so
/// <see cref="RaylibTextures.Adopt"/> only copies it onto a texture page.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>The gap the library keeps round every glyph in its atlases.</summary>
    public const int GlyphPadding = 4;

    /// <summary>Codepoints rasterised by one worker.</summary>
    private const int Slice = 192;

    private Image _image;
    private uint* _usedRgba;

    private FontAtlas(Font font, Image image, int usedWidth, int usedHeight)
    {
        Font = font;
        _image = image;
        UsedWidth = usedWidth;
        UsedHeight = usedHeight;
    }

    /// <summary>The font, its glyph rectangles in the atlas's own pixels; it has no texture yet.</summary>
    public Font Font { get; }

    /// <summary>The whole atlas as the library lays it out: a power-of-two size, white with the glyphs' coverage as alpha.</summary>
    public Image Image => _image;

    /// <summary>The part of the atlas from its top-left corner that the glyphs and their gaps fill.</summary>
    public int UsedWidth { get; }

    public int UsedHeight { get; }

    /// <summary>
    /// The used part as a page holds it, red, green, blue and alpha in four bytes a pixel, row after row; empty for an
    /// atlas too large to share a page, or laid out to be drawn alone (<see cref="RasteriseRow"/>).
    /// </summary>
    public ReadOnlySpan<byte> UsedRgba => _usedRgba == null ? default : new(_usedRgba, UsedWidth * UsedHeight * 4);

    /// <summary>
    /// Rasterises the face in the font file at <paramref name="pixels"/> with <paramref name="codepoints"/>; null when
    /// the file cannot be read, is not a font the library reads, or no codepoints are asked for.
    /// </summary>
    public static FontAtlas? Rasterise(string path, int pixels, int[] codepoints)
    {
        var glyphs = LoadGlyphs(path, pixels, codepoints);
        if (glyphs == null) return null;
        int count = codepoints.Length;
        Rectangle* recs;
        var image = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, count, pixels, GlyphPadding, 0);
        // The library sizes an atlas as the next power of two its glyphs could need; only the part they fill is used.
        int width = 0, height = 0;
        for (int i = 0; i < count; i++)
        {
            width = Math.Max(width, (int)MathF.Ceiling(recs[i].X + recs[i].Width) + GlyphPadding);
            height = Math.Max(height, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + GlyphPadding);
        }
        var atlas = new FontAtlas(FontOf(pixels, glyphs, recs, count), image, Math.Min(width, image.Width), Math.Min(height, image.Height));
        if (RaylibTextures.FitsPage(atlas.UsedWidth, atlas.UsedHeight)) atlas.ConvertUsedPart();
        return atlas;
    }

    /// <summary>The library's atlas is white with the glyphs' coverage as alpha, grey then alpha in two bytes a
    /// pixel; a page holds red, green, blue and alpha in four.</summary>
    private void ConvertUsedPart()
    {
        int width = UsedWidth, height = UsedHeight;
        _usedRgba = (uint*)NativeMemory.Alloc((nuint)(width * height), sizeof(uint));
        var source = (ushort*)_image.Data;
        for (int row = 0; row < height; row++)
        {
            var from = new ReadOnlySpan<ushort>(source + row * _image.Width, width);
            var to = new Span<uint>(_usedRgba + row * width, width);
            for (int x = 0; x < width; x++)
            {
                uint grey = from[x] & 0xFFu, alpha = (uint)from[x] >> 8;
                to[x] = grey | grey << 8 | grey << 16 | alpha << 24;
            }
        }
    }

    /// <summary>
    /// A handful of glyphs, rasterised as <see cref="Rasterise"/> does, laid out in one row with the same gap round
    /// each, in an atlas of red, green, blue and alpha (white with the coverage as alpha, as a page holds an atlas) of
    /// a power-of-two size: for a picture that shows only these. The library's own layout sizes its atlas from the
    /// whole face's share of rows, too tight for a few glyphs, and leaves some out. Null as for <see cref="Rasterise"/>.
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
        // Clear white, as the library's atlases are round their glyphs, so filtering at a glyph's edge blends alike.
        new Span<uint>(pixelsOut, width * height).Fill(0x00FFFFFFu);
        for (int i = 0; i < count; i++)
        {
            var glyph = glyphs[i].Image;
            var coverage = (byte*)glyph.Data;
            if (coverage == null) continue;
            int left = (int)recs[i].X, top = (int)recs[i].Y;
            for (int y = 0; y < glyph.Height; y++)
                for (int x = 0; x < glyph.Width; x++)
                    pixelsOut[(top + y) * width + left + x] = 0x00FFFFFFu | (uint)coverage[y * glyph.Width + x] << 24;
        }
        var image = new Image { Data = pixelsOut, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new FontAtlas(FontOf(pixels, glyphs, recs, count), image, used, tallest);
    }

    /// <summary>The glyphs of the codepoints, rasterised in slices side by side; null when the face cannot be read.</summary>
    private static GlyphInfo* LoadGlyphs(string path, int pixels, int[] codepoints)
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
        NativeMemory.Free(_usedRgba);
        _usedRgba = null;
        if (_image.Data == null) return;
        Raylib_cs.Raylib.UnloadImage(_image);
        _image = default;
    }
}

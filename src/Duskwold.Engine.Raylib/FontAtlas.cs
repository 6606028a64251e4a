using Raylib_cs;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// A face's glyphs rasterised at one pixel size and laid out in one atlas, on the processor alone: the same library
/// calls the library's own font loading makes (<c>LoadFontData</c>, then <c>GenImageFontAtlas</c>), so the glyphs, their
/// metrics and their places in the atlas are the ones it would give, but no texture is made, and it needs no graphics
/// context, so it can be made on any thread. The glyphs are rasterised in slices of the codepoints side by side on the
/// thread pool (each glyph is rasterised on its own, so the slices give the same glyphs as one call), and laid out
/// together. <see cref="RaylibTextures.Adopt"/> then places the part of the atlas the glyphs fill on a texture page.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>The gap the library keeps round every glyph in its atlases.</summary>
    public const int GlyphPadding = 4;

    /// <summary>Codepoints rasterised by one worker.</summary>
    private const int Slice = 192;

    private Image _image;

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
    /// Rasterises the face in the font file at <paramref name="pixels"/> with <paramref name="codepoints"/>; null when
    /// the file cannot be read, is not a font the library reads, or no codepoints are asked for.
    /// </summary>
    public static FontAtlas? Rasterise(string path, int pixels, int[] codepoints)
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
        if (!read)
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, count);
            return null;
        }
        Rectangle* recs;
        var image = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, count, pixels, GlyphPadding, 0);
        // The library sizes an atlas as the next power of two its glyphs could need; only the part they fill is used.
        int width = 0, height = 0;
        for (int i = 0; i < count; i++)
        {
            width = Math.Max(width, (int)MathF.Ceiling(recs[i].X + recs[i].Width) + GlyphPadding);
            height = Math.Max(height, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + GlyphPadding);
        }
        var font = new Font
        {
            BaseSize = pixels,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Recs = recs,
            Glyphs = glyphs,
        };
        return new FontAtlas(font, image, Math.Min(width, image.Width), Math.Min(height, image.Height));
    }

    /// <summary>Frees the atlas's pixels (the font's glyphs and rectangles stay: the font keeps them).</summary>
    public void Dispose()
    {
        if (_image.Data == null) return;
        Raylib_cs.Raylib.UnloadImage(_image);
        _image = default;
    }
}

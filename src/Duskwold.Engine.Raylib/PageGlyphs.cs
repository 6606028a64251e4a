using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Duskwold.Engine.Raylib;

/// <summary>Where a glyph lies on a page: the page, the glyph's own pixels on it (the clear gap round them not
/// counted) and its offset from the pen's top-left corner, in the atlas size's pixels.</summary>
public readonly record struct PageGlyph(Texture2D Texture, Rectangle Rec, int OffsetX, int OffsetY);

/// <summary>
/// A face's glyphs at one atlas size, placed on the texture pages one by one as the frames first show them. The game
/// shows a few dozen of a face's glyphs at any one size; a whole face's atlas (some 1,400 glyphs) made for each size
/// filled most of a page, which the driver then cleared and copied at the start, and kept the pool busy while the
/// start needed it. Each glyph is rasterised by the call the library's own font loading makes and framed on the page
/// by the clear gap its atlases keep round a glyph and one pixel more, so filtering at the edge of the gap never reads
/// a neighbour; it is drawn as the library draws a glyph of its fonts.
/// </summary>
public sealed class PageGlyphs(RaylibTextures textures, string path, int pixels)
{
    /// <summary>Clear pixels round a glyph on the page.</summary>
    private const int Margin = FontAtlas.GlyphPadding + 1;

    private readonly Dictionary<int, PageGlyph> _placed = [];
    private readonly List<int> _missing = [];
    private uint[] _block = [];

    /// <summary>The atlas size the glyphs are rasterised at.</summary>
    public int Pixels { get; } = pixels;

    /// <summary>False once the face's file could not be read: no glyph of it is placed.</summary>
    public bool Readable { get; private set; } = true;

    public bool TryGet(int codepoint, out PageGlyph glyph) => _placed.TryGetValue(codepoint, out glyph);

    /// <summary>Rasterises, in one go, those of the codepoints not on a page yet, and places each on a page.</summary>
    public unsafe void Place(IEnumerable<int> codepoints)
    {
        _missing.Clear();
        foreach (var codepoint in codepoints)
            if (!_placed.ContainsKey(codepoint) && !_missing.Contains(codepoint)) _missing.Add(codepoint);
        if (_missing.Count == 0 || !Readable) return;
        int[] wanted = [.. _missing];
        var glyphs = FontAtlas.LoadGlyphs(path, Pixels, wanted);
        if (glyphs == null)
        {
            Readable = false;
            return;
        }
        for (int i = 0; i < wanted.Length; i++)
        {
            var image = glyphs[i].Image;
            int width = image.Width + 2 * Margin, height = image.Height + 2 * Margin;
            if (_block.Length < width * height) _block = new uint[width * height];
            var block = _block.AsSpan(0, width * height);
            block.Fill(FontAtlas.Clear);
            FontAtlas.Write(image, block, width, Margin, Margin);
            var place = textures.Place(width, height, MemoryMarshal.AsBytes(block));
            _placed[wanted[i]] = new PageGlyph(place.Texture, new Rectangle(place.X + Margin, place.Y + Margin, image.Width, image.Height),
                glyphs[i].OffsetX, glyphs[i].OffsetY);
        }
        Raylib_cs.Raylib.UnloadFontData(glyphs, wanted.Length);
    }

    /// <summary>Draws a placed glyph at <paramref name="size"/> pixels, the pen's top-left at <paramref name="position"/>,
    /// as the library draws a glyph of a font: the glyph with its gap, scaled from the atlas size.</summary>
    public void Draw(in PageGlyph glyph, Vector2 position, float size, Raylib_cs.Color tint)
    {
        float scale = size / Pixels;
        const float padding = FontAtlas.GlyphPadding;
        var to = new Rectangle(position.X + glyph.OffsetX * scale - padding * scale, position.Y + glyph.OffsetY * scale - padding * scale,
            (glyph.Rec.Width + 2.0f * padding) * scale, (glyph.Rec.Height + 2.0f * padding) * scale);
        var from = new Rectangle(glyph.Rec.X - padding, glyph.Rec.Y - padding, glyph.Rec.Width + 2.0f * padding, glyph.Rec.Height + 2.0f * padding);
        Raylib_cs.Raylib.DrawTexturePro(glyph.Texture, from, to, Vector2.Zero, 0f, tint);
    }
}

using System.Numerics;
using Duskwold.Engine.Typography;
using Raylib_cs;

namespace Duskwold.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class FontAtlasTests
{
    /// <summary>
    /// What the library's own font loading makes (its atlas uploaded whole, as a two-byte grey and alpha texture) and
    /// what the atlas made on the processor puts on a page must be the same font: the same glyphs with the same
    /// metrics, in the same places relative to the atlas, over the same pixels once read back as RGBA.
    /// A small size, the loading screen's title size and the largest (an atlas wider than a page, which keeps a
    /// texture of its own).
    /// </summary>
    [WindowTheory]
    [InlineData(12)]
    [InlineData(64)]
    [InlineData(160)]
    public unsafe void The_atlas_made_on_the_processor_is_the_font_the_library_loads(int pixels)
    {
        var face = FontLibrary.FromSystem().Default.Face(FontStyle.Bold);
        Assert.NotNull(face.Path);
        var codepoints = face.Codepoints.Where(c => c < 0x2800).Order().ToArray();
        using var window = new RaylibWindowBackend(64, 64, "font atlas test");
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var expected = Raylib_cs.Raylib.LoadFontEx(face.Path, pixels, codepoints, codepoints.Length);
        var atlas = FontAtlas.Rasterise(face.Path, pixels, codepoints);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Assert.NotNull(atlas);
        var (width, height) = (atlas.UsedWidth, atlas.UsedHeight);
        var font = new RaylibTextures().Adopt(atlas);

        Assert.Equal((expected.BaseSize, expected.GlyphCount, expected.GlyphPadding), (font.BaseSize, font.GlyphCount, font.GlyphPadding));
        var (dx, dy) = (font.Recs[0].X - expected.Recs[0].X, font.Recs[0].Y - expected.Recs[0].Y);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var (mine, theirs) = (font.Glyphs[i], expected.Glyphs[i]);
            Assert.Equal((theirs.Value, theirs.OffsetX, theirs.OffsetY, theirs.AdvanceX), (mine.Value, mine.OffsetX, mine.OffsetY, mine.AdvanceX));
            var (a, b) = (font.Recs[i], expected.Recs[i]);
            Assert.Equal((b.X + dx, b.Y + dy, b.Width, b.Height), (a.X, a.Y, a.Width, a.Height));
        }
        var placed = Rgba(font.Texture);
        var loaded = Rgba(expected.Texture);
        int differing = 0;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width * 4; x++)
                if (placed[(y + (int)dy) * font.Texture.Width * 4 + (int)dx * 4 + x] != loaded[y * expected.Texture.Width * 4 + x]) differing++;
        Assert.Equal(0, differing);
    }

    /// <summary>
    /// A picture's handful of glyphs laid out in a row: every glyph asked for is there (the library's own layout,
    /// sized for a whole face, leaves some of a few out), with the metrics and the coverage the whole face's atlas
    /// has, a clear gap round it, on a power-of-two atlas, and none of it made for a page (it is drawn alone).
    /// </summary>
    [Theory]
    [InlineData(48, "Duskwold")]
    [InlineData(12, "I")]
    [InlineData(160, "W—…é")]
    [InlineData(20, "0123456789+-%")]
    public unsafe void A_row_of_glyphs_holds_each_glyph_as_the_whole_atlas_does(int pixels, string shown)
    {
        var face = FontLibrary.FromSystem().Default.Face(FontStyle.Bold);
        Assert.NotNull(face.Path);
        var codepoints = shown.EnumerateRunes().Select(r => r.Value).Distinct().Order().ToArray();
        var all = face.Codepoints.Where(c => c < 0x2800).Order().ToArray();
        using var row = FontAtlas.RasteriseRow(face.Path, pixels, codepoints);
        using var whole = FontAtlas.Rasterise(face.Path, pixels, all);
        Assert.NotNull(row);
        Assert.NotNull(whole);
        var (image, font, full) = (row.Image, row.Font, whole.Font);
        Assert.True(BitOperations.IsPow2(image.Width) && BitOperations.IsPow2(image.Height), $"a {image.Width}x{image.Height} atlas");
        Assert.True(row.UsedRgba.IsEmpty);
        Assert.Equal(codepoints.Length, font.GlyphCount);
        var alpha = new byte[image.Width * image.Height];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = ((byte*)image.Data)[i * 4 + 3];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int j = Array.IndexOf(all, codepoints[i]);
            var (mine, theirs) = (font.Glyphs[i], full.Glyphs[j]);
            Assert.Equal((theirs.Value, theirs.OffsetX, theirs.OffsetY, theirs.AdvanceX), (mine.Value, mine.OffsetX, mine.OffsetY, mine.AdvanceX));
            var (a, b) = (font.Recs[i], full.Recs[j]);
            Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
            Assert.True(a.X >= FontAtlas.GlyphPadding && a.Y >= FontAtlas.GlyphPadding && a.X + a.Width + FontAtlas.GlyphPadding <= image.Width && a.Y + a.Height + FontAtlas.GlyphPadding <= image.Height);
            for (int y = -FontAtlas.GlyphPadding; y < a.Height + FontAtlas.GlyphPadding; y++)
                for (int x = -FontAtlas.GlyphPadding; x < a.Width + FontAtlas.GlyphPadding; x++)
                {
                    bool inside = x >= 0 && y >= 0 && x < a.Width && y < a.Height;
                    byte expected = inside ? (byte)(((ushort*)whole.Image.Data)[((int)b.Y + y) * whole.Image.Width + (int)b.X + x] >> 8) : (byte)0;
                    Assert.Equal(expected, alpha[((int)a.Y + y) * image.Width + (int)a.X + x]);
                }
        }
    }

    [Fact]
    public void A_missing_file_or_no_codepoints_make_no_atlas()
    {
        Assert.Null(FontAtlas.Rasterise(Path.Combine(Path.GetTempPath(), "duskwold-no-such-font.ttf"), 16, [65, 66]));
        Assert.Null(FontAtlas.RasteriseRow(Path.Combine(Path.GetTempPath(), "duskwold-no-such-font.ttf"), 16, [65, 66]));
        var face = FontLibrary.FromSystem().Default.Regular;
        if (face.Path != null) Assert.Null(FontAtlas.Rasterise(face.Path, 16, []));
        if (face.Path != null) Assert.Null(FontAtlas.RasteriseRow(face.Path, 16, []));
    }

    private static unsafe byte[] Rgba(Texture2D texture)
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(texture);
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib_cs.Raylib.UnloadImage(image);
        return bytes;
    }
}

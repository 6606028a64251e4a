using System.Numerics;
using Duskwold.Engine.Typography;
using Raylib_cs;

namespace Duskwold.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class FontAtlasTests
{
    /// <summary>
    /// What the library's own font loading makes and what the page holds for the same glyphs must be the same font:
    /// the same glyphs with the same metrics over the same pixels, a clear gap round each, and drawn (scaled, at
    /// positions between pixels) to the same picture, but for a level in a few edge pixels. A small size, the loading
    /// screen's title size and the largest.
    /// </summary>
    [WindowTheory]
    [InlineData(12)]
    [InlineData(64)]
    [InlineData(160)]
    public unsafe void Glyphs_placed_on_a_page_are_the_font_the_library_loads(int pixels)
    {
        const int width = 900, height = 420, gap = 5;
        var face = FontLibrary.FromSystem().Default.Face(FontStyle.Bold);
        Assert.NotNull(face.Path);
        var shown = "Dusk—…é0W%".EnumerateRunes().Select(r => r.Value).ToArray();
        using var window = new RaylibWindowBackend(width, height, "page glyphs test");
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var all = face.Codepoints.Where(c => c < 0x2800).Order().ToArray();
        var expected = Raylib_cs.Raylib.LoadFontEx(face.Path, pixels, all, all.Length);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Filtered as the pages are.
        Raylib_cs.Raylib.SetTextureFilter(expected.Texture, TextureFilter.Bilinear);
        var glyphs = new PageGlyphs(new RaylibTextures(), face.Path, pixels);
        glyphs.Place(shown);

        var loaded = Rgba(expected.Texture);
        float size = pixels * 0.83f;
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(28, 24, 22, 255));
        float x = 3.37f;
        foreach (var codepoint in shown)
        {
            int j = Array.IndexOf(all, codepoint);
            Assert.True(glyphs.TryGet(codepoint, out var glyph));
            var (theirs, b) = (expected.Glyphs[j], expected.Recs[j]);
            Assert.Equal((theirs.OffsetX, theirs.OffsetY, b.Width, b.Height), (glyph.OffsetX, glyph.OffsetY, glyph.Rec.Width, glyph.Rec.Height));
            var page = Rgba(glyph.Texture);
            for (int y = -gap; y < b.Height + gap; y++)
                for (int dx = -gap; dx < b.Width + gap; dx++)
                {
                    bool inside = dx >= 0 && y >= 0 && dx < b.Width && y < b.Height;
                    int at = (((int)glyph.Rec.Y + y) * glyph.Texture.Width + (int)glyph.Rec.X + dx) * 4;
                    byte alpha = inside ? loaded[(((int)b.Y + y) * expected.Texture.Width + (int)b.X + dx) * 4 + 3] : (byte)0;
                    Assert.Equal((255, 255, 255, alpha), (page[at], page[at + 1], page[at + 2], page[at + 3]));
                }
            if (x + theirs.AdvanceX * size / pixels < width)
            {
                // The library's glyph in the upper half, the page's below it at the same place between pixels.
                Raylib_cs.Raylib.DrawTextCodepoint(expected, codepoint, new Vector2(x, 10.61f), size, Raylib_cs.Color.White);
                glyphs.Draw(glyph, new Vector2(x, 10.61f + height / 2), size, Raylib_cs.Color.White);
                x += theirs.AdvanceX * size / pixels;
            }
        }
        Rlgl.DrawRenderBatchActive();
        var screen = Raylib_cs.Raylib.LoadImageFromScreen();
        Raylib_cs.Raylib.EndDrawing();
        var shot = new ReadOnlySpan<byte>(screen.Data, screen.Width * screen.Height * 4).ToArray();
        Raylib_cs.Raylib.UnloadImage(screen);
        Raylib_cs.Raylib.UnloadFont(expected);

        int inked = 0, differing = 0, largest = 0;
        for (int i = 0; i < width * height / 2 * 4; i++)
        {
            if (i % 4 == 0 && shot[i] > 128) inked++;
            if (shot[i] != shot[i + width * height / 2 * 4]) differing++;
            largest = Math.Max(largest, Math.Abs(shot[i] - shot[i + width * height / 2 * 4]));
        }
        Assert.True(inked > pixels * 4, $"the library's glyphs show {inked} inked pixels");
        // Sampled from textures of other sizes, a filtered edge pixel can round the other way.
        Assert.True(largest <= 1, $"a pixel differs by {largest} levels");
        Assert.True(differing < inked / 20, $"{differing} channels differ, of {inked} inked pixels");
    }

    /// <summary>
    /// A picture's handful of glyphs laid out in a row: every glyph asked for is there (the library's own layout,
    /// sized for a whole face, leaves some of a few out), with the metrics and the coverage the library's atlas of the
    /// whole face has, a clear gap round it, on a power-of-two atlas.
    /// </summary>
    [Theory]
    [InlineData(48, "Duskwold")]
    [InlineData(12, "I")]
    [InlineData(160, "W—…é")]
    [InlineData(20, "0123456789+-%")]
    public unsafe void A_row_of_glyphs_holds_each_glyph_as_the_library_atlas_of_the_face_does(int pixels, string shown)
    {
        var face = FontLibrary.FromSystem().Default.Face(FontStyle.Bold);
        Assert.NotNull(face.Path);
        var codepoints = shown.EnumerateRunes().Select(r => r.Value).Distinct().Order().ToArray();
        var all = face.Codepoints.Where(c => c < 0x2800).Order().ToArray();
        using var row = FontAtlas.RasteriseRow(face.Path, pixels, codepoints);
        Assert.NotNull(row);
        var file = File.ReadAllBytes(face.Path);
        GlyphInfo* full;
        fixed (byte* data = file)
        fixed (int* wanted = all)
            full = Raylib_cs.Raylib.LoadFontData(data, file.Length, pixels, wanted, all.Length, FontType.Default);
        Rectangle* recs;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var whole = Raylib_cs.Raylib.GenImageFontAtlas(full, &recs, all.Length, pixels, FontAtlas.GlyphPadding, 0);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        try
        {
            var (image, font) = (row.Image, row.Font);
            Assert.True(BitOperations.IsPow2(image.Width) && BitOperations.IsPow2(image.Height), $"a {image.Width}x{image.Height} atlas");
            Assert.Equal(codepoints.Length, font.GlyphCount);
            var alpha = new byte[image.Width * image.Height];
            for (int i = 0; i < alpha.Length; i++) alpha[i] = ((byte*)image.Data)[i * 4 + 3];
            for (int i = 0; i < font.GlyphCount; i++)
            {
                int j = Array.IndexOf(all, codepoints[i]);
                var (mine, theirs) = (font.Glyphs[i], full[j]);
                Assert.Equal((theirs.Value, theirs.OffsetX, theirs.OffsetY, theirs.AdvanceX), (mine.Value, mine.OffsetX, mine.OffsetY, mine.AdvanceX));
                var (a, b) = (font.Recs[i], recs[j]);
                Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
                Assert.True(a.X >= FontAtlas.GlyphPadding && a.Y >= FontAtlas.GlyphPadding && a.X + a.Width + FontAtlas.GlyphPadding <= image.Width && a.Y + a.Height + FontAtlas.GlyphPadding <= image.Height);
                for (int y = -FontAtlas.GlyphPadding; y < a.Height + FontAtlas.GlyphPadding; y++)
                    for (int x = -FontAtlas.GlyphPadding; x < a.Width + FontAtlas.GlyphPadding; x++)
                    {
                        bool inside = x >= 0 && y >= 0 && x < a.Width && y < a.Height;
                        // The library's atlas: grey then alpha, two bytes a pixel.
                        byte expected = inside ? (byte)(((ushort*)whole.Data)[((int)b.Y + y) * whole.Width + (int)b.X + x] >> 8) : (byte)0;
                        Assert.Equal(expected, alpha[((int)a.Y + y) * image.Width + (int)a.X + x]);
                    }
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(whole);
            Raylib_cs.Raylib.MemFree(recs);
            Raylib_cs.Raylib.UnloadFontData(full, all.Length);
        }
    }

    [Fact]
    public void A_missing_file_or_no_codepoints_make_no_glyphs()
    {
        string missing = Path.Combine(Path.GetTempPath(), "duskwold-no-such-font.ttf");
        Assert.Null(FontAtlas.RasteriseRow(missing, 16, [65, 66]));
        var glyphs = new PageGlyphs(new RaylibTextures(), missing, 16);
        glyphs.Place([65, 66]);
        Assert.False(glyphs.Readable);
        Assert.False(glyphs.TryGet(65, out _));
        var face = FontLibrary.FromSystem().Default.Regular;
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

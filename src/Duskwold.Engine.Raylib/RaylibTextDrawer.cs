using System.Numerics;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Raylib_cs;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// Draws text commands glyph by glyph at the positions the engine laid out, so the window places text exactly as
/// the headless run measures it. Each face's glyphs are rasterised at a few fixed pixel sizes (<see cref="AtlasSizes"/>):
/// text is drawn from the smallest one at least as large as asked, scaled down, so a punch-scaled counter or a zooming
/// label never rasterises a glyph per frame and the glyphs kept stay bounded. A glyph is rasterised and placed on a
/// texture page (<see cref="PageGlyphs"/>) in the first frame that shows it, together with the frame's other new
/// glyphs; the built-in face uses Raylib's default font. The glyphs live as long as the window's graphics context (a
/// new window gets a new drawer). The first picture, drawn before there is a texture page, is drawn from atlases of
/// only the glyphs it shows, each on a texture of its own; the next frame places them on the page and drops those.
/// </summary>
public sealed class RaylibTextDrawer(RaylibTextures textures, RaylibDrawCalls calls) : IRaylibDrawer
{
    private static readonly (int First, int Last)[] TextRanges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x2000, 0x206F), (0x20A0, 0x20CF), (0x2100, 0x21FF),
        (0x2200, 0x22FF), (0x2460, 0x24FF), (0x25A0, 0x25FF), (0x2600, 0x26FF), (0x2700, 0x27BF),
    ];

    /// <summary>The pixel sizes glyphs are rasterised at; larger text is scaled up from the last.</summary>
    public static readonly int[] AtlasSizes = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160];

    private readonly Dictionary<(string Path, int Pixels), PageGlyphs> _onPages = new();
    private readonly Dictionary<FontFace, HashSet<int>> _codepoints = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(string Path, int Pixels), SortedSet<int>> _firstPictureGlyphs = new();
    private readonly Dictionary<(string Path, int Pixels), Font> _firstPictureFonts = new();
    private DrawList? _frame;
    private bool _frameGlyphsPlaced;

    /// <summary>Notes the frame's list: its glyphs not on a page yet are placed together at the first one drawn.</summary>
    public void BeginFrame(DrawList frame)
    {
        _frame = frame;
        _frameGlyphsPlaced = false;
    }

    public void Draw(in DrawCommand command)
    {
        if (command.Payload is not TextDraw text) return;
        if (textures.Prepared && _firstPictureGlyphs.Count > 0) ReleaseFirstPicture();
        var rect = command.Rect;
        float scale = text.Scale;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        float radians = command.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var glyphs = text.Layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (!Drawn(text, glyph)) continue;
            var topLeft = new Vector2(rect.X + glyph.X * scale, rect.Y + glyph.GlyphTop * scale);
            if (radians != 0f)
            {
                var d = topLeft - centre;
                topLeft = centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            }
            var color = glyph.Color is { } own ? own with { A = own.A * command.Color.A } : command.Color;
            if (glyph.Sprite != null) DrawSprite(text, glyph, topLeft, scale, command.Rotation, color);
            else DrawGlyph(glyph, topLeft, scale, command.Rotation, color);
        }
    }

    /// <summary>
    /// Notes the glyphs the command shows, which are all a picture drawn before the page needs from each face's size. A
    /// glyph that is a picture needs the page.
    /// </summary>
    public bool BeforeFirstPage(in DrawCommand command)
    {
        if (command.Payload is not TextDraw text) return true;
        bool pageless = true;
        var glyphs = text.Layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (!Drawn(text, glyph)) continue;
            if (glyph.Sprite != null) pageless = false;
            if (!AtlasOf(text, glyph, out var key)) continue;
            if (!_firstPictureGlyphs.TryGetValue(key, out var shown)) _firstPictureGlyphs[key] = shown = [];
            shown.Add(glyph.Codepoint);
        }
        return pageless;
    }

    /// <summary>The atlas a glyph of the text is drawn from: its face's file at the size the text's scale gives it;
    /// none for a picture, the built-in face or a glyph under a pixel.</summary>
    private static bool AtlasOf(TextDraw text, in PlacedGlyph glyph, out (string Path, int Pixels) key)
    {
        key = default;
        if (glyph.Sprite != null || glyph.Face.Path is not { } path) return false;
        float pixels = glyph.Face.BoxHeightAt(glyph.Size) * text.Scale;
        if (pixels < 1f) return false;
        key = (path, AtlasSizeFor(pixels));
        return true;
    }

    /// <summary>Whether a glyph of the text is drawn: shown so far and not white space.</summary>
    private static bool Drawn(TextDraw text, in PlacedGlyph glyph) =>
        !glyph.IsWhiteSpace && glyph.Element < text.MaxVisibleCharacters && (glyph.Element >= 0 || text.MaxVisibleCharacters == int.MaxValue);

    private void DrawGlyph(in PlacedGlyph glyph, Vector2 topLeft, float scale, float rotation, Color color)
    {
        float pixels = glyph.Face.BoxHeightAt(glyph.Size) * scale;
        if (pixels < 1f) return;
        Font? font = null;
        PageGlyph placed = default;
        PageGlyphs? glyphs = null;
        if (glyph.Face.Path is not { } path) font = Raylib_cs.Raylib.GetFontDefault();
        else if (!textures.Prepared) font = FirstPictureFont(path, AtlasSizeFor(pixels));
        else
        {
            glyphs = OnPages(glyph.Face, (path, AtlasSizeFor(pixels)), glyph.Codepoint, out placed);
            if (glyphs is null) font = Raylib_cs.Raylib.GetFontDefault();
        }
        calls.Use(font is { } f ? f.Texture.Id : placed.Texture.Id);
        var at = topLeft;
        if (rotation != 0f)
        {
            Raylib_cs.Rlgl.PushMatrix();
            Raylib_cs.Rlgl.Translatef(topLeft.X, topLeft.Y, 0f);
            Raylib_cs.Rlgl.Rotatef(rotation, 0f, 0f, 1f);
            at = Vector2.Zero;
        }
        if (font is { } drawn) Raylib_cs.Raylib.DrawTextCodepoint(drawn, glyph.Codepoint, at, pixels, color.ToRaylib());
        else glyphs!.Draw(placed, at, pixels, color.ToRaylib());
        if (rotation != 0f) Raylib_cs.Rlgl.PopMatrix();
    }

    private void DrawSprite(TextDraw text, in PlacedGlyph glyph, Vector2 topLeft, float scale, float rotation, Color color)
    {
        var sprite = glyph.Sprite!.Atlas != null ? text.Sprites.Get(glyph.Sprite.Atlas, glyph.Sprite.Name) : text.Sprites.Get(glyph.Sprite.Name);
        if (sprite == null) return;
        var place = textures.Get(sprite.Texture);
        calls.Use(place.Texture.Id);
        float width = glyph.Advance * scale, height = glyph.GlyphHeight * scale;
        Raylib_cs.Raylib.DrawTexturePro(place.Texture, new Rectangle(place.X, place.Y, sprite.Texture.Width, sprite.Texture.Height),
            new Rectangle(topLeft.X, topLeft.Y, width, height), Vector2.Zero, rotation, color.ToRaylib());
    }

    /// <summary>
    /// The glyph a codepoint of the face draws at an atlas size, on a page: at the frame's first glyph not on a page,
    /// every glyph the frame shows that is not is placed, so a frame places its new glyphs together. A codepoint the
    /// face has no glyph for draws its question mark, as the library's fonts do. Null when the face cannot be read.
    /// </summary>
    private PageGlyphs? OnPages(FontFace face, (string Path, int Pixels) key, int codepoint, out PageGlyph placed)
    {
        int drawn = Drawable(face, codepoint);
        var glyphs = GlyphsOf(key);
        if (glyphs.TryGet(drawn, out placed)) return glyphs;
        // A face whose file could not be read places nothing: its frames need not look for its glyphs again.
        if (!glyphs.Readable) return null;
        if (!_frameGlyphsPlaced)
        {
            _frameGlyphsPlaced = true;
            PlaceFrameGlyphs();
            if (glyphs.TryGet(drawn, out placed)) return glyphs;
        }
        // Drawn from outside the frame's list.
        glyphs.Place([drawn]);
        return glyphs.TryGet(drawn, out placed) ? glyphs : null;
    }

    private PageGlyphs GlyphsOf((string Path, int Pixels) key)
    {
        if (!_onPages.TryGetValue(key, out var glyphs)) _onPages[key] = glyphs = new PageGlyphs(textures, key.Path, key.Pixels);
        return glyphs;
    }

    /// <summary>Places, for every face and size the frame shows, the glyphs it shows that are not on a page yet.</summary>
    private void PlaceFrameGlyphs()
    {
        if (_frame is null) return;
        var shown = new Dictionary<(string Path, int Pixels), HashSet<int>>();
        foreach (ref readonly var command in _frame.Commands)
        {
            if (command.Payload is not TextDraw text) continue;
            var glyphs = text.Layout.Glyphs;
            for (int i = 0; i < glyphs.Count; i++)
            {
                var glyph = glyphs[i];
                if (!Drawn(text, glyph) || !AtlasOf(text, glyph, out var key)) continue;
                int drawn = Drawable(glyph.Face, glyph.Codepoint);
                if (GlyphsOf(key).TryGet(drawn, out _)) continue;
                if (!shown.TryGetValue(key, out var set)) shown[key] = set = [];
                set.Add(drawn);
            }
        }
        foreach (var (key, codepoints) in shown)
            GlyphsOf(key).Place(codepoints);
    }

    /// <summary>The codepoint whose glyph draws a codepoint of the face: itself when the face has it among the game's
    /// text ranges, else the question mark.</summary>
    private int Drawable(FontFace face, int codepoint) => CodepointsOf(face).Contains(codepoint) ? codepoint : '?';

    private static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib_cs.Raylib.GetFontDefault().Texture.Id) Raylib_cs.Raylib.UnloadFont(font);
    }

    /// <summary>The font the first picture draws a face's size from: an atlas of the glyphs it shows alone.</summary>
    private Font FirstPictureFont(string path, int size)
    {
        if (_firstPictureFonts.TryGetValue((path, size), out var font)) return font;
        int[] shown = _firstPictureGlyphs.TryGetValue((path, size), out var glyphs) ? [.. glyphs] : [];
        var atlas = FontAtlas.RasteriseRow(path, size, shown);
        return _firstPictureFonts[(path, size)] = atlas is null ? Raylib_cs.Raylib.GetFontDefault() : RaylibTextures.AdoptAlone(atlas);
    }

    /// <summary>The first picture's fonts go once a frame draws from the page, which holds their glyphs from then on.</summary>
    private void ReleaseFirstPicture()
    {
        foreach (var font in _firstPictureFonts.Values)
            Unload(font);
        _firstPictureFonts.Clear();
        _firstPictureGlyphs.Clear();
    }

    /// <summary>The atlas size text of <paramref name="pixels"/> is drawn from.</summary>
    public static int AtlasSizeFor(float pixels)
    {
        foreach (var size in AtlasSizes)
            if (size >= pixels) return size;
        return AtlasSizes[^1];
    }

    private HashSet<int> CodepointsOf(FontFace face)
    {
        if (_codepoints.TryGetValue(face, out var known)) return known;
        var set = new HashSet<int>();
        foreach (var (first, last) in TextRanges)
            for (int c = first; c <= last; c++)
                if (face.HasGlyph(c)) set.Add(c);
        return _codepoints[face] = set;
    }
}

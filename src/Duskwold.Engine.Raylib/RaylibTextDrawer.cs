using System.Numerics;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Raylib_cs;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// Draws text commands glyph by glyph at the positions the engine laid out, so the window places text exactly as
/// the headless run measures it. Each face is rasterised, with the codepoints the game's texts use, at a few fixed
/// pixel sizes (<see cref="AtlasSizes"/>): text is drawn from the smallest one at least as large as asked, scaled
/// down, so a punch-scaled counter or a zooming label never builds an atlas per frame and the atlases stay bounded.
/// The built-in face uses Raylib's default font. Fonts live as long as the window's graphics context (a new window
/// gets a new drawer). The first picture, drawn before there is a texture page, is drawn from atlases of only the
/// glyphs it shows, each on a texture of its own (a few glyphs rasterise in a moment, a whole face's take tens of
/// milliseconds); the whole atlases are rasterised on the pool meanwhile and replace them from the next frame on. Later,
/// a frame that shows a size of a face whose atlas is not made yet draws it the same way, from an interim atlas of the
/// glyphs that frame shows at that size, while the whole atlas is rasterised on the pool; the whole atlas replaces it
/// from the first frame it is ready in. A whole face's atlas made on the main thread held up the frame that first
/// showed it by tens of milliseconds (the loading screen's first frames, the game scene's first).
/// </summary>
public sealed class RaylibTextDrawer(RaylibTextures textures, RaylibDrawCalls calls) : IRaylibDrawer
{
    private static readonly (int First, int Last)[] TextRanges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x2000, 0x206F), (0x20A0, 0x20CF), (0x2100, 0x21FF),
        (0x2200, 0x22FF), (0x2460, 0x24FF), (0x25A0, 0x25FF), (0x2600, 0x26FF), (0x2700, 0x27BF),
    ];

    /// <summary>The pixel sizes atlases are made at; larger text is scaled up from the last.</summary>
    public static readonly int[] AtlasSizes = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160];

    private readonly Dictionary<(string Path, int Pixels), Font> _fonts = new();
    private readonly Dictionary<(string Path, int Pixels), Task<FontAtlas?>> _rasterising = new();
    private readonly Dictionary<FontFace, int[]> _codepoints = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(string Path, int Pixels), SortedSet<int>> _firstPictureGlyphs = new();
    private readonly Dictionary<(string Path, int Pixels), Font> _firstPictureFonts = new();
    private readonly Dictionary<(string Path, int Pixels), (Font Font, SortedSet<int> Glyphs)> _interimFonts = new();
    private readonly HashSet<(string Path, int Pixels)> _firstPictureAtlases = [];
    private readonly List<(string Path, int Pixels)> _ready = [];
    private readonly List<Font> _retired = [];
    private DrawList? _frame;

    /// <summary>Notes the frame's list, and takes the whole atlases rasterised meanwhile in place of interim ones.</summary>
    public void BeginFrame(DrawList frame)
    {
        _frame = frame;
        // Interim atlases replaced during the last frame go now: that frame's batched draws may have sampled them.
        foreach (var font in _retired) Unload(font);
        _retired.Clear();
        if (_interimFonts.Count == 0) return;
        _ready.Clear();
        foreach (var key in _interimFonts.Keys)
            if (_rasterising.TryGetValue(key, out var whole) && whole.IsCompleted) _ready.Add(key);
        foreach (var key in _ready) TakeWhole(key);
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
    /// Starts rasterising, on the pool, the atlases the command's glyphs need that are not made yet, while the first
    /// picture is drawn without them and the first texture page is made, and notes the glyphs the command shows, which
    /// are all a picture drawn before the page needs. A glyph that is a picture needs the page.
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
            if (_fonts.ContainsKey(key) || _rasterising.ContainsKey(key)) continue;
            StartWhole(glyph.Face, key);
            _firstPictureAtlases.Add(key);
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
        var font = FontFor(glyph.Face, pixels, glyph.Codepoint);
        calls.Use(font.Texture.Id);
        if (rotation == 0f)
        {
            Raylib_cs.Raylib.DrawTextCodepoint(font, glyph.Codepoint, topLeft, pixels, color.ToRaylib());
            return;
        }
        Raylib_cs.Rlgl.PushMatrix();
        Raylib_cs.Rlgl.Translatef(topLeft.X, topLeft.Y, 0f);
        Raylib_cs.Rlgl.Rotatef(rotation, 0f, 0f, 1f);
        Raylib_cs.Raylib.DrawTextCodepoint(font, glyph.Codepoint, Vector2.Zero, pixels, color.ToRaylib());
        Raylib_cs.Rlgl.PopMatrix();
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

    private Font FontFor(FontFace face, float pixels, int codepoint)
    {
        if (face.Path == null) return Raylib_cs.Raylib.GetFontDefault();
        int size = AtlasSizeFor(pixels);
        if (!textures.Prepared) return FirstPictureFont(face.Path, size);
        var key = (face.Path, size);
        if (_fonts.TryGetValue(key, out var font)) return font;
        if (_interimFonts.TryGetValue(key, out var interim) && interim.Glyphs.Contains(codepoint)) return interim.Font;
        MakeInterimFonts();
        if (_fonts.TryGetValue(key, out font)) return font;
        if (_interimFonts.TryGetValue(key, out interim) && interim.Glyphs.Contains(codepoint)) return interim.Font;
        // Drawn from outside the frame's list: the whole atlas is waited for.
        StartWhole(face, key);
        return TakeWhole(key);
    }

    /// <summary>
    /// For every size of a face the frame shows whose whole atlas is not made: the whole atlas's rasterising started on
    /// the pool, and an interim atlas of the glyphs the frame shows at that size (with those an earlier interim one held)
    /// made at once; a whole atlas ready already is taken instead.
    /// </summary>
    private void MakeInterimFonts()
    {
        if (_frame is null) return;
        var shown = new Dictionary<(string Path, int Pixels), (FontFace Face, SortedSet<int> Glyphs)>();
        foreach (ref readonly var command in _frame.Commands)
        {
            if (command.Payload is not TextDraw text) continue;
            var glyphs = text.Layout.Glyphs;
            for (int i = 0; i < glyphs.Count; i++)
            {
                var glyph = glyphs[i];
                if (!Drawn(text, glyph) || !AtlasOf(text, glyph, out var key) || _fonts.ContainsKey(key)) continue;
                if (!shown.TryGetValue(key, out var entry)) shown[key] = entry = (glyph.Face, []);
                entry.Glyphs.Add(glyph.Codepoint);
            }
        }
        foreach (var (key, (face, glyphs)) in shown)
        {
            StartWhole(face, key);
            // The first picture's atlases were rasterised beside the page's making: the page's first frame takes them.
            if (_rasterising[key].IsCompleted || _firstPictureAtlases.Contains(key))
            {
                TakeWhole(key);
                continue;
            }
            if (_interimFonts.TryGetValue(key, out var earlier))
            {
                if (earlier.Glyphs.IsSupersetOf(glyphs)) continue;
                glyphs.UnionWith(earlier.Glyphs);
                _retired.Add(earlier.Font);
            }
            var atlas = FontAtlas.RasteriseRow(key.Path, key.Pixels, [.. glyphs]);
            _interimFonts[key] = (atlas is null ? Raylib_cs.Raylib.GetFontDefault() : RaylibTextures.AdoptAlone(atlas), glyphs);
        }
    }

    private void StartWhole(FontFace face, (string Path, int Pixels) key)
    {
        if (_rasterising.ContainsKey(key)) return;
        var codepoints = CodepointsOf(face);
        // The library warns once per glyph wider than the atlas cell it expected (long dashes, ellipses); the glyphs
        // draw fine, so those lines would only bury the game's own warnings. Quiet until the atlases are taken.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        _rasterising[key] = Task.Run(() => FontAtlas.Rasterise(key.Path, key.Pixels, codepoints));
    }

    /// <summary>Places the whole atlas (waiting for it if need be) and drops the interim one. A font that fails reads
    /// from the built-in one.</summary>
    private Font TakeWhole((string Path, int Pixels) key)
    {
        _rasterising.Remove(key, out var rasterising);
        var atlas = rasterising!.GetAwaiter().GetResult();
        if (_rasterising.Count == 0) Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var font = atlas is null ? Raylib_cs.Raylib.GetFontDefault() : textures.Adopt(atlas);
        _fonts[key] = font;
        if (_interimFonts.Remove(key, out var interim)) _retired.Add(interim.Font);
        return font;
    }

    private static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib_cs.Raylib.GetFontDefault().Texture.Id) Raylib_cs.Raylib.UnloadFont(font);
    }

    /// <summary>The font the first picture draws a face's size from: an atlas of the glyphs it shows alone.</summary>
    private Font FirstPictureFont(string path, int size)
    {
        if (_firstPictureFonts.TryGetValue((path, size), out var font)) return font;
        int[] shown = _firstPictureGlyphs.TryGetValue((path, size), out var glyphs) ? [.. glyphs] : [];
        // The library is quiet already: the whole atlases rasterising meanwhile keep it so until they are taken.
        var atlas = FontAtlas.RasteriseRow(path, size, shown);
        return _firstPictureFonts[(path, size)] = atlas is null ? Raylib_cs.Raylib.GetFontDefault() : RaylibTextures.AdoptAlone(atlas);
    }

    /// <summary>The first picture's fonts go once a frame draws from the page: that frame takes the whole atlases.</summary>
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

    private int[] CodepointsOf(FontFace face)
    {
        if (_codepoints.TryGetValue(face, out var known)) return known;
        var list = new List<int>();
        foreach (var (first, last) in TextRanges)
            for (int c = first; c <= last; c++)
                if (face.HasGlyph(c)) list.Add(c);
        return _codepoints[face] = list.ToArray();
    }
}

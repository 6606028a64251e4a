using Duskwold.Engine.Assets;
using Raylib_cs;

namespace Duskwold.Engine.Raylib;

/// <summary>Where a picture lies on the GPU: the texture holding it and the picture's top-left pixel in it.</summary>
public readonly record struct TexturePlace(Texture2D Texture, float X, float Y);

/// <summary>
/// GPU textures of the engine's pictures, uploaded on first draw and kept for the window's life (pictures are made
/// once and not changed; the textures go with the window's graphics context). The game paints hundreds of small
/// pictures, and Raylib ends its batch of quads at every change of texture, so pictures are packed into a few large
/// pages, each framed by a copy of its own edge pixels so filtering at its border never reads a neighbour; the
/// rectangles' white texel and the text's glyphs (<see cref="PageGlyphs"/>) lie on the pages too, so panels, their
/// frames, their fills and their labels draw in one call. Only a picture too large to share a page gets a texture of
/// its own.
/// </summary>
public sealed class RaylibTextures
{
    /// <summary>
    /// Side of a page in pixels. The driver clears a new texture's storage, which costs the main thread in proportion
    /// to its size (12–30 ms for this one under the software renderer, four times as much for a page of twice the side): the start
    /// and the first city's minutes fill one.
    /// </summary>
    public const int PageSize = 2048;

    /// <summary>A picture wider or taller than this gets its own texture.</summary>
    public const int LargestPacked = 1024;

    /// <summary>Copied edge pixels around each packed picture.</summary>
    public const int Padding = 2;

    private const int WhiteSide = 4;

    private readonly Dictionary<PixelImage, TexturePlace> _places = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<PixelImage, (PixelImage Grey, PixelImage White)> _looks = new(ReferenceEqualityComparer.Instance);
    private readonly PagePacker _packer = new(PageSize);
    private readonly List<Texture2D> _pages = [];
    private byte[] _padded = [];

    /// <summary>The texture rectangles sample: the first page, once <see cref="Prepare"/> made it.</summary>
    public uint ShapesTexture => Prepared ? _pages[0].Id : 0;

    /// <summary>Whether <see cref="Prepare"/> has made the first page.</summary>
    public bool Prepared => _pages.Count > 0;

    /// <summary>Makes the first page, with the rectangles' white texel, before anything is drawn.</summary>
    public void Prepare()
    {
        if (Prepared) return;
        var white = new byte[WhiteSide * WhiteSide * 4];
        Array.Fill(white, (byte)255);
        var place = Upload(WhiteSide, WhiteSide, white);
        Raylib_cs.Raylib.SetShapesTexture(place.Texture, new Rectangle(place.X + 1, place.Y + 1, WhiteSide - 2, WhiteSide - 2));
    }

    /// <summary>The grey and the white-silhouette copies of a picture, made once on first use.</summary>
    public (TexturePlace Grey, TexturePlace White) Looks(PixelImage image)
    {
        if (!_looks.TryGetValue(image, out var looks)) _looks[image] = looks = MakeLooks(image);
        return (Get(looks.Grey), Get(looks.White));
    }

    public TexturePlace Get(PixelImage image)
    {
        if (_places.TryGetValue(image, out var place)) return place;
        Prepare();
        place = image.Width > LargestPacked || image.Height > LargestPacked ? Alone(image) : Packed(image);
        _places[image] = place;
        return place;
    }

    /// <summary>
    /// The font of an atlas on a texture of its own, of a power-of-two size, as a page's, so its glyphs are sampled as
    /// they are where a page holds them: for the first picture's, drawn before there is a page. The atlas's pixels are
    /// freed; the font owns its texture (unloading the font unloads it).
    /// </summary>
    public static Font AdoptAlone(FontAtlas atlas)
    {
        var font = atlas.Font;
        font.Texture = Raylib_cs.Raylib.LoadTextureFromImage(atlas.Image);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        atlas.Dispose();
        return font;
    }

    private TexturePlace Packed(PixelImage image)
    {
        int width = image.Width + 2 * Padding, height = image.Height + 2 * Padding;
        if (_padded.Length < width * height * 4) _padded = new byte[width * height * 4];
        Extrude(image, _padded, width, height);
        var place = Upload(width, height, _padded.AsSpan(0, width * height * 4));
        return new TexturePlace(place.Texture, place.X + Padding, place.Y + Padding);
    }

    /// <summary>Copies a block of pixels (red, green, blue and alpha, row after row) onto a page, unframed.</summary>
    public TexturePlace Place(int width, int height, ReadOnlySpan<byte> pixels)
    {
        Prepare();
        return Upload(width, height, pixels);
    }

    /// <summary>Reserves room on a page (a new one when the others are full) and copies the pixels there.</summary>
    private TexturePlace Upload(int width, int height, ReadOnlySpan<byte> pixels)
    {
        var (index, x, y) = _packer.Place(width, height);
        while (_pages.Count <= index) _pages.Add(NewPage());
        Raylib_cs.Raylib.UpdateTextureRec(_pages[index], new Rectangle(x, y, width, height), pixels);
        return new TexturePlace(_pages[index], x, y);
    }

    /// <summary>
    /// A page is made without pixels of its own: a blank image made on the processor and copied up cost the main
    /// thread some 60 ms a page (64 MB filled, then copied by the driver) on top of the driver's own new storage, which
    /// the drivers clear. Every block is written before anything is drawn from it.
    /// </summary>
    private static unsafe Texture2D NewPage()
    {
        var page = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = PageSize,
            Height = PageSize,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib_cs.Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        return page;
    }

    private static unsafe TexturePlace Alone(PixelImage image)
    {
        Texture2D texture;
        fixed (byte* pixels = image.Pixels)
        {
            var raw = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(raw);
        }
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new TexturePlace(texture, 0f, 0f);
    }

    /// <summary>The picture in the middle of a block <see cref="Padding"/> wider on each side, the border repeating
    /// the picture's nearest edge pixel.</summary>
    public static void Extrude(PixelImage image, byte[] block, int width, int height)
    {
        var source = image.Pixels;
        for (int y = 0; y < height; y++)
        {
            int from = Math.Clamp(y - Padding, 0, image.Height - 1) * image.Width * 4;
            int to = y * width * 4;
            for (int x = 0; x < Padding; x++)
            {
                source.AsSpan(from, 4).CopyTo(block.AsSpan(to + x * 4, 4));
                source.AsSpan(from + (image.Width - 1) * 4, 4).CopyTo(block.AsSpan(to + (Padding + image.Width + x) * 4, 4));
            }
            source.AsSpan(from, image.Width * 4).CopyTo(block.AsSpan(to + Padding * 4, image.Width * 4));
        }
    }

    private static (PixelImage Grey, PixelImage White) MakeLooks(PixelImage image)
    {
        var grey = new PixelImage(image.Width, image.Height);
        var white = new PixelImage(image.Width, image.Height);
        var source = image.Pixels;
        for (int i = 0; i < source.Length; i += 4)
        {
            byte luma = (byte)Math.Clamp((int)(0.299f * source[i] + 0.587f * source[i + 1] + 0.114f * source[i + 2]), 0, 255);
            grey.Pixels[i] = grey.Pixels[i + 1] = grey.Pixels[i + 2] = luma;
            white.Pixels[i] = white.Pixels[i + 1] = white.Pixels[i + 2] = 255;
            grey.Pixels[i + 3] = white.Pixels[i + 3] = source[i + 3];
        }
        return (grey, white);
    }
}

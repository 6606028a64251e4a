using Duskwold.Engine.Assets;
using Raylib_cs;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// GPU textures of the engine's pictures, uploaded on first draw and kept for the window's life (pictures are made
/// once and not changed; the textures go with the window's graphics context).
/// </summary>
public sealed class RaylibTextures
{
    private readonly Dictionary<PixelImage, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<PixelImage, (PixelImage Grey, PixelImage White)> _looks = new(ReferenceEqualityComparer.Instance);

    /// <summary>The grey and the white-silhouette copies of a picture, made once on first use.</summary>
    public (Texture2D Grey, Texture2D White) Looks(PixelImage image)
    {
        if (!_looks.TryGetValue(image, out var looks)) _looks[image] = looks = MakeLooks(image);
        return (Get(looks.Grey), Get(looks.White));
    }

    public unsafe Texture2D Get(PixelImage image)
    {
        if (_textures.TryGetValue(image, out var texture)) return texture;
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
        _textures[image] = texture;
        return texture;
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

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
}

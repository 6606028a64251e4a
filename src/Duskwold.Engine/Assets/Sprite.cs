using System.Numerics;

namespace Duskwold.Engine.Assets;

/// <summary>A named picture: its pixels, the atlas (named group) it belongs to, pivot, pixels per unit and slicing border.</summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, PixelImage texture, string atlas = "", SpriteBorder border = default, float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? pivot = null)
    {
        Name = name;
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Atlas = atlas;
        Border = border;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : DefaultPixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }

    public string Atlas { get; }

    public PixelImage Texture { get; }

    public SpriteBorder Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The pivot as a fraction of the size; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Pixel size.</summary>
    public Vector2 Size => new(Texture.Width, Texture.Height);

    /// <summary>Width over height.</summary>
    public float Aspect => Texture.Width / (float)Texture.Height;
}

using System.Drawing;
using Duskwold.Engine.Assets;

namespace Duskwold.Engine.UI;

/// <summary>
/// The payload of a sprite draw command: the sprite and the part of its texture to draw (pixels, origin top-left).
/// With <see cref="RadialAmount"/> set, only a pie of that fraction is drawn, starting at the top and turning
/// clockwise or not. Desaturation and flash are the looks a material would give. Images keep their pieces, so a
/// steady frame allocates nothing.
/// </summary>
public sealed class SpritePiece(Sprite sprite)
{
    public Sprite Sprite { get; internal set; } = sprite;

    public RectangleF Source { get; internal set; } = new(0f, 0f, sprite.Texture.Width, sprite.Texture.Height);

    /// <summary>Fraction of a radial fill to draw, or null for the whole piece.</summary>
    public float? RadialAmount { get; internal set; }

    public bool RadialClockwise { get; internal set; } = true;

    /// <summary>0 draws the colours as they are, 1 in grey (disabled, locked looks).</summary>
    public float Desaturation { get; internal set; }

    /// <summary>0 draws the sprite as it is, 1 as a white silhouette (a hit flash).</summary>
    public float Flash { get; internal set; }

    /// <summary>Drawn mirrored left to right about its rectangle's centre, before its rotation (a negative scale on one axis).</summary>
    public bool MirrorX { get; internal set; }

    public override string ToString() => Sprite.Name;
}

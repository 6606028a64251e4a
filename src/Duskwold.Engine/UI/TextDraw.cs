using Duskwold.Engine.Assets;
using Duskwold.Engine.Typography;

namespace Duskwold.Engine.UI;

/// <summary>
/// The payload of a text draw command: the laid-out glyphs (in the text rect, canvas units, y down from its
/// top-left), the pixels per canvas unit, how many elements show, and the alpha the glyph colours are multiplied by.
/// </summary>
public sealed class TextDraw(TextLayout layout, SpriteCatalogue sprites)
{
    public TextLayout Layout { get; } = layout;

    /// <summary>Where inline sprites are looked up.</summary>
    public SpriteCatalogue Sprites { get; } = sprites;

    public float Scale { get; internal set; } = 1f;

    public int MaxVisibleCharacters { get; internal set; } = int.MaxValue;

    public float Alpha { get; internal set; } = 1f;
}

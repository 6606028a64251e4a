
namespace Duskwold.Engine.Typography;

/// <summary>
/// One laid-out element, in the text rect's space (origin top-left, y down, canvas units).
/// <see cref="Color"/> is set for runs with a colour of their own (null takes the label's). <see cref="X"/> is the left of its advance box, <see cref="LineTop"/> the top of its line, <see cref="Baseline"/> the baseline.
/// </summary>
public readonly record struct PlacedGlyph(
    int Element,
    int Codepoint,
    RichTextSprite? Sprite,
    FontFace Face,
    float Size,
    float X,
    float LineTop,
    float Baseline,
    float Advance,
    float LineHeight,
    Color? Color,
    int Link,
    int Line)
{
    /// <summary>The top of the glyph's drawing box (where a rasteriser's glyph box starts).</summary>
    public float GlyphTop => Sprite != null ? Baseline - 0.8f * Size : Baseline - Face.AscentAt(Size);

    /// <summary>The drawing box height: the face's box, or the sprite's height.</summary>
    public float GlyphHeight => Sprite != null ? Size : Face.BoxHeightAt(Size);

    public bool IsWhiteSpace => Sprite == null && (Codepoint == ' ' || Codepoint == '\t' || Codepoint == '\n' || Codepoint == 0x3000);
}

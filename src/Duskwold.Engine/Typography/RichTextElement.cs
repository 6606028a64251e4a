namespace Duskwold.Engine.Typography;

/// <summary>One visible element of a parsed text: a character (a Unicode scalar) or an inline sprite.</summary>
public readonly record struct RichTextElement(int Codepoint, RichTextSprite? Sprite, int FormatIndex)
{
    /// <summary>The codepoint that stands for an inline sprite in the plain text.</summary>
    public const int SpriteCodepoint = 0xFFFC;

    public bool IsSprite => Sprite != null;
}

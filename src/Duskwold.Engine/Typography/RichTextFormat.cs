
namespace Duskwold.Engine.Typography;

/// <summary>The markup state of a run of characters.</summary>
public readonly record struct RichTextFormat(
    Color? Color,
    float SizeScale,
    float? AbsoluteSize,
    FontStyle Style,
    float CharacterSpacing,
    string? FontName,
    int Link)
{
    public static readonly RichTextFormat Plain = new(null, 1f, null, FontStyle.Regular, 0f, null, -1);

    /// <summary>The em size of this run for a label of <paramref name="baseSize"/>.</summary>
    public float SizeFor(float baseSize) => (AbsoluteSize ?? baseSize) * SizeScale;
}

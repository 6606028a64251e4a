
namespace Duskwold.Engine.Typography;

/// <summary>
/// How a label lays its text out (its colour is applied when drawing). With <see cref="AutoSize"/> the size is the
/// largest between the two bounds that fits; with <see cref="ShrinkToFit"/> it is <see cref="FontSize"/> while the
/// text fits and only then the largest smaller whole size that fits, down to <see cref="MinSize"/>.
/// </summary>
public readonly record struct TextSettings(
    FontFamily Family,
    float FontSize,
    TextAlignment Alignment = TextAlignment.TopLeft,
    bool Wrap = true,
    TextOverflow Overflow = TextOverflow.Overflow,
    bool AutoSize = false,
    float MinSize = 10f,
    float MaxSize = 72f,
    FontStyle Style = FontStyle.Regular,
    float LineSpacing = 0f,
    bool ShrinkToFit = false);

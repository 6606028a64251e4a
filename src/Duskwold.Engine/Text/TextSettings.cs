
namespace Duskwold.Engine.Text;

/// <summary>How a label lays its text out.</summary>
public readonly record struct TextSettings(
    FontFamily Family,
    float FontSize,
    Color Color,
    TextAlignment Alignment = TextAlignment.TopLeft,
    bool Wrap = true,
    TextOverflow Overflow = TextOverflow.Overflow,
    bool AutoSize = false,
    float MinSize = 10f,
    float MaxSize = 72f,
    FontStyle Style = FontStyle.Regular,
    float LineSpacing = 0f);

namespace Duskwold.Engine.Typography;

/// <summary>The faces of a font family.</summary>
[Flags]
public enum FontStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}

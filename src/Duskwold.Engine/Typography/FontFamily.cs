namespace Duskwold.Engine.Typography;

/// <summary>The faces of one family; a missing bold or italic face falls back to the nearest one present.</summary>
public sealed class FontFamily
{
    private readonly FontFace?[] _faces = new FontFace?[4];

    public FontFamily(string name, FontFace regular, FontFace? bold = null, FontFace? italic = null, FontFace? boldItalic = null)
    {
        Name = name;
        _faces[(int)FontStyle.Regular] = regular ?? throw new ArgumentNullException(nameof(regular));
        _faces[(int)FontStyle.Bold] = bold;
        _faces[(int)FontStyle.Italic] = italic;
        _faces[(int)FontStyle.BoldItalic] = boldItalic;
    }

    public string Name { get; }

    public FontFace Regular => _faces[0]!;

    /// <summary>The face for a style: bold italic falls back to bold, then italic, then regular.</summary>
    public FontFace Face(FontStyle style) =>
        _faces[(int)style & 3] ?? (style == FontStyle.BoldItalic ? _faces[1] ?? _faces[2] : null) ?? Regular;

    /// <summary>The family of the backend's built-in font.</summary>
    public static FontFamily Builtin() => new("builtin", FontFace.Builtin());
}

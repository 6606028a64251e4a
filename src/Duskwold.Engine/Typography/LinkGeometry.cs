namespace Duskwold.Engine.Typography;

/// <summary>The box of a link's first character in the text rect (y down): left and right edges, ascender and descender lines.</summary>
public readonly record struct LinkGeometry(float Left, float Right, float Ascender, float Descender);

namespace Duskwold.Engine.Typography;

/// <summary>A laid-out line: its glyph range (<see cref="End"/> exclusive), width without trailing spaces, top and height.</summary>
public readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float Baseline);

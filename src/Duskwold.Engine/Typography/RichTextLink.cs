namespace Duskwold.Engine.Typography;

/// <summary>A link run: its id and the elements it covers (<see cref="End"/> exclusive).</summary>
public readonly record struct RichTextLink(string Id, int Start, int End);

namespace Duskwold.Engine.Typography;

/// <summary>An inline sprite: a name in the default atlas or in a named one ("statuses_atlas").</summary>
public sealed record RichTextSprite(string Name, string? Atlas);

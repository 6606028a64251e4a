namespace Duskwold.Modules.Mine.Domain;

/// <summary>The icon of a dig tool.</summary>
public sealed record MineToolIconsSettings(string type, string sprite);

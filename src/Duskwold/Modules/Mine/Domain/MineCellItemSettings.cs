namespace Duskwold.Modules.Mine.Domain;

/// <summary>The sprite of a prize found in a dig cell.</summary>
public sealed record MineCellItemSettings(string id, string sprite);

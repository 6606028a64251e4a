namespace Duskwold.Modules.Heroes.Domain;

/// <summary>The miniature (a sprite name) of one hero.</summary>
public sealed record HeroUISpritesSettings(string heroId, string sprite);

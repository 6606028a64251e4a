namespace Duskwold.Modules.Heroes.Domain;

/// <summary>The heroes' miniatures for the hero screens.</summary>
public sealed class HeroesUISpritesSettings
{
    public List<HeroUISpritesSettings> heroes = [];
}

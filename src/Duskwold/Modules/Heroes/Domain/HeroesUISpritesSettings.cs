using Duskwold.Framework;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>The heroes' miniatures for the hero screens.</summary>
public sealed class HeroesUISpritesSettings
{
    public List<HeroUISpritesSettings> heroes = [];

    /// <summary>The entry of that hero; a missing one is logged and the first entry (or none) stands in.</summary>
    public HeroUISpritesSettings? FindSettingsForHero(string heroId)
    {
        var entry = heroes.FirstOrDefault(h => h.heroId == heroId);
        if (entry != null)
            return entry;
        FrameworkLog.Error("could not find settings for hero with id = " + heroId + ", returning first available");
        return heroes.FirstOrDefault();
    }
}

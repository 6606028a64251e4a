using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Content.Settings;

/// <summary>
/// The heroes' designer values: their miniatures and the stars of their ranks. Every sprite is a name the procedural
/// sprite catalogue draws; each call makes a fresh instance, so no two games share one.
/// </summary>
public static class HeroesSettingsAssets
{
    /// <summary>The heroes of the content set; each has a miniature.</summary>
    public static readonly IReadOnlyList<string> Heroes = ["WARRIOR", "CLERIC", "WITCH", "ROGUE", "WIZARD", "GOLDEN_DRAGON"];

    public static HeroesUISpritesSettings HeroesUISprites() =>
        new() { heroes = Heroes.Select(id => new HeroUISpritesSettings(id, "icon_hero_" + id.ToLowerInvariant() + "_mini")).ToList() };

    public static StarsSettings Stars()
    {
        var stars = new StarsSettings
        {
            _starsPerRank = 5,
            _offsets =
            [
                new HeroRarityOffset(eCollectionCardRarity.Rare, eHeroStarRank.SquareBronze),
                new HeroRarityOffset(eCollectionCardRarity.Epic, eHeroStarRank.PentagonBronze),
                new HeroRarityOffset(eCollectionCardRarity.Legendary, eHeroStarRank.HexagonBronze),
            ],
        };
        stars.Refresh(rank =>
        {
            var name = "icon_star_" + rank.ToString().ToLowerInvariant();
            return new StarRankSettings(rank, name + "_filled", name + "_empty", name + "_rank_up");
        });
        return stars;
    }
}

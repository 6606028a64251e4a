/*
 * Pins down how the settings objects answer lookups and that the assets built in code hold the
 * expected entries. Some tests build small settings by hand to reach edge cases such as empty
 * lists, duplicates and a zero divisor; others use the shipped assets or resolve them from a
 * container filled by the installers. The tests share no state, and the fallback test also
 * compares the complete list of logged errors.
 */
using Duskwold.Content.Settings;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.Content;

public sealed class SettingsAssetsTests
{
    /// <summary>
    /// A rank spans five tiers: 1 to 5 light one to five stars of the first rank, and tier 6 starts
    /// the next rank with one star. Tier 0 stays on the first rank with no star lit. Rarity moves
    /// the rank but not the stars: at tier 3 a Rare card is already on SquareBronze, which a Common
    /// one reaches at tier 6.
    /// </summary>
    [Theory]
    [InlineData(0, eCollectionCardRarity.Common, eHeroStarRank.TriangleBronze, 0)]
    [InlineData(1, eCollectionCardRarity.Common, eHeroStarRank.TriangleBronze, 1)]
    [InlineData(5, eCollectionCardRarity.Common, eHeroStarRank.TriangleBronze, 5)]
    [InlineData(6, eCollectionCardRarity.Common, eHeroStarRank.SquareBronze, 1)]
    [InlineData(11, eCollectionCardRarity.Common, eHeroStarRank.PentagonBronze, 1)]
    [InlineData(3, eCollectionCardRarity.Rare, eHeroStarRank.SquareBronze, 3)]
    [InlineData(10, eCollectionCardRarity.Legendary, eHeroStarRank.StarBronze, 5)]
    public void Stars_give_the_rank_and_the_lit_stars_of_a_tier(int tier, eCollectionCardRarity rarity, eHeroStarRank rank, int stars)
    {
        var settings = HeroesSettingsAssets.Stars();

        Assert.Equal(rank, settings.FindRankForTierAndRarity(tier, rarity));
        Assert.Equal(stars, settings.GetActiveStarsForTier(tier));
    }

    /// <summary>
    /// With one star per rank each tier is a rank of its own, so tiers 1, 2 and 3 of a Common card
    /// give triangle, square and pentagon, each with its single star lit.
    /// </summary>
    [Fact]
    public void A_stars_per_rank_below_one_counts_as_one_instead_of_dividing_by_zero()
    {
        var settings = new StarsSettings { _starsPerRank = 0 };

        Assert.Equal(eHeroStarRank.PentagonBronze, settings.FindRankForTierAndRarity(3, eCollectionCardRarity.Common));
        Assert.Equal(1, settings.GetActiveStarsForTier(3));
    }

    [Fact]
    public void Refresh_appends_the_missing_ranks_in_order_and_keeps_the_existing_ones()
    {
        // StarGold is not the first rank of the enum, so finding it at index 0 afterwards shows
        // that Refresh appends behind the existing entries and does not sort them.
        var kept = new StarRankSettings(eHeroStarRank.StarGold, "mine", "mine", "mine");
        var settings = new StarsSettings { _rankSettings = [kept] };

        settings.Refresh(rank => new StarRankSettings(rank, "f", "e", "u"));

        Assert.Equal(30, settings._rankSettings.Count);
        Assert.Same(kept, settings._rankSettings[0]);
        // The kept rank is left out of the expected list, so a second StarGold entry would fail
        // here as well.
        Assert.Equal(Enum.GetValues<eHeroStarRank>().Where(r => r != kept.rank), settings._rankSettings.Skip(1).Select(s => s.rank));
        // The shipped asset must cover all 30 ranks without a duplicate; a new enum value changes
        // both counts of 30.
        Assert.Equal(30, HeroesSettingsAssets.Stars()._rankSettings.Select(s => s.rank).Distinct().Count());
    }

    [Fact]
    public void Lookups_that_miss_log_and_fall_back_to_the_first_entry_or_to_nothing()
    {
        // Opened before the first lookup, because the last assertion compares everything logged
        // from here on.
        using var log = new LogCapture();
        var dungeons = new DungeonsSettings();
        var stars = new StarsSettings { _rankSettings = [new StarRankSettings(eHeroStarRank.SquareBronze, "f", "e", "u")] };

        // Settings without entries have nothing to fall back to and give null, while the filled
        // asset below answers the same unknown banner with its first entry.
        Assert.Null(dungeons.FindLayout("LAYOUT_X"));
        Assert.Null(dungeons.FindBanner("BANNER_X"));
        Assert.Equal("banner_treasure_room", DungeonsSettingsAssets.Dungeons().FindBanner("BANNER_X")!.name);
        Assert.Equal(eHeroStarRank.SquareBronze, stars.FindSettingsForRank(eHeroStarRank.StarAstral)!.rank);
        // This miss gives null and logs nothing, which is why the expected errors have no line for
        // it.
        Assert.Null(RotatingEventsSettingsAssets.RotatingEvents().GetSettings("EVENT_01"));
        var miniatures = HeroesSettingsAssets.HeroesUISprites();
        Assert.Equal("icon_hero_cleric_mini", miniatures.FindSettingsForHero("CLERIC")!.sprite);
        Assert.Equal("icon_hero_warrior_mini", miniatures.FindSettingsForHero("PALADIN")!.sprite);
        // The message still speaks of returning the first entry although the list is empty and the
        // result is null, so the PALADIN line is expected twice.
        Assert.Null(new HeroesUISpritesSettings().FindSettingsForHero("PALADIN"));
        // The whole list is compared in order, so a lookup added, removed or moved above needs the
        // same change here. The CLERIC lookup finds its hero and adds no line.
        Assert.Equal(
        [
            "Could not find layout with id = LAYOUT_X",
            "Could not find banner with id = BANNER_X",
            "Could not find banner with id = BANNER_X",
            "could not find settings for rank = StarAstral, returning first value",
            "could not find settings for hero with id = PALADIN, returning first available",
            "could not find settings for hero with id = PALADIN, returning first available",
        ], log.Errors);
    }

    /// <summary>
    /// Ids match with their exact case, so "Dungeon" finds nothing; a null id gives null instead of
    /// throwing. Of two pins with the same id the earlier one wins, which makes the order of the
    /// list count.
    /// </summary>
    [Theory]
    [InlineData("dungeon", "first door")]
    [InlineData("adventure", "banner")]
    [InlineData("Dungeon", null)]
    [InlineData("castle", null)]
    [InlineData(null, null)]
    public void A_pin_id_finds_the_first_pin_of_exactly_that_id(string? pinId, string? pin)
    {
        var settings = new PointsOfInterestSettings(
            [new("adventure", "banner"), new("dungeon", "first door"), new("dungeon", "second door")]);

        Assert.Equal(pin, settings.GetPinPrefab(pinId));
    }

    [Fact]
    public void The_settings_installers_bind_one_instance_of_each_settings_asset()
    {
        var container = new DiContainer();
        container.Install(new DuskwoldSettingsInstallers());

        // Resolving the same type twice must give the same object; the assertions below only
        // sample the contents of each asset.
        Assert.Same(container.Resolve<StarsSettings>(), container.Resolve<StarsSettings>());
        Assert.NotNull(container.Resolve<DungeonsSettings>());
        Assert.NotNull(container.Resolve<RotatingEventsSettings>());
        Assert.Equal(MapSpriteNames.PoiDungeon, container.Resolve<PointsOfInterestSettings>().GetPinPrefab("dungeon"));
        Assert.Equal(HeroesSettingsAssets.Heroes.Count, container.Resolve<HeroesUISpritesSettings>().heroes.Count);
        // Wood gets the default ribbon, gems one of their own.
        Assert.Equal("icon_ribbon_default", container.Resolve<ResourcesSettings>().GetRibbonSprite("wood"));
        Assert.Equal("icon_ribbon_gems", container.Resolve<ResourcesSettings>().GetRibbonSprite("gems"));
        Assert.Contains(container.Resolve<ProduceResourcesSettings>().produceResources, p => p.ResourceId == "wood");
        var mine = container.Resolve<DuskwoldMineSettings>();
        Assert.False(mine.GetCellTypeSettings("EXPLOSIVE_BOX")!.rotable);
        Assert.Equal("icon_currency_drill", mine.GetToolSprite("drill"));
        Assert.Equal("icon_currency_key", mine.GetItemSprite("key"));
        Assert.Equal("icon_currency_ruby", mine.GetItemSprite("ruby"));
        Assert.Equal("icon_chest_rare", mine.GetItemSprite("rare_chest"));
        Assert.Equal("icon_mine_item_resource", mine.GetItemSprite("resource"));
        // An unknown item gives null, not a default sprite.
        Assert.Null(mine.GetItemSprite("nothing"));
        Assert.Equal([3, 2, 2], container.Resolve<LevelCreatorSettingsAsset>().variantsByDifficulty);
    }
}

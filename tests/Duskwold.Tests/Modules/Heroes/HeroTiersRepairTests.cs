using Duskwold.Modules.Heroes.Persistence;
using Duskwold.Modules.Heroes.Services;

namespace Duskwold.Tests.Modules.Heroes;

/// <summary>Heroes whose level left their tier's caps under older rules are brought back in step at start-up.</summary>
public sealed class HeroTiersRepairTests
{
    // the common rarity's tiers cap the level at 10, 20 and 30
    [Theory]
    [InlineData(2, 5, 2, 10)]
    [InlineData(1, 25, 3, 25)]
    [InlineData(2, 15, 2, 15)]
    [InlineData(1, 30, 3, 30)]
    public void A_level_outside_its_tier_s_caps_moves_the_level_or_the_tier(int tier, int level, int fixedTier, int fixedLevel)
    {
        using var world = new HeroesWorld();
        world.System.Load(new HeroesSaveModel { heroes = [new HeroSaveModel { id = "WARRIOR", tier = tier, level = level }] }, 9);
        var hero = world.Hero();
        HeroTiersRepair.Fix(world.System.Heroes);
        Assert.Equal((fixedTier, fixedLevel), (hero.Model.Tier, hero.Model.Level));
    }

    [Fact]
    public void A_locked_hero_is_left_alone()
    {
        using var world = new HeroesWorld();
        var hero = world.Hero();
        HeroTiersRepair.Fix(world.System.Heroes);
        Assert.Equal((0, hero.Model.Level), (hero.Model.Tier, hero.Model.Level));
    }
}

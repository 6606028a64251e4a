using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Server.Configuration;

namespace Duskwold.Tests.Modules.Castle;

public sealed class CastleRoomAdvisorsTests
{
    private static CastleWorld WithAdvisor() => new(configure: table => table.castleRoomAdvisors = new()
    {
        ["THRONE_WOOD"] = new CastleRoomAdvisorGameStaticModel
        {
            id = "THRONE_WOOD", room_id = "THRONE_ROOM", attribute = "Strength", bonus_type = "OUTPUT_BONUS", bonus_target = "wood",
            bonus_target_type = "currency", required_attribute = [2, 5, 3], required_tier = [1, 1, 1], bonus = [0.05f, 0.1f, 0.2f],
        },
    });

    [Fact]
    public void A_seated_hero_gives_the_advisor_bonus_by_the_ladder_read_as_a_prefix()
    {
        using var world = WithAdvisor();
        var bonuses = world.Heroes.Container.Resolve<ICastleRoomBonusesService>();
        Assert.Equal(0f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "wood"));
        world.Heroes.Unlocked();
        world.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        Assert.Equal(0.05f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "wood"));
        Assert.Equal(0f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "any"));
        Assert.Single(bonuses.GetProvidersForTypeAndTarget(eBonusType.OUTPUT_BONUS, "wood"));
    }

    [Fact]
    public async Task Levelling_a_seated_hero_changes_the_bonus_at_once_and_moving_it_empties_the_old_room()
    {
        using var world = WithAdvisor();
        var bonuses = world.Heroes.Container.Resolve<ICastleRoomBonusesService>();
        var hero = world.Heroes.Unlocked();
        world.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        Assert.Equal(0.05f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "wood"));
        world.Heroes.Currencies.Add("gold", 100_000);
        for (var i = 0; i < 6; i++)
        {
            Assert.True(await hero.TryLevelUp());
        }
        Assert.Equal(0.2f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "wood"));
        world.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "TAVERN");
        Assert.Equal(0f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "wood"));
    }
}

/*
 * Checks castle room advisors: a hero seated in a room gives a bonus whose size follows from the
 * advisor's ladder of rungs, each with a required attribute and room tier. Tests put advisor rows
 * into a castle world, unlock a hero, assign it to a room and read the result through the bonus
 * service. Others combine advisors with improvements on the same key, or call the ladder search
 * directly. The developer reports and the reading of table rows are covered too.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Modules.CastleRoomAdvisors.UseCases;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.CastleImprovements.Persistence;
using Duskwold.Modules.CastleImprovements.Services;
using Duskwold.Server.Configuration;

namespace Duskwold.Tests.Modules.Castle;

public sealed class CastleRoomAdvisorsTests
{
    /// <summary>
    /// The rungs ask for 2, 5 and then 3 Strength. The drop at the end is what shows the prefix
    /// rule: with 3 or 4 the last rung is met by itself, but the second stops the search and the
    /// bonus stays 0.05.
    /// </summary>
    private static CastleWorld WithAdvisor() => new(configure: table => table.castleRoomAdvisors = new()
    {
        ["THRONE_WOOD"] = new CastleRoomAdvisorGameStaticModel
        {
            id = "THRONE_WOOD", room_id = "THRONE_ROOM", attribute = "Strength", bonus_type = "OUTPUT_BONUS", bonus_target = "wood",
            bonus_target_type = "currency", required_attribute = [2, 5, 3], required_tier = [1, 1, 1], bonus = [0.05f, 0.1f, 0.2f],
        },
    });

    [Fact]
    public void The_developer_reports_give_the_present_level_and_the_ladder_with_the_seated_hero_s_level_marked_and_the_tiers_still_wanting()
    {
        using var world = WithAdvisor();
        var lines = new List<string>();
        var log = new Duskwold.Engine.Log();
        // The reports are read back from the log, one list entry for each message.
        log.MessageLogged += entry => lines.Add(entry.Message);
        var shortcuts = new CastleRoomAdvisorsShortcuts(world.System, world.Heroes.Container.Resolve<ICastleRoomAdvisorsSystem>(), log);
        world.Heroes.Unlocked();
        world.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        Assert.Equal(["THRONE_ROOM", "TAVERN"], shortcuts.CastleRoomIds);
        shortcuts.castleRoomId = "TAVERN";
        // Setting the room id does not choose an advisor; this call does. The tavern has none, so
        // the advisor id becomes empty and the print below writes nothing.
        shortcuts.OnCastleRoomSet();
        Assert.Equal("", shortcuts.advisorId);
        shortcuts.PrintAdvisorFullInfo();
        Assert.Empty(lines);

        shortcuts.castleRoomId = "THRONE_ROOM";
        shortcuts.OnCastleRoomSet();
        Assert.Equal(["THRONE_WOOD"], shortcuts.GetAdvisorsForCastleRoom);
        var advisor = world.Heroes.Container.Resolve<ICastleRoomAdvisorsSystem>().Find("THRONE_WOOD")!;
        shortcuts.PrintAdvisorFullInfo();
        var header = $"--- THRONE_WOOD --- \n\tRequired Attribute: Strength\n\tCurrent attribute value: {advisor.CurrentAttributeValue}";
        // The report prints one more than each configured requirement, 3, 6 and 4 for 2, 5 and 3,
        // and counts levels from 1. The asterisks mark the level the seated hero gives now.
        Assert.Equal(header + "\n\tLevel info:\n\t*** Level 1:\n\t\tRequired attribute level: 3\n\t\t\tBonus: 0.05"
            + "\n\tLevel 2:\n\t\tRequired attribute level: 6\n\t\t\tBonus: 0.1\n\tLevel 3:\n\t\tRequired attribute level: 4\n\t\t\tBonus: 0.2", lines[0]);
        lines.Clear();
        shortcuts.PrintAdvisorCurrentInfo();
        Assert.Equal([header + "\n\tCurrent level: 1\n\tCurrent bonus: 0.05"], lines);

        // At tier 0 no rung is met, so level 1 loses its asterisks and names the tier it lacks.
        world.Room("THRONE_ROOM").State.Tier = 0;
        lines.Clear();
        shortcuts.PrintAdvisorFullInfo();
        Assert.Contains("\tLevel 1 (REQUIRES TIER 1):", lines[0]);
    }

    [Fact]
    public void A_seated_hero_gives_the_advisor_bonus_by_the_ladder_read_as_a_prefix()
    {
        using var world = WithAdvisor();
        var bonuses = world.Heroes.Container.Resolve<ICastleRoomBonusesService>();
        Assert.Equal(0f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "wood"));
        // an empty room's advisor has no level: it is no provider, by key or by type
        Assert.Empty(bonuses.GetProvidersForTypeAndTarget(eBonusType.OUTPUT_BONUS, "wood"));
        Assert.Empty(bonuses.GetProvidersForType(eBonusType.OUTPUT_BONUS));
        world.Heroes.Unlocked();
        world.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        Assert.Equal(0.05f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "wood"));
        // The target "any" is looked up like a plain key and does not gather the bonuses of other
        // targets.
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
        // Six levels carry the hero's Strength from below 5 to at least 5. The third rung asks
        // only 3, so it is met along with the second, and the bonus jumps from 0.05 to 0.2.
        for (var i = 0; i < 6; i++)
        {
            Assert.True(await hero.TryLevelUp());
        }
        Assert.Equal(0.2f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "wood"));
        // The tavern has no advisor in this table, so the move takes the wood bonus away and puts
        // nothing in its place.
        world.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "TAVERN");
        Assert.Equal(0f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "wood"));
    }
    /// <summary>A research and an advisor aimed at one key add up there only, and the research is listed first.</summary>
    [Fact]
    public void A_key_s_castle_bonus_joins_the_research_and_the_advisor_with_the_research_listed_first()
    {
        using var world = new CastleWorld(configure: table =>
        {
            table.castleImprovements = new()
            {
                ["TAVERN_ALE"] = new CastleImprovementGameStaticModel
                {
                    id = "TAVERN_ALE", room_id = "TAVERN", levels = [1, 2], bonus_id = "OUTPUT_BONUS", bonus_target = "food", bonus_target_type = "currency",
                    bonus_per_level = [0.05f, 0.1f], levelup_resources = [[], ["gold"]], levelup_costs = [[], [100]],
                },
            };
            table.castleRoomAdvisors = new()
            {
                ["TAVERN_COOK"] = new CastleRoomAdvisorGameStaticModel
                {
                    id = "TAVERN_COOK", room_id = "TAVERN", attribute = "Strength", bonus_type = "OUTPUT_BONUS", bonus_target = "food",
                    bonus_target_type = "currency", required_attribute = [2], required_tier = [1], bonus = [0.05f],
                },
            };
        });
        var bonuses = world.Heroes.Container.Resolve<ICastleRoomBonusesService>();
        // Tier 2 covers the two levels loaded next, and the highest possible version keeps that
        // load from being treated as an old save.
        world.Room("TAVERN").State.Tier = 2;
        world.Heroes.Container.Resolve<CastleImprovementsSystem>().Load(
            new CastleImprovementsSaveModel { improvements = [new() { id = "TAVERN_ALE", level = 2 }] }, int.MaxValue);
        world.Heroes.Unlocked();
        world.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "TAVERN");

        // Research level 2 gives 0.1 and the advisor's one rung 0.05. The sum is compared to five
        // decimals because adding floats need not give exactly 0.15.
        Assert.Equal(0.15f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "food"), 5);
        Assert.Equal(0f, bonuses.GetTotalBonus(eBonusType.OUTPUT_BONUS, "any"));
        Assert.Equal([("TAVERN_ALE", eBonusModifierType.CastleImprovement), ("TAVERN_COOK", eBonusModifierType.CastleAdvisor)],
            bonuses.GetProvidersForTypeAndTarget(eBonusType.OUTPUT_BONUS, "food").Select(p => (p.Id, p.ModifierType)));
        Assert.Equal(["TAVERN_ALE", "TAVERN_COOK"], bonuses.GetProvidersForType(eBonusType.OUTPUT_BONUS).Select(p => p.Id));
    }

    [Fact]
    public void A_type_s_providers_span_every_target_and_skip_a_nil_bonus_while_the_exact_key_still_yields_it()
    {
        // Builds a row with one level per bonus given, where tier n opens n further levels. Each
        // level costs 100 gold, the first included, so none is free to unlock itself.
        static CastleImprovementGameStaticModel Raid(string id, string target, float[] bonus) => new()
        {
            id = id, room_id = "TAVERN", levels = [.. bonus.Select((_, i) => i + 1)], bonus_id = "ATTACK_BUILDING_REWARD", bonus_target = target,
            bonus_target_type = "currency", bonus_per_level = [.. bonus], levelup_resources = [.. bonus.Select(_ => new List<string> { "gold" })],
            levelup_costs = [.. bonus.Select(_ => new List<float> { 100 })],
        };
        using var world = new CastleWorld(configure: table => table.castleImprovements = new()
        {
            ["RAID_WOOD"] = Raid("RAID_WOOD", "wood", [0.2f, 0.4f]),
            ["RAID_STONE"] = Raid("RAID_STONE", "stone", [0f, 0.3f]),
            ["RAID_GOLD"] = Raid("RAID_GOLD", "gold", [0.5f]),
        });
        var bonuses = world.Heroes.Container.Resolve<ICastleRoomBonusesService>();
        // The wood row gives 0.2 at level 1 and the stone row 0. The gold row is absent from the
        // save and stays at level 0.
        world.Heroes.Container.Resolve<CastleImprovementsSystem>().Load(
            new CastleImprovementsSaveModel { improvements = [new() { id = "RAID_WOOD", level = 1 }, new() { id = "RAID_STONE", level = 1 }] }, int.MaxValue);

        // Stone is held at level 1 with a bonus of 0, so the search by type passes over it, while
        // the search by exact key below still returns it.
        Assert.Equal(["RAID_WOOD"], bonuses.GetProvidersForType(eBonusType.ATTACK_BUILDING_REWARD).Select(p => p.Id));
        Assert.Equal(["RAID_STONE"], bonuses.GetProvidersForTypeAndTarget(eBonusType.ATTACK_BUILDING_REWARD, "stone").Select(p => p.Id));
        // a level 0 improvement gives nothing and is no provider
        Assert.Empty(bonuses.GetProvidersForTypeAndTarget(eBonusType.ATTACK_BUILDING_REWARD, "gold"));
        Assert.Equal(0f, bonuses.GetTotalBonus(eBonusType.ATTACK_BUILDING_REWARD, "gold"));
        Assert.Equal(0.2f, bonuses.GetTotalBonus(eBonusType.ATTACK_BUILDING_REWARD, "wood"));
    }

    [Theory]
    [InlineData(2, 12, 2)]
    [InlineData(2, 4, 0)]
    [InlineData(1, 20, 1)]
    [InlineData(3, 15, 3)]
    [InlineData(3, -1, -1)]
    [InlineData(-1, 20, -1)]
    public void The_level_is_the_last_rung_before_the_first_one_whose_tier_or_attribute_is_not_met(int roomTier, int attribute, int index)
    {
        // Tier 2 with 12 meets the first three rungs and stops at the fourth, giving index 2. Tier
        // 3 with 15 reaches index 3, so a requirement is met by an equal value.
        var ladder = Ladder((1, 0), (1, 5), (2, 10), (3, 15));
        // No rung met gives null, which the rows write as -1, since 0 is already the first rung.
        Assert.Equal(index, ladder.FindLevelForAttributeValue(roomTier, attribute)?.Index ?? -1);
        // The second rung wants tier 3, so the search ends at index 0 even though tier 2 and 10
        // would satisfy the third.
        Assert.Equal(0, Ladder((1, 0), (3, 5), (2, 6)).FindLevelForAttributeValue(2, 10)!.Index);
        Assert.Null(Ladder().FindLevelForAttributeValue(5, 50));
    }

    /// <summary>
    /// Rungs are given as tier and then attribute, but the level model takes the attribute first.
    /// Indexes count from 0 and the bonus grows by 0.1 a rung.
    /// </summary>
    private static CastleRoomAdvisorStaticModel Ladder(params (int Tier, int Attribute)[] rungs) =>
        new("A", "ROOM", eBonusType.OUTPUT_BONUS, "wood", eCastleImprovementBonusTargetType.CURRENCY, eHeroAttribute.Strength,
            rungs.Select((r, k) => new CastleRoomAdvisorLevelStaticModel(k, r.Attribute, r.Tier, 0.1f * (k + 1))).ToList(), "A");

    [Fact]
    public void A_row_is_read_as_written_an_unknown_attribute_reads_strength_and_an_unknown_advisor_is_logged()
    {
        using var world = new CastleWorld(configure: table => table.castleRoomAdvisors = new()
        {
            ["TAVERN_JEWEL"] = new CastleRoomAdvisorGameStaticModel
            {
                id = "TAVERN_JEWEL", room_id = "TAVERN", attribute = "charm", bonus_type = "OUTPUT_BONUS", bonus_target = "jewel",
                bonus_target_type = "currency", required_attribute = [2, 4], required_tier = [1, 2, 3], bonus = [0.05f, 0.1f],
            },
        });
        var advisors = world.Heroes.Container.Resolve<ICastleRoomAdvisorsSystem>();
        var advisor = advisors.Find("TAVERN_JEWEL")!.StaticModel;

        // Two attributes, three tiers and two bonuses make two levels; the spare tier is ignored.
        // The target stays "jewel", just as the row spells it.
        Assert.Equal((eHeroAttribute.Strength, "jewel", eCastleImprovementBonusTargetType.CURRENCY, 2),
            (advisor.Attribute, advisor.BonusTarget, advisor.BonusTargetType, advisor.Levels.Count));
        Assert.Contains("could not parse charm as attribute", world.Heroes.Lines);
        // A room without advisors gives an empty list, while an unknown advisor id gives null and
        // a log line.
        Assert.Empty(advisors.FindAdvisorsForRoom("THRONE_ROOM"));
        Assert.Null(advisors.Find("NOBODY"));
        Assert.Contains("Could not find advisor with id = NOBODY", world.Heroes.Lines);
    }
}

/*
 * Builds a BlessingUIModelsService over a DungeonsWorld and checks the descriptions and offers it
 * returns. The Service helper can add one blessing to the world's tables, binds the text and
 * number services, and returns the service together with the world, which the caller disposes.
 * Tests about offers call Started on the world before they ask for DUNGEON_A. Battle skill texts
 * come from the FilledSkills fake, which makes its arguments visible in the result.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Configuration;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Dungeons;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Dungeons;

/// <summary>
/// The words of a blessing as the blessing screens write them (over the shipped dungeon and the game's texts, with a
/// test blessing whose type and data each row sets), and the battles an offered blessing lasts.
/// </summary>
public sealed class BlessingUIModelsTests
{
    private const string TestBlessing = "BLESSING_TEST";

    /// <summary>
    /// A percentage is styled whether it is the number 30 or the text "50%", and an empty one reads
    /// "???". The sign of a multiplier picks the style: "-0.5" is negative, while "+0.5" and a bare
    /// 0.5 are positive, each printed as written. Units that are no list give an empty enumeration,
    /// which leaves the leading space in " join the party."
    /// </summary>
    [Theory]
    [InlineData("HEAL_UNITS", "BLESSING_HEAL", "{\"percentage\":30}", "Heals every hero of the party by <style=\"Number\">30</style>.")]
    [InlineData("HEAL_UNITS", "BLESSING_HEAL", "{\"percentage\":\"\"}", "Heals every hero of the party by ???.")]
    [InlineData("HERO_RESURRECTION", "BLESSING_HEAL", "{\"percentage\":\"50%\"}", "Heals every hero of the party by <style=\"Number\">50%</style>.")]
    [InlineData("REWARDS_MULTIPLIER", "BLESSING_GREED", "{\"multiplier\":\"-0.5\"}", "The party finds an extra x<style=\"Negative Number\">-0.5</style> of its loot.")]
    [InlineData("REWARDS_MULTIPLIER", "BLESSING_GREED", "{\"multiplier\":\"+0.5\"}", "The party finds an extra x<style=\"Positive Number\">+0.5</style> of its loot.")]
    [InlineData("REWARDS_MULTIPLIER", "BLESSING_GREED", "{\"multiplier\":0.5}", "The party finds an extra x<style=\"Positive Number\">0.5</style> of its loot.")]
    [InlineData("RECRUIT_UNITS", "BLESSING_RECRUITS", "{\"units\":[{\"id\":\"SOLDIER\",\"amount\":5},{\"id\":\"ARCHER\",\"amount\":3}]}",
        "<link=\"BATTLE_UNIT_SOLDIER\">SOLDIER</link> x<style=\"Number\">5</style>, <link=\"BATTLE_UNIT_ARCHER\">ARCHER</link> x<style=\"Number\">3</style> join the party.")]
    [InlineData("RECRUIT_UNITS", "BLESSING_RECRUITS", "{\"units\":\"SOLDIER\"}", " join the party.")]
    // a battle skill's words come filled with the skill's figures by the battle screens
    [InlineData("COMBAT_SKILL", "BLESSING_MIGHT", "{\"skillId\":\"FLAMING_SWORD_SKILL\"}", "filled FLAMING_SWORD_SKILL: Hits may set the enemy on fire.")]
    public void A_blessing_is_told_with_its_data_styled_in_its_words(string type, string localization, string data, string told)
    {
        var (service, world) = Service(new DungeonBlessingGameStaticModel
        {
            id = TestBlessing, battles_count = 1, blessingType = type, blessingData = data, localization_key = localization, icon = "icon_blessing_heal",
        });
        // With "using var" the underscore is a real variable, so the world lives until the test
        // ends and the service can work on it.
        using var _ = world;
        Assert.Equal(told, service.GetBlessingDescription(TestBlessing));
        // An id that is absent from the table gives the Unknown text instead of an exception.
        Assert.Equal(BlessingUIModelsService.Unknown, service.GetBlessingDescription("BLESSING_NOT_CONFIGURED"));
    }

    /// <summary>
    /// One battle alone takes the singular; zero reads as a plural.
    /// </summary>
    [Theory]
    [InlineData(1, "Lasts 1 battle")]
    [InlineData(0, "Lasts 0 battles")]
    [InlineData(3, "Lasts 3 battles")]
    public void An_offered_blessing_tells_the_battles_it_lasts_in_the_singular_for_one(int battles, string told)
    {
        var (service, world) = Service(new DungeonBlessingGameStaticModel
        {
            id = TestBlessing, battles_count = battles, blessingType = "HEAL_UNITS", blessingData = "{\"percentage\":30}", localization_key = "BLESSING_HEAL",
            icon = "icon_blessing_heal",
        });
        using var _ = world;
        world.Started();
        // Asking for 99 exceeds what is configured, so the draw returns every blessing and the
        // random choice cannot leave out the test one.
        var offered = service.GetRandomBlessingModels("DUNGEON_A", 99);
        // The distinct ids equal the total, so no blessing was drawn twice.
        Assert.Equal(offered.Select(item => item.Id).Distinct().Count(), offered.Count);
        var test = Assert.Single(offered, item => item.Id == TestBlessing);
        Assert.Equal((battles, told), (test.BattlesCount, test.BattlesCountFormatted));
    }

    [Fact]
    public void A_room_whose_first_reward_is_no_blessing_offers_none_and_a_missing_run_offers_nothing()
    {
        // Null adds no row, which leaves the shipped blessings as they are.
        var (service, world) = Service(null);
        using var _ = world;
        world.Started();
        var model = service.GetBlessingSelectionPopupModel("DUNGEON_A", "A_BATTLE_01")!;
        // A battle room still gets a model, with an amount of zero, whereas the dungeon without a
        // run gets null.
        Assert.Equal((0, false), (model.BlessingsAmount, model.IsVideo));
        Assert.Null(service.GetBlessingSelectionPopupModel("DUNGEON_NONE", "A_BATTLE_01"));
        Assert.Empty(service.GetRandomBlessingModels("DUNGEON_NONE", 3));
    }

    /// <summary>
    /// The shrine's reward of one "Blessing" is a video offer of one blessing plus the castle's extra choices, and the
    /// draw gives that many distinct blessings, never more than are configured.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(9, 6)]
    public void A_blessing_room_offers_its_reward_plus_the_castles_extra_choices_each_a_distinct_blessing(int extra, int drawn)
    {
        var (service, world) = Service(null);
        using var _ = world;
        world.Castle.Bonuses[eBonusType.DUNGEON_BLESSING_EXTRA_OPTIONS] = extra;
        world.Started();

        var model = service.GetBlessingSelectionPopupModel("DUNGEON_A", "A_BLESSING_01")!;
        var offered = service.GetRandomBlessingModels("DUNGEON_A", model.BlessingsAmount);

        Assert.Equal((1 + extra, true), (model.BlessingsAmount, model.IsVideo));
        // With 9 extra choices the room asks for 1 + 9 = 10, but six blessings are configured, so
        // six come back; with 2 it asks for 3 and gets 3. Checking both the distinct count and the
        // total rules out repeats.
        Assert.Equal(drawn, offered.Select(item => item.Id).Distinct().Count());
        Assert.Equal(drawn, offered.Count);
    }

    private static (BlessingUIModelsService, DungeonsWorld) Service(DungeonBlessingGameStaticModel? blessing)
    {
        var world = new DungeonsWorld(table =>
        {
            // Assigning by id adds the row, or replaces one that has the same id.
            if (blessing != null)
                table.dungeonBlessings[blessing.id] = blessing;
        });
        // Built on the world's own container, so the service sees the runs and castle bonuses the
        // test sets on that world.
        var container = new DiContainer(world.Heroes.Container, "blessing screens test");
        container.BindInstance<Texts>(GameTexts.Load()).AsSingle();
        container.Bind<DungeonTexts>().AsSingle();
        container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        container.BindInstance<IBattleSkillDescriptionService>(new FilledSkills()).AsSingle();
        // Instantiated last, because its dependencies are resolved from the bindings above.
        return (container.Instantiate<BlessingUIModelsService>(), world);
    }

    /// <summary>
    /// Echoes the skill id and the localized entry, so the expected "filled FLAMING_SWORD_SKILL:
    /// ..." proves that both reached this service.
    /// </summary>
    private sealed class FilledSkills : IBattleSkillDescriptionService
    {
        /// <summary>
        /// Throws so that a description taken through this overload fails the test instead of
        /// passing with a wrong text.
        /// </summary>
        public string GetDescriptionWithDelta(string langEntry, string battleSkillId, string nextBattleSkillId) =>
            throw new NotSupportedException("a blessing's skill has one level");

        public string GetDescription(string langEntry, string battleSkillId) => "filled " + battleSkillId + ": " + langEntry;
    }
}

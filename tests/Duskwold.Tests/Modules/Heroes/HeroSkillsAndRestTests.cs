/*
 * Checks how hero skills are learnt, paid for and turned into attribute and rest bonuses. Where a
 * test needs skills, it passes HeroesWorld a callback that edits the configuration table before
 * the heroes are built from it. It then unlocks, loads or seats heroes and reads the bonus from
 * Attributes, the skill or the bonuses service. A skill without a price is learnt as its hero is
 * unlocked or gains the tier it waits for, while a priced one needs a level-up call.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Heroes.Persistence;
using Duskwold.Modules.Heroes.UseCases;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.Heroes;

public sealed class HeroSkillsAndRestTests
{
    /// <summary>
    /// Skill takes the id, the owner, the effect, its target and task, then one bonus and one
    /// required hero tier per level. These four have no price list, so their levels are free.
    /// MIGHT's second level needs tier 2, and WEARY's negative bonus lengthens the rest.
    /// </summary>
    private static void TwoHeroes(DuskwoldGameStaticModel table)
    {
        HeroesWorld.AddHero(table, "CLERIC", "Common", 2);
        table.heroSkills!["MIGHT"] = HeroesWorld.Skill("MIGHT", "WARRIOR", eHeroSkillEffect.POWERUP, "Strength", "any", [5, 8], [1, 2]);
        table.heroSkills["BLESS"] = HeroesWorld.Skill("BLESS", "CLERIC", eHeroSkillEffect.POWERUP_GLOBAL, "any", "any", [2.7f], [1]);
        table.heroSkills["CALM"] = HeroesWorld.Skill("CALM", "CLERIC", eHeroSkillEffect.REST_SPEED_BONUS_ALL, "any", "castle", [0.25f], [1]);
        table.heroSkills["WEARY"] = HeroesWorld.Skill("WEARY", "WARRIOR", eHeroSkillEffect.REST_SPEED_BONUS, "any", "any", [-0.2f], [1]);
    }

    [Fact]
    public async Task Own_power_ups_raise_their_attribute_and_a_free_skill_waits_for_its_tier()
    {
        using var world = new HeroesWorld(TwoHeroes);
        var warrior = world.Unlocked();
        var strength = warrior.Attributes.GetAttributeValue(eHeroAttribute.Strength);
        // Tier 1, level 1 gives 2, and MIGHT's first level adds 5. BLESS adds nothing while the
        // cleric is locked, so Wits stays at 2.
        Assert.Equal(2f + 5f, strength);
        Assert.Equal(2f, warrior.Attributes.GetAttributeValue(eHeroAttribute.Wits));
        Assert.Equal(1, warrior.Skills.GetSkill("MIGHT")!.Model.Level);
        warrior.ForceSetLevel(10);
        warrior.SetFragments(20);
        world.Currencies.Add("gold", 1000);
        Assert.True(await warrior.TryTierUp());
        Assert.Equal(2, warrior.Skills.GetSkill("MIGHT")!.Model.Level);
        // Tier 2 starts at 3 and grows by 1 over the 9 steps to level 10; the second skill level's
        // 8 replaces the first's 5, giving 20.
        Assert.Equal(3f + 1f * 9 + 8f, warrior.Attributes.GetAttributeValue(eHeroAttribute.Strength));
    }

    /// <summary>
    /// A skill level that costs 100 gold, pressed with 150 held while the payment waits for its answer: another spend
    /// that leaves too little makes the payment fail and the level stays; a second press meanwhile is ignored, so the
    /// level is paid and raised once.
    /// </summary>
    [Theory]
    [InlineData("the gold spent elsewhere", 0, 50)]
    [InlineData("a second press", 1, 50)]
    public async Task A_skill_level_is_raised_once_and_only_once_its_payment_went_through(string meanwhile, int level, double goldLeft)
    {
        // The last list prices each level at 100 gold, which keeps the skill at level 0 after the
        // unlock.
        using var world = new HeroesWorld(table =>
            table.heroSkills!["MIGHT"] = HeroesWorld.Skill("MIGHT", "WARRIOR", eHeroSkillEffect.POWERUP, "Strength", "any", [5, 8], [1, 1], [100, 100]));
        var skill = (Duskwold.Modules.Heroes.Services.HeroSkillController)world.Unlocked().Skills.GetSkill("MIGHT")!;
        // Brings the balance to exactly 150, whatever the unlock left.
        world.Currencies.Add("gold", 150 - world.Currencies.Get("gold"));
        var calls = world.Pay.Calls;
        world.Pay.Hold();

        var first = skill.LevelUp(1);
        var second = meanwhile == "a second press" ? skill.LevelUp(1) : null;
        if (meanwhile == "the gold spent elsewhere")
            world.Currencies.Subtract([new KeyValuePair<string, double>("gold", 100)], "test", "elsewhere");
        world.Pay.Release();

        Assert.Equal(level == 1, await first);
        if (second != null)
            Assert.False(await second);
        // Gold ends at 50 either way, through the other spend or through the price, so it is the
        // level that tells the cases apart.
        Assert.Equal((level, goldLeft, 1), (skill.Model.Level, world.Currencies.Get("gold"), world.Pay.Calls - calls));
    }

    [Fact]
    public void At_start_up_an_owned_hero_learns_a_free_skill_a_save_left_unlearnt_and_a_locked_hero_does_not()
    {
        using var world = new HeroesWorld(TwoHeroes);
        world.System.Load(new HeroesSaveModel
        {
            heroes =
            [
                new HeroSaveModel { id = "WARRIOR", tier = 2, level = 10, healthPercentage = 1, skills = [new HeroSkillSaveModel { id = "MIGHT", level = 0 }] },
                new HeroSaveModel { id = "CLERIC", tier = 0, level = 0, healthPercentage = 1 },
            ],
        }, 9);
        var warrior = world.Hero();
        // Loading alone leaves the saved level at 0, so the start-up task has to run after it.
        Assert.Equal(0, warrior.Skills.GetSkill("MIGHT")!.Model.Level);

        TaskAutoUnlockHeroSkills.LearnFreeSkills(world.System.Heroes);

        // Only one level is learnt, though tier 2 would also meet the second level's requirement:
        // Strength is 3 + 9 + 5 = 17, not 20.
        Assert.Equal(1, warrior.Skills.GetSkill("MIGHT")!.Model.Level);
        Assert.Equal(3f + 1f * 9 + 5f, warrior.Attributes.GetAttributeValue(eHeroAttribute.Strength));
        Assert.Equal(0, world.Hero("CLERIC").Skills.GetSkill("BLESS")!.Model.Level);
    }

    [Fact]
    public void A_global_power_up_adds_its_floored_total_to_every_other_hero()
    {
        using var world = new HeroesWorld(TwoHeroes);
        var warrior = world.Unlocked();
        var cleric = world.Unlocked("CLERIC");
        // BLESS gives 2.7, floored to 2 for the warrior; its owner gets nothing from it.
        Assert.Equal(2f + 2f, warrior.Attributes.GetAttributeValue(eHeroAttribute.Wits));
        Assert.Equal(2f, cleric.Attributes.GetAttributeValue(eHeroAttribute.Wits));
    }

    [Fact]
    public void A_skill_short_only_of_its_price_passes_the_check_without_costs_and_one_waiting_for_a_tier_does_not()
    {
        using var world = new HeroesWorld(table =>
            table.heroSkills!["MIGHT"] = HeroesWorld.Skill("MIGHT", "WARRIOR", eHeroSkillEffect.POWERUP, "Strength", "any", [5, 8], [1, 3], [100, 100]));
        var skill = world.Unlocked().Skills.GetSkill("MIGHT")!;
        world.Currencies.Add("gold", 50 - world.Currencies.Get("gold"));

        Assert.False(skill.CanLevelUp(1, out var reason));
        Assert.Equal(eHeroSkillCantLevelUpReason.CantAffordCurrencies, reason);
        Assert.True(skill.CanLevelUpNoCosts(1, out reason));
        Assert.Equal(eHeroSkillCantLevelUpReason.None, reason);

        world.Currencies.Add("gold", 100);
        skill.TryLevelUp(1);
        // The argument is the number of levels to gain, not the level to reach: at level 1, asking
        // for 1 more is checked against the second level's tier 3.
        Assert.False(skill.CanLevelUpNoCosts(1, out reason));
        Assert.Equal(eHeroSkillCantLevelUpReason.RequiresHigherHeroTier, reason);
    }

    /// <summary>Two castle power-ups of the cleric for Wits, 1.5 each, make one total of 3 (floored once, not 1 + 1);
    /// the warrior's castle-task Wits counts it only while the cleric sits in a castle room.</summary>
    [Fact]
    public void Another_heros_castle_power_ups_add_up_and_count_for_the_castle_only_while_it_is_seated()
    {
        using var world = new HeroesWorld(table =>
        {
            HeroesWorld.AddHero(table, "CLERIC", "Common", 2);
            table.heroSkills!["WISDOM"] = HeroesWorld.Skill("WISDOM", "CLERIC", eHeroSkillEffect.POWERUP_GLOBAL, "Wits", "castle", [1.5f], [1]);
            table.heroSkills["INSIGHT"] = HeroesWorld.Skill("INSIGHT", "CLERIC", eHeroSkillEffect.POWERUP_GLOBAL, "Wits", "castle", [1.5f], [1]);
        });
        var warrior = world.Unlocked();
        world.Unlocked("CLERIC");
        Assert.Equal(2f, warrior.Attributes.GetAttributeValueForTask(eHeroAttribute.Wits, eHeroTask.castle));

        world.System.Assign("CLERIC", eHeroAssignment.CastleRoom, "THRONE_ROOM");

        // The bonus shows only in the value for castle work, so the plain Wits below stays at 2,
        // and Strength is untouched because both skills target Wits.
        Assert.Equal(2f + 3f, warrior.Attributes.GetAttributeValueForTask(eHeroAttribute.Wits, eHeroTask.castle));
        Assert.Equal(2f, warrior.Attributes.GetAttributeValue(eHeroAttribute.Wits));
        Assert.Equal(2f, warrior.Attributes.GetAttributeValueForTask(eHeroAttribute.Strength, eHeroTask.castle));
    }

    /// <summary>The warrior's own rest skill is a malus of 0.2; the cleric's rest-for-all, 0.25, counts once it is seated.</summary>
    [Theory]
    [InlineData(0f, 1.2f, 1.2f / 1.25f, 1f / 1.25f)]
    [InlineData(0.5f, 1.2f / 1.5f, 1.2f / 1.75f, 1f / 1.75f)]
    public void Rest_skills_and_the_castle_s_bonus_shorten_or_lengthen_the_rest_and_the_rest_for_all_counts_only_when_seated(
        float castleBonus, float warriorAlone, float warriorSeated, float clericSeated)
    {
        var castle = new Duskwold.Tests.Modules.Castle.CastleWorld.FixedBonuses { Values = { [eBonusType.HERO_REST_SPEED_BONUS] = castleBonus } };
        using var world = new HeroesWorld(TwoHeroes, c => c.BindInstance<Duskwold.Modules.CastleRoomBonuses.Domain.ICastleBonusSource>(castle).AsSingle());
        var warrior = world.Unlocked();
        world.Unlocked("CLERIC");
        var bonuses = world.Container.Resolve<Duskwold.Modules.Heroes.Domain.IHeroesBonusesService>();
        // Bonuses add up in the divisor while the malus multiplies. With a castle bonus of 0.5 the
        // warrior has 1.2 / 1.5 = 0.8, and 1.2 / (1 + 0.5 + 0.25), about 0.686, once the cleric is
        // seated. Dividing by 0.8 for the malus would give 1.25 instead of 1.2.
        Assert.Equal(warriorAlone, bonuses.GetHeroRestBonusMultiplier(warrior), 4);
        world.System.Assign("CLERIC", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        Assert.Equal(warriorSeated, bonuses.GetHeroRestBonusMultiplier(warrior), 4);
        // Unlike a global power-up, the rest-for-all also counts for its owner.
        Assert.Equal(clericSeated, bonuses.GetHeroRestBonusMultiplier(world.Hero("CLERIC")), 4);
    }

    [Fact]
    public void Equal_attributes_make_the_later_one_the_highest()
    {
        using var world = new HeroesWorld();
        var warrior = world.Unlocked();
        // The attributes are tied at 2, so the answer hangs on the comparison letting a later
        // equal value win.
        Assert.Equal(eHeroAttribute.Charm, warrior.Attributes.GetHighestAttributeForTask(eHeroTask.castle, out var value));
        Assert.Equal(2, value);
    }

    /// <summary>A skill rises no further than its configured levels, so a bonus asked past them (a screen's look at
    /// the next level of a maxed skill) is the last level's, even where the lists hold more entries.</summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 5f)]
    [InlineData(2, 8f)]
    [InlineData(3, 8f)]
    public void A_bonus_past_the_skill_s_last_level_is_the_last_level_s(int level, float bonus)
    {
        using var world = new HeroesWorld(table =>
        {
            // The lists hold three entries but levels is 2, so asking for level 3 gives 8 and not
            // 13. The bonus follows the level passed in, so the hero can stay locked.
            var skill = HeroesWorld.Skill("MIGHT", "WARRIOR", eHeroSkillEffect.POWERUP, "Strength", "any", [5, 8, 13], [1, 1, 1]);
            skill.levels = 2;
            table.heroSkills!["MIGHT"] = skill;
        });
        Assert.Equal(bonus, world.Hero().Skills.GetSkill("MIGHT")!.GetBonus(level));
    }

    [Fact]
    public void A_skill_the_hero_lacks_is_none_and_logged()
    {
        using var world = new HeroesWorld();
        // An unknown id gives null instead of an exception, so a caller unsure of the id has to
        // check for it.
        Assert.Null(world.Hero().Skills.GetSkill("NOPE"));
        Assert.Contains("could not find skill with id = NOPE", world.Lines);
    }
}

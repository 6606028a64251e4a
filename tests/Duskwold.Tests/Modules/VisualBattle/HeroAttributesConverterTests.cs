/*
 * Checks how HeroAttributesConverter puts a hero's growth onto a battle unit's attributes and
 * damage entries. Each test builds a heroes world whose bonus table holds just the rows under
 * test, raises the hero to level 10 and applies the converter. Expected values are scaled from the
 * gain that GetHeroAttributeBonus returns, so the tests pin how a gain is applied rather than the
 * growth figures themselves. Where bad rows matter, the engine log is collected to see what was
 * reported.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Services;
using Duskwold.Server.Configuration;
using Duskwold.Tests.Modules.Heroes;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>A hero's growth above its first-tier, first-level values as battle bonuses, over the heroes module and a small bonus table.</summary>
public sealed class HeroAttributesConverterTests
{
    /// <summary>
    /// Conditions left out become empty lists, and a row without conditions applies to any hero.
    /// </summary>
    private static HeroBattleBonusGameStaticModel Row(string id, float bonus, string applicator, string[] args, string[]? conditions = null,
        string[]? conditionArgs = null, eHeroAttribute attribute = eHeroAttribute.Strength) => new()
    {
        id = id, bonus = bonus, hero_attribute = attribute, applicator = applicator, applicator_args = [.. args],
        conditions = [.. conditions ?? []], conditions_args = [.. conditionArgs ?? []],
    };

    /// <summary>
    /// The unit row makes the hero a melee unit tagged Human, which is what the rows' conditions
    /// are tested against. Rows are keyed by id, so two with the same id would throw here.
    /// </summary>
    private static HeroesWorld World(params HeroBattleBonusGameStaticModel[] rows) => new(table =>
    {
        table.units = new() { ["HERO_WARRIOR"] = new UnitGameStaticModel { atk_type = eAttackType.Melee, tags = ["Human"] } };
        table.heroBattleBonuses = rows.ToDictionary(r => r.id);
    });

    [Fact]
    public void Rows_whose_conditions_hold_add_the_floored_gain_to_whole_values_and_the_gain_itself_to_speeds()
    {
        // FREE and MELEE should apply. LOWER_CASE fails because the argument's case counts,
        // NOT_A_TAG because the unit lacks that tag, and FIRE is a damage row, which attributes
        // alone have no place for.
        using var world = World(
            Row("FREE", 0.55f, "Attribute", ["Attack", "Speed", "Health"]),
            // two conditions with one argument test the first alone
            Row("MELEE", 1f, "Attribute", ["Defense"], ["HasAttackType", "HasTag"], ["Melee"]),
            Row("LOWER_CASE", 1f, "Attribute", ["Range"], ["HasAttackType"], ["melee"]),
            Row("NOT_A_TAG", 1f, "Attribute", ["Range"], ["HasTag"], ["Undead"]),
            Row("FIRE", 1f, "DamageType", ["Fire"]));
        var hero = world.Unlocked();
        hero.ForceSetLevel(10);
        var converter = world.Container.Instantiate<HeroAttributesConverter>();
        var logged = new List<string>();
        world.Engine.Log.MessageLogged += entry => logged.Add(entry.Message);
        // A row with a bonus of 1 gives the plain gain, which the other rows' bonuses then
        // multiply.
        var gain = HeroAttributesConverter.GetHeroAttributeBonus(hero, hero.Model.Tier, hero.Model.Level, Row("ANY", 1f, "Attribute", []));
        // Below 2 the test would prove little: 0.55 × 2 = 1.1 still floors to 1, while a gain of 1
        // would floor to 0 and leave Attack unchanged.
        Assert.True(gain >= 2f, "the hero has grown in strength");

        var attributes = new BattleUnitAttributesTemplate { Atk = 10, Def = 5, Range = 1, Hp = 100, AtkSpeed = 1f };
        converter.Apply(hero, attributes);

        var scaled = 0.55f * gain;
        // With a gain of 3, for example, scaled is 1.65: attack and health rise by 1, but attack
        // speed by the full 1.65.
        Assert.Equal(10 + (int)MathF.Floor(scaled), attributes.Atk);
        Assert.Equal(100 + (long)MathF.Floor(scaled), attributes.Hp);
        Assert.Equal(1f + scaled, attributes.AtkSpeed, 4);
        Assert.Equal(5 + (int)MathF.Floor(gain), attributes.Def);
        Assert.Equal(1, attributes.Range);
        // the attributes alone never read a damage row, nor call it unhandled
        Assert.DoesNotContain(logged, l => l.Contains("Unhandled applicator", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hero_at_its_base_gains_nothing_and_a_negative_gain_floors_whole_values_below_it()
    {
        using var world = World(Row("DOWN", -0.2f, "Attribute", ["Attack", "Movement"]));
        var hero = world.Unlocked();
        var converter = world.Container.Instantiate<HeroAttributesConverter>();
        // The gain is a difference from tier 1, level 1, so reading it at that very point gives
        // zero.
        Assert.Equal(0f, HeroAttributesConverter.GetHeroAttributeBonus(hero, 1, 1, Row("ANY", 1f, "Attribute", [])));
        // a level of 0 is read at tier 1, level 1
        Assert.Equal(0f, HeroAttributesConverter.GetHeroAttributeBonus(hero, 3, 0, Row("ANY", 1f, "Attribute", [])));

        hero.ForceSetLevel(10);
        var gain = -0.2f * HeroAttributesConverter.GetHeroAttributeBonus(hero, hero.Model.Tier, hero.Model.Level, Row("ANY", 1f, "Attribute", []));
        var attributes = new BattleUnitAttributesTemplate { Atk = 10, Movement = 2f };
        converter.Apply(hero, attributes);
        Assert.Equal(10 + (int)MathF.Floor(gain), attributes.Atk);
        // Flooring goes down, not towards zero: a gain of -0.4 takes attack from 10 to 9, where
        // plain truncation would leave it at 10.
        Assert.True(attributes.Atk < 10);
        Assert.Equal(2f + gain, attributes.Movement, 4);
    }

    [Fact]
    public void A_whole_template_adds_damage_rows_to_the_first_entry_of_their_type_and_bad_rows_are_told_and_skipped()
    {
        // The first two rows are valid: one names Fire twice, the other a type the template
        // doesn't deal. Each of the rest has one kind of mistake, and BAD_ATTRIBUTES ends with a
        // good argument to show that the bad ones before it don't stop the row.
        using var world = World(
            Row("FIRE_TWICE", 1f, "DamageType", ["Fire", "Fire"]),
            Row("NOT_DEALT", 1f, "DamageType", ["Ice"]),
            Row("BAD_DAMAGE", 1f, "DamageType", ["fire"]),
            Row("BAD_ATTRIBUTES", 1f, "Attribute", ["Damage_All", "Bogus", "Attack"]),
            Row("BAD_APPLICATOR", 1f, "Other", ["Attack"]),
            Row("BAD_CONDITION", 1f, "Attribute", ["Defense"], ["IsBig"], [""]));
        var hero = world.Unlocked();
        hero.ForceSetLevel(10);
        var converter = world.Container.Instantiate<HeroAttributesConverter>();
        var logged = new List<string>();
        world.Engine.Log.MessageLogged += entry => logged.Add(entry.Message);
        var gain = (int)MathF.Floor(HeroAttributesConverter.GetHeroAttributeBonus(hero, hero.Model.Tier, hero.Model.Level, Row("ANY", 1f, "Attribute", [])));
        Assert.True(gain >= 2, "the hero has grown in strength");

        var attributes = new BattleUnitAttributesTemplate { Atk = 10, Def = 5 };
        var template = new BattleUnitTemplate("HERO_WARRIOR", "WARRIOR", 1, attributes);
        // Two fire entries, so that a bonus reaching more than the first would show.
        template.damage.AddRange([new(eDamageType.Physical, 1, 2), new(eDamageType.Fire, 3, 4), new(eDamageType.Fire, 5, 6)]);
        converter.Apply(hero, template);

        // Fire named twice adds the gain twice, to both ends of the range; with a gain of 2, (3,
        // 4) becomes (7, 8).
        Assert.Equal([(1, 2), (3 + 2 * gain, 4 + 2 * gain), (5, 6)], template.damage.Select(d => (d.Min, d.Max)));
        Assert.Equal(10 + gain, attributes.Atk);
        // A condition that isn't known counts as not met, so the defense row is left out.
        Assert.Equal(5, attributes.Def);
        // The whole log is compared in row order, which also shows that the ice row is passed over
        // without a message.
        Assert.Equal(["could not parse fire as eDamageType", "Unhandled eUnitAttribute: Damage_All", "could not parse Bogus as eUnitAttribute",
            "Unhandled applicator = Other", "Unhandled condition = IsBig"], logged);

        // without its unit row a hero gets nothing
        var stranger = new BattleUnitTemplate("HERO_NOBODY", "NOBODY", 1, new BattleUnitAttributesTemplate { Atk = 10 });
        converter.Apply(hero, stranger);
        Assert.Equal(10, ((BattleUnitAttributesTemplate)stranger.Attributes).Atk);
    }
}

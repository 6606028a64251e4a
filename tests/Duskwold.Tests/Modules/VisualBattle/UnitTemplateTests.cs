/*
 * Builds unit templates and checks what each field of a unit row turns into: stack size, damage
 * ranges, attack cells, tags and skills. Row writes a catalogue row, and Make puts it into the
 * table of a fresh BattleWorld, where the injected IUnitsTemplateFactory finds it by id. The hero
 * tests edit the table themselves, because there the outcome depends on the army, on the id and on
 * whether the roster knows the hero. Two checks go round that path: a template made by its
 * constructor, and a direct call of CreateDamages.
 */
using Duskwold.Framework.HexGrid.Coordinates;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Services;
using Duskwold.Server.Configuration;
using Duskwold.UI.Screens.BattleTest.Services;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>A stack's template as the factory makes it from a unit row written by the test, and a bare one.</summary>
public sealed class UnitTemplateTests
{
    /// <summary>
    /// The tests vary only the arguments, but the fixed values matter too: the empty string in
    /// tags, the tag weakness "Cavalry" and the resistance to Fire are what the tag test looks up.
    /// Damage texts and types come in as separate lists, so their lengths may differ.
    /// </summary>
    private static UnitGameStaticModel Row(string id, int maxGroup, string[] damage, eDamageType[] types, string attackCells) => new()
    {
        id = id, unit = "SOLDIER", unit_type = eUnitType.Regular, power = 1, localization_key = id, dmg_base = [.. damage], dmg_type = [.. types],
        atk_type = eAttackType.Melee, atk = 3, atk_speed = 1f, range = 1, movement = 1f, hp = 50, attack_cells = attackCells,
        max_group_size = maxGroup, tags = ["Human", ""], tags_weakness = ["Cavalry"], damage_resistance = [eDamageType.Fire],
    };

    /// <summary>
    /// Asks for the row as an enemy unit, under the same id the row was stored with.
    /// </summary>
    private static IBattleUnitTemplate Make(UnitGameStaticModel row)
    {
        // The world is disposed when Make returns, so callers read the template after its world is
        // gone; whatever a test reads from it must not need the container any more.
        using var world = new BattleWorld(table => table.units![row.id] = row);
        var factory = world.Harness.Container!.Resolve<IUnitsTemplateFactory>();
        return factory.CreateTemplate(BattleSimulationConstants.ENEMY_ARMY_ID, row.id, BattleTestHarness.Context);
    }

    [Fact]
    public void A_bare_template_heals_at_full_rate_has_no_other_value_and_strikes_the_defender_alone()
    {
        // Made by the constructor with attributes nobody has set, so the values below are the
        // types' own defaults and no row or factory plays a part.
        var template = new BattleUnitTemplate("X", "X", 1, new BattleUnitAttributesTemplate());
        var a = template.Attributes;

        // The healing values start at one while the other numbers start at zero.
        Assert.Equal((1f, 1f), (a.HealingFactor, a.HealingPower));
        Assert.Equal((0L, 0, 0, 0, 0f, 0f), (a.Hp, a.Atk, a.Def, a.Range, a.AtkSpeed, a.Movement));
        Assert.Equal((eAttackType.Melee, eUnitProjectileType.None, eUnitType.Regular), (a.AtkType, a.ProjectileType, template.UnitType));
        // The one default cell is the offset (0,0). It belongs to the bare template only: a
        // factory template whose row has an empty pattern gets no cell at all, as the tag test
        // shows.
        Assert.Equal([new AxialCoordinates(0, 0)], template.AttackCells);
        Assert.Empty(template.Damage);
    }

    /// <summary>
    /// Zero and negative sizes both become long.MaxValue, while 12 stays 12.
    /// </summary>
    [Theory]
    [InlineData(0, long.MaxValue)]
    [InlineData(-3, long.MaxValue)]
    [InlineData(12, 12L)]
    public void A_stack_size_below_one_leaves_the_stack_without_a_limit(int maxGroup, long expected) =>
        Assert.Equal(expected, Make(Row("TEST_SIZE", maxGroup, ["1"], [eDamageType.Physical], "(0,0)")).MaxSize);

    [Fact]
    public void Damage_entries_pair_up_to_the_shorter_list_each_text_a_range_a_number_or_one()
    {
        // Three damage texts meet two types, so "many" at index 2 has no partner and is dropped.
        // "4-6" becomes 4 to 6, and "7" becomes 7 to 7. In the pattern, the blank between two
        // pairs does no harm, and "(x,1)" is passed over because x is not a number.
        var template = Make(Row("TEST_DAMAGE", 0, ["4-6", "7", "many"], [eDamageType.Physical, eDamageType.Fire], "(1,-1)(0,2) (x,1)"));

        Assert.Equal([(eDamageType.Physical, 4, 6), (eDamageType.Fire, 7, 7)], template.Damage.Select(d => (d.Type, d.Min, d.Max)));
        Assert.Equal([new AxialCoordinates(1, -1), new AxialCoordinates(0, 2)], template.AttackCells);
        // Here the unreadable word does have a type beside it, so it is kept, as the range 1 to 1.
        // CreateDamages is static and takes the row itself, so this needs no world.
        Assert.Equal([(eDamageType.Physical, 1, 1)], UnitsTemplateFactory.CreateDamages(Row("TEST_WORD", 0, ["many"], [eDamageType.Physical], "")).Select(d => (d.Type, d.Min, d.Max)));
    }

    [Fact]
    public void A_null_tag_is_never_held_and_an_empty_one_is_an_ordinary_tag()
    {
        var template = Make(Row("TEST_TAGS", 0, ["1"], [eDamageType.Physical], ""));

        // An empty pattern text gives an empty list, not the (0,0) of a bare template.
        Assert.Empty(template.AttackCells);
        Assert.Equal((false, false, false), (template.HasTag(null), template.HasTagWeakness(null), template.HasTagResistance(null)));
        // The empty tag is found because the row lists it, and "human" is not found because the
        // lookup minds the case of "Human".
        Assert.Equal((true, true, false), (template.HasTag(""), template.HasTagWeakness("Cavalry"), template.HasTag("human")));
        // A resistance to Fire does not count as a weakness to it: the two are looked up apart.
        Assert.Equal((true, false), (template.HasDamageResistance(eDamageType.Fire), template.HasDamageWeakness(eDamageType.Fire)));
    }

    /// <summary>
    /// A blank inside the brackets spoils only its own pair: "( 0,1)(2,2)" still yields (2,2), and
    /// "(0, 1)" alone yields nothing.
    /// </summary>
    [Theory]
    [InlineData("(0,1)(1,0)(-1,1)", new[] { 0, 1, 1, 0, -1, 1 })]
    [InlineData("( 0,1)(2,2)", new[] { 2, 2 })]
    [InlineData("(0, 1)", new int[0])]
    [InlineData("", new int[0])]
    public void An_attack_pattern_takes_every_pair_written_without_blanks_in_the_order_written(string text, int[] pairs)
    {
        // The expected cells come as a flat array, since an attribute argument cannot hold
        // coordinates. Pair i sits at 2i and 2i + 1, so 0, 1, 1, 0, -1, 1 reads as (0,1), (1,0),
        // (-1,1).
        var expected = Enumerable.Range(0, pairs.Length / 2).Select(i => new AxialCoordinates(pairs[2 * i], pairs[2 * i + 1]));
        Assert.Equal(expected, Make(Row("TEST_CELLS", 0, ["1"], [eDamageType.Physical], text)).AttackCells);
    }

    /// <summary>A hero's catalogue row may list combat skills, which only a troop of the same row fights with: a hero's
    /// skills are its extra ones alone.</summary>
    [Fact]
    public void A_hero_fights_without_the_skills_its_catalogue_row_lists_which_a_troop_of_that_row_keeps()
    {
        const string skill = "TEST_SKILL";
        using var world = new BattleWorld(table =>
        {
            table.combatSkills![skill] = new BattleSkillGameStaticModel { id = skill, trigger = nameof(eCombatSkillTrigger.OnBattleStart) };
            var hero = BattleWorld.CopyRow(table.units!["HERO_WARRIOR"]);
            hero.combat_skills = [skill];
            table.units["HERO_WARRIOR"] = hero;
            // Copied after the skill was set, so both rows list it and the test changes nothing
            // but the id between them.
            var troop = BattleWorld.CopyRow(hero);
            troop.id = "TEST_TROOP";
            table.units[troop.id] = troop;
        });
        var factory = world.Harness.Container!.Resolve<IUnitsTemplateFactory>();

        var hero = factory.CreateTemplate(BattleSimulationConstants.ALLIED_ARMY_ID, "HERO_WARRIOR", BattleTestHarness.Context);
        var troop = factory.CreateTemplate(BattleSimulationConstants.ALLIED_ARMY_ID, "TEST_TROOP", BattleTestHarness.Context);

        // the hero's own template, not the stub of a hero the roster does not know
        Assert.Equal(factory.CreateUnitAttributesTemplate(BattleSimulationConstants.ALLIED_ARMY_ID, "HERO_WARRIOR").Hp, hero.Attributes.Hp);
        // Only this one skill is ruled out, since a hero may have extra ones; the troop's list
        // must match exactly.
        Assert.DoesNotContain(skill, hero.Skills.Select(s => s.Id));
        Assert.Equal([skill], troop.Skills.Select(s => s.Id));
    }

    /// <summary>Only the player's army fights with a hero's tier and level: the enemy's copy of a hero the player owns is
    /// its catalogue row, in both forms.</summary>
    [Fact]
    public void A_hero_on_the_enemy_side_has_its_catalogue_attributes_even_when_the_player_owns_it()
    {
        // ten health for each point of strength the hero gains over its first tier and level
        using var world = new BattleWorld(table => table.heroBattleBonuses = new()
        {
            ["STRENGTH_HEALTH"] = new HeroBattleBonusGameStaticModel
            {
                id = "STRENGTH_HEALTH", bonus = 10, hero_attribute = eHeroAttribute.Strength, applicator = HeroAttributesConverter.ATTRIBUTE_APPLICATOR, applicator_args = ["Health"],
            },
        });
        var factory = world.Harness.Container!.Resolve<IUnitsTemplateFactory>();
        var catalogue = factory.CreateUnitAttributesTemplate(BattleSimulationConstants.ENEMY_ARMY_ID, "HERO_WARRIOR");
        // Tuples compare by value, so attributes from separate template objects can be compared in
        // one go.
        static (long, int, int, int, float, float) Read(IBattleUnitAttributesTemplate a) => (a.Hp, a.Atk, a.Def, a.Range, a.AtkSpeed, a.Movement);

        // The control for the two checks below: with the same arguments the allied hero must
        // differ from the catalogue, or their equality would prove nothing about the side.
        Assert.NotEqual(Read(catalogue), Read(factory.CreateHeroAttributesTemplate(BattleSimulationConstants.ALLIED_ARMY_ID, "WARRIOR", 3, 10)));
        Assert.Equal(Read(catalogue), Read(factory.CreateHeroAttributesTemplate(BattleSimulationConstants.ENEMY_ARMY_ID, "WARRIOR", 3, 10)));
        // The overload without tier and level must agree with the one that ignores them for the
        // enemy.
        Assert.Equal(Read(catalogue), Read(factory.CreateHeroAttributesTemplate(BattleSimulationConstants.ENEMY_ARMY_ID, "WARRIOR")));
    }

    [Fact]
    public void A_hero_the_roster_does_not_know_fights_as_a_stub_of_one_under_its_own_name()
    {
        using var world = new BattleWorld();
        var factory = world.Harness.Container!.Resolve<IUnitsTemplateFactory>();

        var stub = factory.CreateTemplate(BattleSimulationConstants.ALLIED_ARMY_ID, "HERO_NOBODY", BattleTestHarness.Context);

        // The stub keeps the full unit id, prefix included, and its stack size is 1, not the
        // unlimited size of a row that sets none.
        Assert.Equal(("HERO_NOBODY", "HERO_NOBODY", 1L), (stub.Id, stub.UnitBase, stub.MaxSize));
        Assert.Equal((0L, 0), (stub.Attributes.Hp, stub.Attributes.Atk));
        Assert.Empty(stub.Damage);
        Assert.Empty(stub.Skills);
        Assert.Empty(stub.Tags);
    }
}

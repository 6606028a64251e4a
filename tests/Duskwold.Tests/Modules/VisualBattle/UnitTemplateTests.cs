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
    private static UnitGameStaticModel Row(string id, int maxGroup, string[] damage, eDamageType[] types, string attackCells) => new()
    {
        id = id, unit = "SOLDIER", unit_type = eUnitType.Regular, power = 1, localization_key = id, dmg_base = [.. damage], dmg_type = [.. types],
        atk_type = eAttackType.Melee, atk = 3, atk_speed = 1f, range = 1, movement = 1f, hp = 50, attack_cells = attackCells,
        max_group_size = maxGroup, tags = ["Human", ""], tags_weakness = ["Cavalry"], damage_resistance = [eDamageType.Fire],
    };

    private static IBattleUnitTemplate Make(UnitGameStaticModel row)
    {
        using var world = new BattleWorld(table => table.units![row.id] = row);
        var factory = world.Harness.Container!.Resolve<IUnitsTemplateFactory>();
        return factory.CreateTemplate(BattleSimulationConstants.ENEMY_ARMY_ID, row.id, BattleTestHarness.Context);
    }

    [Fact]
    public void A_bare_template_heals_at_full_rate_has_no_other_value_and_strikes_the_defender_alone()
    {
        var template = new BattleUnitTemplate("X", "X", 1, new BattleUnitAttributesTemplate());
        var a = template.Attributes;

        Assert.Equal((1f, 1f), (a.HealingFactor, a.HealingPower));
        Assert.Equal((0L, 0, 0, 0, 0f, 0f), (a.Hp, a.Atk, a.Def, a.Range, a.AtkSpeed, a.Movement));
        Assert.Equal((eAttackType.Melee, eUnitProjectileType.None, eUnitType.Regular), (a.AtkType, a.ProjectileType, template.UnitType));
        Assert.Equal([new AxialCoordinates(0, 0)], template.AttackCells);
        Assert.Empty(template.Damage);
    }

    [Theory]
    [InlineData(0, long.MaxValue)]
    [InlineData(-3, long.MaxValue)]
    [InlineData(12, 12L)]
    public void A_stack_size_below_one_leaves_the_stack_without_a_limit(int maxGroup, long expected) =>
        Assert.Equal(expected, Make(Row("TEST_SIZE", maxGroup, ["1"], [eDamageType.Physical], "(0,0)")).MaxSize);

    [Fact]
    public void Damage_entries_pair_up_to_the_shorter_list_each_text_a_range_a_number_or_one()
    {
        var template = Make(Row("TEST_DAMAGE", 0, ["4-6", "7", "many"], [eDamageType.Physical, eDamageType.Fire], "(1,-1)(0,2) (x,1)"));

        Assert.Equal([(eDamageType.Physical, 4, 6), (eDamageType.Fire, 7, 7)], template.Damage.Select(d => (d.Type, d.Min, d.Max)));
        Assert.Equal([new AxialCoordinates(1, -1), new AxialCoordinates(0, 2)], template.AttackCells);
        Assert.Equal([(eDamageType.Physical, 1, 1)], UnitsTemplateFactory.CreateDamages(Row("TEST_WORD", 0, ["many"], [eDamageType.Physical], "")).Select(d => (d.Type, d.Min, d.Max)));
    }

    [Fact]
    public void A_null_tag_is_never_held_and_an_empty_one_is_an_ordinary_tag()
    {
        var template = Make(Row("TEST_TAGS", 0, ["1"], [eDamageType.Physical], ""));

        Assert.Empty(template.AttackCells);
        Assert.Equal((false, false, false), (template.HasTag(null), template.HasTagWeakness(null), template.HasTagResistance(null)));
        Assert.Equal((true, true, false), (template.HasTag(""), template.HasTagWeakness("Cavalry"), template.HasTag("human")));
        Assert.Equal((true, false), (template.HasDamageResistance(eDamageType.Fire), template.HasDamageWeakness(eDamageType.Fire)));
    }

    [Fact]
    public void A_hero_the_roster_does_not_know_fights_as_a_stub_of_one_under_its_own_name()
    {
        using var world = new BattleWorld();
        var factory = world.Harness.Container!.Resolve<IUnitsTemplateFactory>();

        var stub = factory.CreateTemplate(BattleSimulationConstants.ALLIED_ARMY_ID, "HERO_NOBODY", BattleTestHarness.Context);

        Assert.Equal(("HERO_NOBODY", "HERO_NOBODY", 1L), (stub.Id, stub.UnitBase, stub.MaxSize));
        Assert.Equal((0L, 0), (stub.Attributes.Hp, stub.Attributes.Atk));
        Assert.Empty(stub.Damage);
        Assert.Empty(stub.Skills);
        Assert.Empty(stub.Tags);
    }
}

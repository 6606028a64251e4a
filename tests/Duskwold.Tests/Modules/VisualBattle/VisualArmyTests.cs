/*
 * Checks the bookkeeping of one army in a running BattleWorld, and the power figures derived from
 * unit rows. Each test writes its own units into the table through Unit, places stacks with Ally
 * or Enemy, and moves the battle on with Start and Step. Whether a stack is placed before or after
 * Start decides if it shows in Units at once or only after the next Step. The power tests run no
 * battle: one resolves the calculator from the container, the other calls the static Ratio.
 */
using System.Globalization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// One side of the battle on the headless engine: stacks placed during the deployment join at once, stacks placed
/// during the fight wait for the end of the tick (spawns of one unit merging), a unit taken back leaves its key
/// behind; and the strength figures of troops and heroes.
/// </summary>
public sealed class VisualArmyTests
{
    /// <summary>
    /// Huge health, an attack of 1 and almost no movement keep a stack practically unchanged over a
    /// few ticks, so the counts asserted here change only through what a test does.
    /// </summary>
    private static void Unit(DuskwoldGameStaticModel table, string id, int power, int hp = 100000) =>
        table.units![id] = new UnitGameStaticModel
        {
            id = id, unit = "SOLDIER", unit_type = eUnitType.Regular, power = power, localization_key = id, dmg_base = ["1"],
            dmg_type = [eDamageType.Physical], atk_type = eAttackType.Melee, atk = 1, atk_speed = 1f, range = 1, movement = 0.0001f, def = 0, hp = hp,
            attack_cells = "(0,0)", combat_skills = [], projectile_type = eUnitProjectileType.None,
        };

    [Fact]
    public void A_unit_taken_back_during_the_deployment_leaves_its_key_with_no_units()
    {
        using var world = new BattleWorld(table => Unit(table, "GUARD", 12));
        var army = world.Battle.ArmyA!;
        var guard = world.Ally("GUARD", 5);
        Assert.Equal(1, army.UnitTypesCount);

        army.RemoveUnitByDynamicId(guard.DynamicUnitId);
        // An unknown stack id is passed over without an exception.
        army.RemoveUnitByDynamicId("NO_SUCH_STACK");

        Assert.Equal(0, army.UnitTypesCount);
        // HasAnyUnitWithId asks for the key, which outlives the stack, so it does not tell whether
        // a unit is present. UnitTypesCount and GetTotalUnitCount do, and both are back at 0.
        Assert.True(army.HasAnyUnitWithId("GUARD"));
        Assert.Equal(0, army.GetTotalUnitCount("GUARD"));
        Assert.False(army.AnyUnitAlive);
    }

    [Fact]
    public void Spawns_of_one_unit_during_the_fight_merge_into_one_pending_stack_that_joins_after_the_tick()
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "GUARD", 12);
            Unit(table, "BRUTE", 1);
        });
        // Each side gets a stack first, because a battle whose allied army is empty does not
        // start, and the spawns below must fall into the fight.
        world.Enemy("BRUTE", 1);
        var brute = world.Ally("BRUTE", 1);
        world.Start();
        Assert.Equal(eBattlePhase.Started, world.Battle.Phase);
        var army = world.Battle.ArmyA!;

        var first = world.Ally("GUARD", 40);
        var second = world.Ally("GUARD", 70);

        // one stack, beyond the unit's stack size, counted and alive before it is registered
        Assert.Same(first, second);
        // The pending stack already counts: 40 + 70 = 110 guards, and with the brute two unit
        // types. Only Units leaves it out until the tick ends.
        Assert.Equal(110, army.GetTotalUnitCount("GUARD"));
        Assert.Equal(2, army.UnitTypesCount);
        Assert.Equal([brute], army.Units);
        Assert.True(army.HasAnyUnitWithId("GUARD"));

        world.Step();
        // The stack that joins is the very object the spawn returned, placed after those already
        // there.
        Assert.Equal([brute, first], army.Units);
        Assert.Equal(2, army.UnitTypesCount);
    }

    [Fact]
    public void A_stack_is_known_by_its_unit_id_and_a_running_number_and_refuses_to_grow_by_nothing()
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "GUARD", 12);
            Unit(table, "BRUTE", 1);
        });
        var first = world.Ally("GUARD", 5);
        var second = world.Ally("BRUTE", 5);
        Assert.Matches("^GUARD_[0-9]+$", first.DynamicUnitId);
        // The running number is shared by all units and not kept per id: if the guard is GUARD_7,
        // the brute placed next is BRUTE_8.
        Assert.Equal("BRUTE_" + (int.Parse(first.DynamicUnitId["GUARD_".Length..], CultureInfo.InvariantCulture) + 1).ToString(CultureInfo.InvariantCulture),
            second.DynamicUnitId);
        Assert.Equal(second.Model.InstanceId, first.Model.InstanceId + 1);

        // Both calls are refused with a log line and no exception, and leave the amount as it was.
        first.AddUnits(0);
        first.AddUnits(-3);
        // Maximum health over the health of one unit gives the head count the stack was sized for:
        // 500000 / 100000 = 5. So a refused call must not have raised the health either.
        Assert.Equal((5L, 5L), (first.Model.CurrentAmount, first.Model.MaxHp / first.Model.Template.Attributes.Hp));
        Assert.Equal(["trying to add negative or zero amount: 0", "trying to add negative or zero amount: -3"],
            world.Lines.Where(l => l.StartsWith("trying to add", StringComparison.Ordinal)));
        // The army's total follows a stack that grows after it was placed: 5 + 2 = 7.
        first.AddUnits(2);
        Assert.Equal(7, world.Battle.ArmyA!.GetTotalUnitCount("GUARD"));
    }

    /// <summary>A stack that falls leaves its army at the end of that tick and stays on the field one second more.</summary>
    [Fact]
    public void A_fallen_stack_leaves_its_army_after_the_tick_and_its_figures_a_second_later()
    {
        using var world = new BattleWorld(table => Unit(table, "GUARD", 12));
        // a second enemy keeps the fight going
        var enemy = world.Enemy("GUARD", 1);
        world.Enemy("GUARD", 1);
        world.Ally("GUARD", 1);
        world.Start();
        var army = world.Battle.ArmyB!;
        // Damage equal to all the health left, dealt straight to the model, kills the stack
        // without any attack; the army only notices in the next Step.
        enemy.Model.TakeDamage(enemy.Model.CurrentHp);

        world.Step();
        Assert.DoesNotContain(enemy, army.Units);
        Assert.NotNull(enemy.View);
        // The two waits stand on either side of the one second: after about 0.9 s the view is
        // still there, after about 1.1 s it is gone. The casts cut the frame counts down to whole
        // steps.
        world.Step((int)(0.9f / BattleWorld.FrameSeconds));
        Assert.NotNull(enemy.View);
        world.Step((int)(0.2f / BattleWorld.FrameSeconds));
        Assert.Null(enemy.View);
    }

    [Fact]
    public void A_troops_power_is_its_base_power_times_its_amount_and_a_heros_unit_id_counts_as_the_hero()
    {
        using var world = new BattleWorld(table => Unit(table, "GUARD", 12));
        var power = world.Harness.Container!.Resolve<IPowerCalculator>();
        const string hero = "WARRIOR";

        // The row's power of 12 times 10 units makes 120; an id missing from the table is worth 0
        // and does not throw.
        Assert.Equal(120, power.CalculateUnitPower(BattleSimulationConstants.ALLIED_ARMY_ID, "GUARD", 10));
        Assert.Equal(0, power.CalculateUnitPower(BattleSimulationConstants.ALLIED_ARMY_ID, "NO_SUCH_UNIT", 10));
        // The amount of 50 has no effect here: with the "HERO_" prefix the result is the power of
        // the one hero.
        Assert.Equal(power.CalculateHeroPower(BattleSimulationConstants.ALLIED_ARMY_ID, hero),
            power.CalculateUnitPower(BattleSimulationConstants.ALLIED_ARMY_ID, "HERO_" + hero, 50));
    }

    /// <summary>
    /// The growth is measured against the base: (11 - 10) / 10 = 0.1, and equal values give 0. With
    /// a base of 0 there is nothing to divide by, so 7 comes back as it is.
    /// </summary>
    [Theory]
    [InlineData(11, 10, 0.1)]
    [InlineData(10, 10, 0)]
    [InlineData(7, 0, 7)]
    public void A_ratio_of_a_current_to_a_base_value_is_its_share_of_growth_and_a_base_of_zero_gives_the_current_value(double current, double baseline, double ratio) =>
        Assert.Equal(ratio, PowerCalculator.Ratio(current, baseline), 6);
}

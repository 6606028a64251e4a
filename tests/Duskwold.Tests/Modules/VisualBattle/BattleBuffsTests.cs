/*
 * Runs buffs through a real battle world and reads the effect from a stack's attributes, its
 * remaining health or its buff list. Each test registers its unit templates while the world is
 * built, places stacks, starts the battle and only then takes buffs from the pool in the battle's
 * container. Time moves only when a test steps the world, and damage is applied by direct calls,
 * so the effect of one buff can be read as an exact number.
 */
using Duskwold.Server.Configuration;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Buffs;
using Duskwold.Modules.VisualBattle.Domain.Damages;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>Buffs on stacks of a started battle: what they change while present and when they end.</summary>
public sealed class BattleBuffsTests
{
    /// <summary>
    /// Adds a plain template under the given id: 10 physical base damage, no combat skills, 100
    /// health unless told otherwise. The tests' expected numbers build on these values.
    /// </summary>
    private static void Unit(DuskwoldGameStaticModel table, string id, int atk, int def, int hp = 100) =>
        table.units![id] = new UnitGameStaticModel
        {
            id = id, unit = "SOLDIER", unit_type = eUnitType.Regular, power = 1, localization_key = id, dmg_base = ["10"], dmg_type = [eDamageType.Physical],
            atk_type = eAttackType.Melee, atk = atk, atk_speed = 1f, range = 1, movement = 1f, def = def, hp = hp, attack_cells = "(0,0)",
            combat_skills = [], projectile_type = eUnitProjectileType.None,
        };

    /// <summary>Flat values are each cut towards zero before they add; percentages multiply the sum, and a whole-number
    /// attribute is cut towards zero again.</summary>
    [Theory]
    [InlineData("Attack", 10, "Flat:2.9 Flat:-1.5", 11)]
    [InlineData("Defense", 11, "Percentage:-0.5", 5)]
    [InlineData("Defense", 10, "Flat:2.5 Percentage:0.25 Percentage:0.25", 18)]
    [InlineData("Range", 1, "Flat:-0.9", 1)]
    public void Attribute_buffs_add_their_flat_values_cut_to_whole_numbers_then_scale_by_their_percentages(string attribute, int baseValue, string buffs, long expected)
    {
        var which = Enum.Parse<eUnitAttribute>(attribute);
        // The base value goes to the attribute under test only. Range has no parameter here
        // because the template already fixes it at 1, the base its row uses.
        using var world = new BattleWorld(table => Unit(table, "POST", which == eUnitAttribute.Attack ? baseValue : 1, which == eUnitAttribute.Defense ? baseValue : 0));
        var post = world.Enemy("POST", 1);
        world.Start();
        var pool = Pool(world);
        foreach (var buff in buffs.Split(' ').Select(b => b.Split(':')))
            post.BuffsSub.AddBuff(pool.Attribute(which, Enum.Parse<eAttributeBuffType>(buff[0]), float.Parse(buff[1], System.Globalization.CultureInfo.InvariantCulture), float.MaxValue, false, false, 0));

        var value = which switch
        {
            eUnitAttribute.Attack => post.AttributesSub.Atk,
            eUnitAttribute.Defense => post.AttributesSub.Def,
            _ => post.AttributesSub.Range,
        };

        // Traced: 10 + 2 - 1 = 11; half of 11 is 5.5, cut to 5; 10 + 2 = 12, and two quarters on
        // top make 18. The range row shows cutting rather than rounding: -0.9 becomes 0 and the
        // range stays 1.
        Assert.Equal(expected, value);
    }

    /// <summary>Resistances count +1 and weaknesses −1: a net weakness or resistance joins the template's own marks,
    /// weak and resistant cancel, and a net of 0 leaves the template alone (shipped factors 1.5 and 0.5).</summary>
    [Theory]
    [InlineData("", "Resistance Weakness", 100)]
    [InlineData("weak", "Resistance Weakness", 150)]
    [InlineData("weak", "Resistance", 100)]
    [InlineData("", "Weakness", 150)]
    [InlineData("resistant", "Weakness", 100)]
    [InlineData("", "Resistance Resistance Weakness", 50)]
    [InlineData("", "Weakness Weakness Resistance", 150)]
    public void Received_damage_buffs_net_out_and_meet_the_templates_weakness_and_resistance(string template, string buffs, long amount)
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "STRIKER", 1, 0);
            Unit(table, "POST", 1, 0);
            // The mark must be on the template before the stack is created from it, hence inside
            // the table callback.
            if (template == "weak") table.units!["POST"].damage_weakness = [eDamageType.Fire];
            if (template == "resistant") table.units!["POST"].damage_resistance = [eDamageType.Fire];
        });
        var striker = world.Ally("STRIKER", 1);
        // Ten units of 100 health give 1000, so even the 150 damage rows leave the stack alive and
        // the loss can be read off directly.
        var post = world.Enemy("POST", 10);
        world.Start();
        foreach (var modifier in buffs.Split(' '))
            post.BuffsSub.AddBuff(Pool(world).ReceivedDamage(eDamageType.Fire, Enum.Parse<eReceivedDamageModType>(modifier), float.MaxValue, false, false, 0));
        var packet = world.Harness.Container!.Resolve<DamageInfoPool>().CreateAttackDamage(striker);
        // Exactly 100 fire damage, so the expected amount reads as a percentage. With a weak
        // template, for example, one resistance buff cancels the mark and 100 goes through, while
        // a resistance and a weakness net to 0 and leave the mark's 150.
        packet.Add(eDamageType.Fire, 100);

        post.DamageSub.TakeDamage(packet);

        Assert.Equal(1000 - amount, post.Model.CurrentHp);
    }

    /// <summary>A buff bound to a stack ends at the first tick after that stack is wiped; an unbound one stays.</summary>
    [Fact]
    public void A_bound_buff_outlives_its_caster_by_less_than_one_tick()
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "STRIKER", 1, 0);
            Unit(table, "CASTER", 1, 0);
            Unit(table, "POST", 1, 0, hp: 1000);
        });
        var striker = world.Ally("STRIKER", 1);
        var caster = world.Ally("CASTER", 1);
        var post = world.Enemy("POST", 10);
        world.Start();
        var pool = Pool(world);
        // The last argument binds the buff to the caster's instance id; the 0 in the next buff
        // binds it to nobody. With both durations at the maximum, running out of time cannot be
        // what removes either.
        var bound = pool.Attribute(eUnitAttribute.Attack, eAttributeBuffType.Flat, 5f, float.MaxValue, false, false, caster.Model.InstanceId);
        var free = pool.Attribute(eUnitAttribute.Defense, eAttributeBuffType.Flat, 5f, float.MaxValue, false, false, 0);
        striker.BuffsSub.AddBuff(bound);
        striker.BuffsSub.AddBuff(free);
        var blow = world.Harness.Container!.Resolve<DamageInfoPool>().CreateAttackDamage(post);
        // Ten times the caster's 100 health, so a single blow wipes the stack.
        blow.Add(eDamageType.Physical, 1000);

        caster.DamageSub.TakeDamage(blow);
        Assert.True(caster.Model.IsDead);
        // Death alone does not strip the buff; the check for a living caster happens in the next
        // step, so code reading buffs between the two still sees it.
        Assert.Contains(bound, striker.BuffsSub.Buffs);
        world.Step();

        Assert.Same(free, Assert.Single(striker.BuffsSub.Buffs));
    }

    /// <summary>A next-attack damage buff counts for the hit it is there for and is gone after it.</summary>
    [Fact]
    public void A_next_attack_buff_counts_for_that_hit_and_is_gone_afterwards()
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "STRIKER", 0, 0);
            Unit(table, "POST", 0, 0, hp: 1000);
        });
        var striker = world.Ally("STRIKER", 1);
        var post = world.Enemy("POST", 1);
        world.Start();
        // The duration is 0 and the flag after it marks the buff as lasting for the next attack,
        // so it is the hit that ends it and not the clock.
        striker.BuffsSub.AddBuff(Pool(world).Damage(eDamageType.Fire, new NumericValue("30"), 0f, true, false, 0));

        striker.AttackSub.CalculateAndApplyAttackDamage(post);
        Assert.Empty(striker.BuffsSub.Buffs);
        var afterFirst = post.Model.CurrentHp;
        striker.AttackSub.CalculateAndApplyAttackDamage(post);

        // The first hit is 10 base plus 30 fire; the second is the base 10 alone.
        Assert.Equal(1000 - 40, afterFirst);
        Assert.Equal(afterFirst - 10, post.Model.CurrentHp);
    }

    private static BuffPool Pool(BattleWorld world) => world.Harness.Container!.Resolve<BuffPool>();
}

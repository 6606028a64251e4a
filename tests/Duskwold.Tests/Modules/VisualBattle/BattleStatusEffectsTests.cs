/*
 * Checks how statuses and buffs change a stack's attributes, how long statuses last, what they
 * show over the stack, and how links behave when a linked stack dies. Each test fills a
 * BattleWorld with plain units that have no skills, starts the battle and then works on the
 * stack's sub-controllers directly. Buffs and damage objects come from pools resolved out of that
 * world's own container. No test steps the world: where time has to pass, the status controller is
 * ticked by hand with a chosen length.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Buffs;
using Duskwold.Modules.VisualBattle.Domain.Damages;
using Duskwold.Modules.VisualBattle.Views;
using Duskwold.Modules.VisualBattle.Views.Effects;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>Statuses on battle stacks: how they change the stack's values with its buffs, how a renewed
/// one lasts, when they end; and the links a skill makes between stacks.</summary>
public sealed class BattleStatusEffectsTests
{
    /// <summary>
    /// The defaults are the base of the expected numbers: attack and defence 10, attack speed and
    /// movement both 2. Changing one of them shifts the results in the tests below.
    /// </summary>
    private static void Unit(DuskwoldGameStaticModel table, string id, int atk = 10, int def = 10, float atkSpeed = 2f, int hp = 100) =>
        table.units![id] = new UnitGameStaticModel
        {
            id = id, unit = "SOLDIER", unit_type = eUnitType.Regular, power = 1, localization_key = id, dmg_base = ["10"], dmg_type = [eDamageType.Physical],
            atk_type = eAttackType.Melee, atk = atk, atk_speed = atkSpeed, range = 1, movement = 2f, def = def, hp = hp, attack_cells = "(0,0)",
            combat_skills = [], projectile_type = eUnitProjectileType.None,
        };

    private static BuffPool Pool(BattleWorld world) => world.Harness.Container!.Resolve<BuffPool>();

    /// <summary>
    /// An empty text is answered before the split, which would otherwise yield one empty piece that
    /// Enum.Parse rejects with an exception.
    /// </summary>
    private static eStatusEffectType[] Statuses(string statuses) =>
        statuses.Length == 0 ? [] : [.. statuses.Split(' ').Select(Enum.Parse<eStatusEffectType>)];

    /// <summary>Attack 10 with +5 and +50 % is trunc(1.5 × 15) = 22; a weakening halves it, a strengthening doubles it,
    /// both together leave it; defence the same with breaking and fortifying.</summary>
    [Theory]
    [InlineData("", 22, 22)]
    [InlineData("Weakened", 11, 22)]
    [InlineData("Strengthened", 44, 22)]
    [InlineData("Weakened Strengthened", 22, 22)]
    [InlineData("Broken", 22, 11)]
    [InlineData("Fortified", 22, 44)]
    [InlineData("Broken Fortified", 22, 22)]
    public void Statuses_halve_or_double_attack_and_defence_after_the_buffs_and_opposite_ones_cancel(string statuses, long atk, long def)
    {
        using var world = new BattleWorld(table => Unit(table, "POST", hp: 1000));
        var post = world.Enemy("POST", 1);
        world.Start();
        var pool = Pool(world);
        // Both attributes get the same buffs, so each status must also prove that it leaves the
        // other attribute at 22. The flat part comes first: (10 + 5) × 1.5 = 22.5, where the other
        // order would give 20.
        foreach (var attribute in new[] { eUnitAttribute.Attack, eUnitAttribute.Defense })
        {
            post.BuffsSub.AddBuff(pool.Attribute(attribute, eAttributeBuffType.Flat, 5f, float.MaxValue, false, false, 0));
            post.BuffsSub.AddBuff(pool.Attribute(attribute, eAttributeBuffType.Percentage, 0.5f, float.MaxValue, false, false, 0));
        }
        foreach (var status in Statuses(statuses))
            post.StatusEffectsSub.ApplyStatusEffect(status, 100f);

        // The buffed value is cut to a whole number before the status acts on it: doubled it is
        // 44, while doubling 22.5 first would give 45.
        Assert.Equal((atk, def), (post.AttributesSub.Atk, post.AttributesSub.Def));
    }

    /// <summary>Attack speed and movement 2: slowed and quickened give 2 × 0.5 × 1.25; stunned gives 0 whatever else.</summary>
    [Theory]
    [InlineData("", 2f)]
    [InlineData("Slowed", 1f)]
    [InlineData("Quickened", 2.5f)]
    [InlineData("Slowed Quickened", 1.25f)]
    [InlineData("Stunned Quickened", 0f)]
    public void Slowing_quickening_and_stunning_scale_attack_speed_and_movement(string statuses, float speed)
    {
        using var world = new BattleWorld(table => Unit(table, "POST", hp: 1000));
        var post = world.Enemy("POST", 1);
        world.Start();
        // Slowed and Quickened multiply and do not cancel as the opposite pairs on attack and
        // defence do: 2 × 0.5 × 1.25 = 1.25. These values are exact in a float, so the comparison
        // needs no tolerance.
        foreach (var status in Statuses(statuses))
            post.StatusEffectsSub.ApplyStatusEffect(status, 100f);

        Assert.Equal((speed, speed), (post.AttributesSub.AtkSpeed, post.AttributesSub.MoveSpeed));
    }

    [Fact]
    public void Without_a_cap_buff_a_stack_may_lose_any_share_of_its_health_and_with_one_its_percentage()
    {
        using var world = new BattleWorld(table => Unit(table, "POST", hp: 1000));
        var post = world.Enemy("POST", 1);
        world.Start();
        // -1 stands for no cap, so code that reads this attribute must not take it for a share of
        // health.
        Assert.Equal(-1f, post.AttributesSub.MaxHPLost);

        // The percentage becomes the value itself: 0.25 replaces the -1 and is neither added to it
        // nor used to scale it.
        post.BuffsSub.AddBuff(Pool(world).Attribute(eUnitAttribute.MaxHPLost, eAttributeBuffType.Percentage, 0.25f, float.MaxValue, false, false, 0));

        Assert.Equal(0.25f, post.AttributesSub.MaxHPLost);
    }

    /// <summary>A status renewed keeps the longer of its time left and the new duration, never adding up; one whose
    /// time runs out within a frame is gone after that frame.</summary>
    [Fact]
    public void A_renewed_status_keeps_the_longer_time_and_one_run_out_is_gone_after_the_frame()
    {
        using var world = new BattleWorld(table => Unit(table, "POST", hp: 1000));
        var post = world.Enemy("POST", 1);
        world.Start();
        var statuses = post.StatusEffectsSub;
        statuses.ApplyStatusEffect(eStatusEffectType.Slowed, 5f);

        // Shorter than the 5 seconds left, so nothing changes; adding up would give 8. Single also
        // shows that a renewal reuses the existing entry.
        statuses.ApplyStatusEffect(eStatusEffectType.Slowed, 3f);
        Assert.Equal(5f, Assert.Single(statuses.StatusEffects).Effect.RemainingTime);
        statuses.ApplyStatusEffect(eStatusEffectType.Slowed, 8f);
        Assert.Equal(8f, Assert.Single(statuses.StatusEffects).Effect.RemainingTime);

        statuses.ApplyStatusEffect(eStatusEffectType.Silenced, 0.01f);
        // Ticks past the 0.01 seconds of Silenced in one go, while Slowed with its 8 seconds must
        // survive the same tick.
        statuses.Tick(0.02f);
        Assert.False(statuses.HasStatusEffect(eStatusEffectType.Silenced));
        Assert.True(statuses.HasStatusEffect(eStatusEffectType.Slowed));
    }

    /// <summary>Every application of a status floats its "+name" over the stack, a renewal too; a status whose time
    /// runs out within a frame has its icon ticked down to empty in that frame, then floats its "-name".</summary>
    [Fact]
    public void A_status_floats_its_gain_at_every_application_and_its_loss_after_its_icon_ran_empty()
    {
        using var world = new BattleWorld(table => Unit(table, "POST", hp: 1000));
        var post = world.Enemy("POST", 1);
        world.Start();
        var statuses = post.StatusEffectsSub;
        // Looks the texts up anew at each call and shortens each to its sign and status type, such
        // as "+Slowed", in the order in which the components are found.
        string[] Floating() => [.. post.View!.FloatingFXSpawnPoint.SceneObject.GetComponentsInChildren<BattleUnitStatusConditionFXView>()
            .Select(text => text.NameLabel!.Value[..1] + text.Type)];

        statuses.ApplyStatusEffect(eStatusEffectType.Slowed, 5f);
        statuses.ApplyStatusEffect(eStatusEffectType.Slowed, 3f);
        statuses.ApplyStatusEffect(eStatusEffectType.Silenced, 0.01f);
        // Taken before the tick, because the entry leaves the list when its time is up; the held
        // view can still be read afterwards.
        var badge = Assert.IsType<BattleUnitStatusConditionView>(statuses.StatusEffects.Single(s => s.Effect.Type == eStatusEffectType.Silenced).View);
        Assert.Equal(1f, badge.Fill!.FillAmount);
        statuses.Tick(0.02f);

        // An empty icon shows that it got its last update before the status was removed.
        Assert.Equal(0f, badge.Fill.FillAmount);
        // The second "+Slowed" belongs to the 3 second renewal, which did not even lengthen the
        // status.
        Assert.Equal(["+Slowed", "+Slowed", "+Silenced", "-Silenced"], Floating());
    }

    [Fact]
    public void A_dead_stack_takes_neither_a_buff_nor_a_status()
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "STRIKER", hp: 1000);
            Unit(table, "POST", hp: 10);
        });
        var striker = world.Ally("STRIKER", 1);
        var post = world.Enemy("POST", 1);
        world.Start();
        var blow = world.Harness.Container!.Resolve<DamageInfoPool>().CreateAttackDamage(striker);
        blow.Add(eDamageType.Physical, 1000);
        post.DamageSub.TakeDamage(blow);
        // Makes sure the blow was deadly; on a living stack the checks below would say nothing
        // about death.
        Assert.True(post.Model.IsDead);

        post.BuffsSub.AddBuff(Pool(world).Attribute(eUnitAttribute.Attack, eAttributeBuffType.Flat, 5f, float.MaxValue, false, false, 0));
        post.StatusEffectsSub.ApplyStatusEffect(eStatusEffectType.Stunned, 5f);

        // Both calls return without an exception and simply leave nothing behind, so callers need
        // not check for death first.
        Assert.Empty(post.BuffsSub.Buffs);
        Assert.False(post.StatusEffectsSub.HasStatusEffect(eStatusEffectType.Stunned));
    }

    /// <summary>A stack linked twice is listed twice; wiped, it leaves the list once.</summary>
    [Fact]
    public void A_stack_linked_twice_and_wiped_stays_linked_once()
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "CASTER", hp: 1000);
            Unit(table, "POST", hp: 10);
        });
        var caster = world.Ally("CASTER", 1);
        var post = world.Enemy("POST", 1);
        world.Start();
        // Linking does not look for an existing entry, so the second call adds another one.
        caster.LinkSub.Link(post);
        caster.LinkSub.Link(post);
        var blow = world.Harness.Container!.Resolve<DamageInfoPool>().CreateAttackDamage(caster);
        blow.Add(eDamageType.Physical, 1000);

        // The wipe updates the caster's list within this call: no frame is stepped before the list
        // is read. One of the two entries goes.
        post.DamageSub.TakeDamage(blow);

        Assert.True(post.Model.IsDead);
        Assert.Same(post, Assert.Single(caster.LinkSub.LinkedUnits));
    }
}

using System.Numerics;
using Duskwold.Content.Battle;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Templates;
using Duskwold.Framework.HexGrid;
using Duskwold.Framework.HexGrid.Coordinates;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Skills;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Modules.VisualBattle.Services;
using Duskwold.Modules.VisualBattle.Views;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.BattleTest.Services;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>The battle fought on the headless engine, with units and skills the tests write beside the shipped ones.</summary>
public sealed class BattleSimulationTests
{
    private static UnitGameStaticModel Unit(DuskwoldGameStaticModel table, string id, string look = "SOLDIER", int hp = 100, float movement = 1f,
        int range = 1, string damage = "10", params string[] skills) => Unit(table, id, 1, 0, look, hp, movement, range, damage, skills);

    private static UnitGameStaticModel Unit(DuskwoldGameStaticModel table, string id, int atk, int def, string look = "SOLDIER", int hp = 100,
        float movement = 1f, int range = 1, string damage = "10", params string[] skills)
    {
        var row = new UnitGameStaticModel
        {
            id = id, unit = look, unit_type = eUnitType.Regular, power = 1, localization_key = id, dmg_base = [damage], dmg_type = [eDamageType.Physical],
            atk_type = range > 1 ? eAttackType.Ranged : eAttackType.Melee, atk = atk, atk_speed = 1f, range = range, movement = movement, def = def, hp = hp,
            attack_cells = "(0,0)", combat_skills = [.. skills], projectile_type = range > 1 ? eUnitProjectileType.Arrow : eUnitProjectileType.None,
        };
        table.units![id] = row;
        return row;
    }

    private static void Skill(DuskwoldGameStaticModel table, string id, string trigger, eTargetType targets, string applicator, string data,
        float cooldown = 0f, int uses = 0, int count = 1) =>
        table.combatSkills![id] = new BattleSkillGameStaticModel
        {
            id = id, trigger = trigger, target_types = [targets], targets_count = count, applicator_01 = applicator, applicator_01_data = data,
            cooldown = cooldown, uses = uses, localization = id, icon = "icon_skill_" + id.ToLowerInvariant(),
        };

    /// <summary>The losses of a stack's health over the frames stepped, in the order they came.</summary>
    private static List<long> Losses(BattleWorld world, IVisualUnitGroupController stack, float seconds)
    {
        var losses = new List<long>();
        var last = stack.Model.CurrentHp;
        for (var i = 0; i < (int)(seconds / BattleWorld.FrameSeconds); i++)
        {
            world.Step();
            if (stack.Model.CurrentHp < last) losses.Add(last - stack.Model.CurrentHp);
            last = stack.Model.CurrentHp;
        }
        return losses;
    }

    /// <summary>Equal attack and defence leave the roll times the count; every point above adds a twentieth (up to
    /// ×4.5), every point below takes a fortieth (down to ×0.25); the product is rounded down.</summary>
    [Theory]
    [InlineData(30, 30, 50)]
    [InlineData(40, 20, 100)]
    [InlineData(100, 0, 225)]
    [InlineData(20, 30, 37)]
    [InlineData(0, 100, 12)]
    public void An_attack_deals_its_roll_times_its_count_scaled_by_attack_over_defence(int atk, int def, long expected)
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "STRIKER", atk, 0, damage: "5-5");
            Unit(table, "POST", 0, def);
        });
        var striker = world.Ally("STRIKER", 10);
        var post = world.Enemy("POST", 1);
        var packet = world.Harness.Container!.Resolve<AttackDamageCalculatorService>().CalculateDamage(striker, post);

        var damage = Assert.Single(packet.Damages);
        Assert.Equal((eDamageType.Physical, expected), (damage.Type, damage.Amount));
    }

    /// <summary>A Blessed attacker always rolls the top of its entry, a Cursed one the bottom; with both, or neither,
    /// the roll runs from the bottom up to one under the top.</summary>
    [Theory]
    [InlineData(false, false, 100, 190)]
    [InlineData(true, false, 200, 200)]
    [InlineData(false, true, 100, 100)]
    [InlineData(true, true, 100, 190)]
    public void A_blessing_rolls_the_top_of_the_damage_and_a_curse_the_bottom(bool blessed, bool cursed, long least, long most)
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "STRIKER", 0, 0, damage: "10-20");
            Unit(table, "POST", 0, 0);
        });
        var striker = world.Ally("STRIKER", 10);
        var post = world.Enemy("POST", 1);
        if (blessed) striker.StatusEffectsSub.ApplyStatusEffect(eStatusEffectType.Blessed, 0f);
        if (cursed) striker.StatusEffectsSub.ApplyStatusEffect(eStatusEffectType.Cursed, 0f);
        var calculator = world.Harness.Container!.Resolve<AttackDamageCalculatorService>();

        var amounts = Enumerable.Range(0, 200).Select(_ => Assert.Single(calculator.CalculateDamage(striker, post).Damages).Amount).ToList();

        // ten units, so each roll shows as ten times itself; over 200 rolls the range is met at both ends
        Assert.Equal((least, most), (amounts.Min(), amounts.Max()));
        Assert.All(amounts, amount => Assert.Equal(0, amount % 10));
    }

    /// <summary>The attacker's damage buffs ("type:value", a "%" value a share of the attack's whole before any bonus,
    /// rounded half to even): an All buff above 0 adds to every entry, a typed one to the first entry of its type or
    /// as a new entry; an All buff below 0 does nothing while a typed one below 0 takes away.</summary>
    [Theory]
    [InlineData("Fire:20%", 100, 0, "Physical 100,Fire 20")]
    [InlineData("All:10%", 50, 30, "Physical 58,Fire 38")]
    [InlineData("All:-10%", 50, 30, "Physical 50,Fire 30")]
    [InlineData("Fire:-10%", 50, 30, "Physical 50,Fire 22")]
    [InlineData("Fire:5.9 Physical:25%", 50, 30, "Physical 70,Fire 35")]
    [InlineData("All:5% All:3 Ice:2", 50, 0, "Physical 55,Ice 2")]
    [InlineData("Unknown:50%", 50, 0, "Physical 50")]
    [InlineData("Physical:12.5%", 20, 0, "Physical 22")]
    public void The_attackers_damage_buffs_add_to_its_entries_or_bring_new_ones(string buffs, int physical, int fire, string expected)
    {
        using var world = new BattleWorld(table =>
        {
            var row = Unit(table, "STRIKER", 0, 0, damage: $"{physical}-{physical}");
            if (fire > 0)
            {
                row.dmg_base = [$"{physical}-{physical}", $"{fire}-{fire}"];
                row.dmg_type = [eDamageType.Physical, eDamageType.Fire];
            }
            Unit(table, "POST", 0, 0);
        });
        var striker = world.Ally("STRIKER", 1);
        var post = world.Enemy("POST", 1);
        var pool = world.Harness.Container!.Resolve<Duskwold.Modules.VisualBattle.Domain.Buffs.BuffPool>();
        foreach (var buff in buffs.Split(' ').Select(b => b.Split(':')))
            striker.BuffsSub.AddBuff(pool.Damage(Enum.Parse<eDamageType>(buff[0]), new NumericValue(buff[1]), 0f, false, false, 0));

        var packet = world.Harness.Container!.Resolve<AttackDamageCalculatorService>().CalculateDamage(striker, post);

        Assert.Equal(expected, string.Join(",", packet.Damages.Select(d => $"{d.Type} {d.Amount}")));
    }

    /// <summary>Under the default globals the wait between attacks runs from half a second (attack speed 1 or less,
    /// a stunned stack's 0 too) to two seconds once the speed passes its top by one (22 and more: the rate moves over
    /// speedMax + 1 points): the default top rate is below the base rate.</summary>
    [Theory]
    [InlineData(0f, 0.5)]
    [InlineData(1f, 0.5)]
    [InlineData(11f, 0.7778)]
    [InlineData(21f, 1.75)]
    [InlineData(22f, 2.0)]
    [InlineData(40f, 2.0)]
    public void The_wait_between_attacks_moves_from_the_base_rate_to_the_top_rate_with_attack_speed(float attackSpeed, double seconds) =>
        Assert.Equal(seconds, 1.0 / UnitAttackSubController.AttacksPerSecond(attackSpeed, new DefaultGlobals()), 4);

    /// <summary>The struck stack's weakness and resistance to the damage type scale each entry (the shipped factors,
    /// 1.5 and 0.5), and the entry tells how the product came out: above 1.05 critical, under 0.95 weak.</summary>
    [Theory]
    [InlineData(false, false, 100, eDamageSeverityType.Normal)]
    [InlineData(true, false, 150, eDamageSeverityType.Critical)]
    [InlineData(false, true, 50, eDamageSeverityType.Weak)]
    [InlineData(true, true, 100, eDamageSeverityType.Normal)]
    public void A_hit_is_scaled_by_the_struck_stacks_weakness_or_resistance_and_tells_its_severity(bool weak, bool resistant, long amount, eDamageSeverityType severity)
    {
        using var world = Fighting(out var striker, out var post, row =>
        {
            if (weak) row.damage_weakness = [eDamageType.Physical];
            if (resistant) row.damage_resistance = [eDamageType.Physical];
        });
        var packet = world.Harness.Container!.Resolve<Duskwold.Modules.VisualBattle.Domain.Damages.DamageInfoPool>().CreateAttackDamage(striker);
        packet.Add(eDamageType.Physical, 100);

        post.DamageSub.TakeDamage(packet);

        var entry = Assert.Single(packet.Damages);
        Assert.Equal((amount, severity), (entry.Amount, entry.Severity));
        Assert.Equal(1000 - amount, post.Model.CurrentHp);
    }

    /// <summary>A hit past the share of health the stack may lose at once (a tenth of 1000) is cut to that share,
    /// each entry keeping its part of the whole.</summary>
    [Fact]
    public void A_hit_past_the_stacks_damage_cap_is_cut_to_it_entry_by_entry()
    {
        using var world = Fighting(out var striker, out var post);
        var container = world.Harness.Container!;
        post.BuffsSub.AddBuff(container.Resolve<Duskwold.Modules.VisualBattle.Domain.Buffs.BuffPool>()
            .Attribute(eUnitAttribute.MaxHPLost, Duskwold.Modules.VisualBattle.Domain.Buffs.eAttributeBuffType.Percentage, 0.1f, 100f, false, false, 0));
        var packet = container.Resolve<Duskwold.Modules.VisualBattle.Domain.Damages.DamageInfoPool>().CreateAttackDamage(striker);
        packet.Add(eDamageType.Physical, 300);
        packet.Add(eDamageType.Fire, 100);

        post.DamageSub.TakeDamage(packet);

        Assert.Equal([75L, 25L], packet.Damages.Select(d => d.Amount));
        Assert.Equal(900, post.Model.CurrentHp);
    }

    /// <summary>A heal of 50 on a stack whose healing factor is 1.5 gives 75, never more than the health it misses.</summary>
    [Theory]
    [InlineData(0.94, 1000)]
    [InlineData(0.9, 975)]
    public void A_heal_is_raised_by_the_stacks_healing_factor_and_stops_at_its_full_health(double health, long after)
    {
        using var world = Fighting(out _, out var post);
        post.BuffsSub.AddBuff(world.Harness.Container!.Resolve<Duskwold.Modules.VisualBattle.Domain.Buffs.BuffPool>()
            .Attribute(eUnitAttribute.HealingFactor, Duskwold.Modules.VisualBattle.Domain.Buffs.eAttributeBuffType.Percentage, 0.5f, 100f, false, false, 0));
        post.HealSub.SetHealthPercentage(health);

        post.HealSub.Heal(50);

        Assert.Equal(after, post.Model.CurrentHp);
    }

    /// <summary>A striker and ten posts of 100 health each (their row as the test writes it), the fight started and not stepped.</summary>
    private static BattleWorld Fighting(out IVisualUnitGroupController striker, out IVisualUnitGroupController post, Action<UnitGameStaticModel>? postRow = null)
    {
        var world = new BattleWorld(table =>
        {
            Unit(table, "STRIKER");
            var row = Unit(table, "POST");
            postRow?.Invoke(row);
        });
        striker = world.Ally("STRIKER", 1);
        post = world.Enemy("POST", 10);
        world.Start();
        return world;
    }

    /// <summary>The start is offered once, to the stacks standing when the fight begins: a stack placed while it runs
    /// never hears it.</summary>
    [Theory]
    [InlineData("Passive")]
    [InlineData("OnBattleStart")]
    public void The_start_s_skills_reach_only_the_stacks_standing_when_the_fight_begins_and_only_once(string trigger)
    {
        const string hurt = "{\"damages\":[{\"type\":\"Physical\",\"amount\":5}]}";
        using var world = new BattleWorld(table =>
        {
            Skill(table, "TEST_START", trigger, eTargetType.Self, "DealDamage", hurt);
            Unit(table, "EARLY", hp: 100000, movement: 0.0001f, skills: "TEST_START");
            Unit(table, "LATE", hp: 100000, movement: 0.0001f, skills: "TEST_START");
            Unit(table, "BRUTE", hp: 100000, movement: 0.0001f, damage: "0");
        });
        var early = world.Ally("EARLY", 1);
        world.Enemy("BRUTE", 1);
        world.Start();
        var hurtAtStart = early.Model.MaxHp - early.Model.CurrentHp;
        Assert.True(hurtAtStart > 0);

        var late = world.Ally("LATE", 1);
        world.StepSeconds(2f);

        Assert.Equal(late.Model.MaxHp, late.Model.CurrentHp);
        Assert.Equal(hurtAtStart, early.Model.MaxHp - early.Model.CurrentHp);
    }

    /// <summary>A skill cast by its cooldown waits through the whole preparation, however long, and counts down only
    /// once the fight runs.</summary>
    [Fact]
    public void A_cooldown_skill_counts_down_only_while_the_fight_runs()
    {
        using var world = new BattleWorld(table =>
        {
            Skill(table, "TEST_TIMED", "TimeElapsed", eTargetType.Self, "DealDamage", "{\"damages\":[{\"type\":\"Physical\",\"amount\":5}]}", cooldown: 1f);
            Unit(table, "TIMED", hp: 100000, movement: 0.0001f, skills: "TEST_TIMED");
            Unit(table, "BRUTE", hp: 100000, movement: 0.0001f, damage: "0");
        });
        var timed = world.Ally("TIMED", 1);
        world.Enemy("BRUTE", 1);
        var skill = timed.SkillsSub.SkillControllers.Single().Model;

        world.StepSeconds(3f);
        Assert.Equal(1f, skill.Cooldown);
        Assert.Equal(timed.Model.MaxHp, timed.Model.CurrentHp);

        world.Start();
        world.StepSeconds(0.5f);
        Assert.InRange(skill.Cooldown, 0.4f, 0.6f);
        world.StepSeconds(0.6f);
        Assert.True(timed.Model.CurrentHp < timed.Model.MaxHp);
    }

    /// <summary>A stack's skills are filed in the order of its unit's list, each under its trigger; a skill with no
    /// trigger gets no controller at all.</summary>
    [Fact]
    public void A_stack_files_its_skills_by_trigger_in_list_order_and_leaves_out_one_without_a_trigger()
    {
        const string Hurt = "{\"damages\":[{\"type\":\"Physical\",\"amount\":1}]}";
        using var world = new BattleWorld(table =>
        {
            Skill(table, "TEST_FIRST", "OnHit", eTargetType.Enemies, "DealDamage", Hurt);
            Skill(table, "TEST_NONE", "None", eTargetType.Enemies, "DealDamage", Hurt);
            Skill(table, "TEST_SECOND", "OnHit", eTargetType.Enemies, "DealDamage", Hurt);
            Unit(table, "SKILLED", skills: ["TEST_FIRST", "TEST_NONE", "TEST_SECOND"]);
        });
        var stack = world.Ally("SKILLED", 1);

        Assert.Equal(["TEST_FIRST", "TEST_SECOND"], stack.SkillsSub.SkillControllers.Select(c => c.Model.Template.Id));
        Assert.All(stack.SkillsSub.SkillControllers, c => Assert.Equal(eCombatSkillTrigger.OnHit, c.Model.Template.Trigger));
    }

    [Fact]
    public void A_skill_s_conditions_pass_together_by_their_exact_names_and_an_unknown_name_fails_with_a_line()
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "STRIKER", hp: 100);
            Unit(table, "POST", hp: 100);
        });
        var caster = world.Ally("STRIKER", 1);
        var enemy = world.Enemy("POST", 1);
        var conditions = world.Harness.Container!.Resolve<SkillConditionsService>();
        bool Passes(IVisualUnitGroupController tested, params (string Condition, string Parameter)[] list) =>
            conditions.CheckConditions([.. list.Select(c => new BattleUnitSkillCondition { Condition = c.Condition, Parameter = c.Parameter })], caster, tested);

        Assert.True(Passes(enemy));
        Assert.True(Passes(enemy, ("IsEnemy", ""), ("IsAlive", ""), ("IsMelee", "")));
        Assert.False(Passes(enemy, ("IsEnemy", ""), ("IsAlly", "")));
        Assert.True(Passes(caster, ("IsOnRange", "0")));
        Assert.False(Passes(enemy, ("IsOnRange", "0")));
        Assert.False(Passes(caster, ("IsHPLower", "30%")));
        caster.Model.TakeDamage(71);
        Assert.True(Passes(caster, ("IsHPLower", "30%")));
        Assert.True(Passes(caster, ("IsHPGreater", "28")));
        Assert.DoesNotContain(world.Lines, line => line.Contains("Unhandled condition"));
        Assert.False(Passes(enemy, ("isAlly", "")));
        Assert.Contains("Unhandled condition = isAlly", world.Lines);
    }

    [Fact]
    public void A_melee_blow_lands_when_the_wind_up_ends_and_not_before()
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "STRIKER", hp: 1000);
            Unit(table, "POST", hp: 100000, movement: 0.0001f);
        });
        var battle = world.Battle;
        var striker = world.Ally("STRIKER", 1);
        var post = world.Enemy("POST", 1);
        world.Start();
        var attackAt = -1;
        var hitAt = -1;
        var counter = striker.AttackSub.Counter;
        for (var frame = 0; frame < 60 * 30 && hitAt < 0; frame++)
        {
            world.Step();
            if (attackAt < 0 && striker.AttackSub.Counter > counter + 0.1f && striker.AttackSub.IsOnAttackRange(post)) attackAt = frame;
            counter = striker.AttackSub.Counter;
            if (post.Model.CurrentHp < post.Model.MaxHp) hitAt = frame;
        }

        Assert.Equal(eBattlePhase.Started, battle.Phase);
        Assert.True(attackAt >= 0 && hitAt > attackAt, $"attack at {attackAt}, hit at {hitAt}");
        var windUp = Duskwold.Content.Battle.BattleLook.Of("SOLDIER").WindUp;
        Assert.InRange((hitAt - attackAt) * BattleWorld.FrameSeconds, windUp - 2 * BattleWorld.FrameSeconds, windUp + 2 * BattleWorld.FrameSeconds);
    }

    [Fact]
    public void How_many_figures_a_stack_shows_and_where_they_stand_never_changes_how_a_fight_ends()
    {
        // a fight with archers, a hero and a villain's skills: swings, arrows, skill projectiles and damage numbers
        static string Fight(Action<DiContainer>? looks)
        {
            using var world = new BattleWorld(battle: looks);
            world.Harness.PlaceArmies(BattleTestArmy.Parse("SOLDIER 20, ARCHER 10, HERO_WARRIOR 1"), BattleTestArmy.Parse("SKELETON_SOLDIER 25, VILLAIN_DARK_CLERIC 1"), 7);
            world.Start(4f);
            var result = world.FightToTheEnd();
            return $"{result.WinnerArmyId} {BattleTestHarness.Describe(result.LeftDeltaUnits)} | {BattleTestHarness.Describe(result.RightDeltaUnits)} | "
                + string.Join(", ", result.LeftHeroHealthInfos.Select(h => $"{h.HeroId} {h.HealthPercentage}")) + $" | {world.Battle.RemainingTime:0.000} s left";
        }

        Assert.Equal(Fight(null), Fight(LoneFigureAside));
    }

    /// <summary>Every look's stack shows one figure, which stands up and right of where the shipped front figure stands.</summary>
    private static void LoneFigureAside(DiContainer battle)
    {
        var settings = battle.Resolve<VisualUnitGroupViewPoolService.Settings>();
        var templates = new BattleViewTemplates(battle.Resolve<EngineLoop>().World, BattleSounds.Table(), BattleField.CellSize);
        settings.unitViewsContainers = [.. BattleLook.All.Select(look => new VisualUnitGroupViewPoolService.UnitsSettings(look.Id, new Template("Lone/" + look.Id, () =>
        {
            var units = templates.Units(look with { Figures = 1 });
            foreach (var figure in units.GetComponentsInChildren<VisualUnitView>(includeInactive: true))
                figure.Transform.LocalPosition += new Vector3(0.3f, 0.4f, 0f);
            return units;
        })))];
    }

    [Fact]
    public void Each_tick_of_a_damage_over_time_hits_with_a_fresh_packet_a_weakness_does_not_compound_and_an_invulnerable_tick_spoils_only_itself()
    {
        using var world = new BattleWorld(table =>
        {
            Skill(table, "TEST_BURN", "OnBattleStart", eTargetType.Enemies, "DealDamageOverTime", "{\"duration\":4,\"damages\":[{\"type\":\"Fire\",\"amount\":10}]}");
            Skill(table, "TEST_WARD", "OnBattleStart", eTargetType.Self, "ApplyStatusEffect", "{\"status\":\"Invulnerable\",\"duration\":1.5}");
            Unit(table, "BURNER", movement: 0.0001f, skills: "TEST_BURN");
            Unit(table, "TARGET", hp: 100000, movement: 0.0001f, skills: "TEST_WARD").damage_weakness = [eDamageType.Fire];
        });
        world.Ally("BURNER", 1);
        var target = world.Enemy("TARGET", 1);
        world.Start();

        var losses = Losses(world, target, 6f);

        Assert.Equal([15L, 15L, 15L], losses);
    }

    /// <summary>
    /// A hit that would wipe a stack is announced first; a ward cast in answer makes the stack invulnerable, so the hit
    /// and those after it leave its health whole while its damage-taken answers still run.
    /// </summary>
    [Fact]
    public void A_hit_that_would_wipe_a_stack_is_announced_first_and_a_ward_cast_then_leaves_its_health_whole()
    {
        using var world = new BattleWorld(table =>
        {
            Skill(table, "TEST_LAST_STAND", "OnUnitWillBeWipedGlobal", eTargetType.Self, "ApplyStatusEffect", "{\"status\":\"Invulnerable\",\"duration\":60}", uses: 1);
            Unit(table, "HITTER", movement: 0.0001f, range: 20, damage: "1000");
            Unit(table, "WARDED", hp: 50, movement: 0.0001f, skills: "TEST_LAST_STAND");
        });
        world.Ally("HITTER", 1);
        var warded = world.Enemy("WARDED", 1);
        var hits = 0;
        world.Harness.Container!.Resolve<VisualBattleGlobalCallbacks>().onUnitGroupWillBeWiped.Subscribe(stack => hits += ReferenceEquals(stack, warded) ? 1 : 0);
        world.Start();

        world.StepSeconds(6f);

        Assert.Equal(1, hits);
        Assert.True(warded.Model.IsAlive);
        Assert.Equal(50, warded.Model.CurrentHp);
        Assert.True(warded.StatusEffectsSub.HasStatusEffect(eStatusEffectType.Invulnerable));
    }

    /// <summary>
    /// An attack pattern is written for an attacker standing in direction (−1, 0, 1) of the struck cell and is turned to
    /// face the real one: a pattern of the struck cell and the one behind it strikes the stack behind the target on
    /// whichever side the attacker stands; a stack of the attacker's own army there, or none, is not struck.
    /// </summary>
    [Theory]
    [InlineData(3, "ENEMY", 2)]
    [InlineData(0, "ENEMY", 2)]
    [InlineData(5, "ENEMY", 2)]
    [InlineData(3, "ALLY", 1)]
    [InlineData(3, "", 1)]
    public void An_attack_pattern_is_turned_to_face_the_attacker_and_strikes_only_enemies_on_its_cells(int attackerSide, string behind, int struck)
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "PIERCER", movement: 0.0001f).attack_cells = "(0,0)(1,0)";
            Unit(table, "DUMMY", movement: 0.0001f);
        });
        var grid = world.Battle.Grid!;
        // a cell that stands free with its six neighbours, away from the obstacles
        bool Free(CubeCoordinates at) => grid.FindCellAt(at) is { } cell && !grid.IsBlocked(cell, out _);
        var centre = grid.Cells.Select(cell => cell.Model.CubeCoords).First(at => Free(at) && Enumerable.Range(0, 6).All(side => Free(HexUtils.CubeNeighbor(at, side))));
        // each stack is moved to its cell as soon as it is placed, so none is placed on a cell another is yet to take
        IVisualUnitGroupController Place(string armyId, string unitId, CubeCoordinates cell)
        {
            var stack = world.Spawn(armyId, unitId, 1);
            stack.CellsSub.TeleportToCell(grid.FindCellAt(cell)!);
            Assert.Equal(cell, stack.CellsSub.CurrentCell!.Model.CubeCoords);
            return stack;
        }
        var target = Place(BattleSimulationConstants.ENEMY_ARMY_ID, "DUMMY", centre);
        var attacker = Place(BattleSimulationConstants.ALLIED_ARMY_ID, "PIERCER", HexUtils.CubeNeighbor(centre, attackerSide));
        var behindCell = HexUtils.CubeNeighbor(centre, (attackerSide + 3) % 6);
        var third = behind.Length == 0 ? null : Place(behind == "ENEMY" ? BattleSimulationConstants.ENEMY_ARMY_ID : BattleSimulationConstants.ALLIED_ARMY_ID, "DUMMY", behindCell);

        var targets = attacker.AttackSub.GetAttackTargets(target);

        Assert.Equal(struck, targets.Count);
        Assert.Same(target, targets[0]);
        if (struck == 2) Assert.Same(third, targets[1]);
    }

    /// <summary>
    /// Extra targets (from buffs only) are the first other living enemies in range, in their army's order: the main
    /// target is passed over, one out of range too; how many is the attribute, only their order is drawn.
    /// </summary>
    [Fact]
    public void Extra_targets_are_the_first_other_enemies_in_range_in_army_order()
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "SWEEPER", movement: 0.0001f, range: 3);
            Unit(table, "DUMMY", movement: 0.0001f);
        });
        var grid = world.Battle.Grid!;
        var free = grid.Cells.Where(cell => !grid.IsBlocked(cell, out _)).Select(cell => cell.Model.CubeCoords).ToList();
        var centre = free.First(at => free.Count(other => HexUtils.GetDistance(at, other) is >= 1 and <= 3) >= 5);
        var near = free.Where(at => HexUtils.GetDistance(centre, at) is >= 1 and <= 3).ToList();
        var far = free.First(at => HexUtils.GetDistance(centre, at) > 3);
        IVisualUnitGroupController Place(string armyId, string unitId, CubeCoordinates cell)
        {
            var stack = world.Spawn(armyId, unitId, 1);
            stack.CellsSub.TeleportToCell(grid.FindCellAt(cell)!);
            return stack;
        }
        var sweeper = Place(BattleSimulationConstants.ALLIED_ARMY_ID, "SWEEPER", centre);
        var outOfRange = Place(BattleSimulationConstants.ENEMY_ARMY_ID, "DUMMY", far);
        var first = Place(BattleSimulationConstants.ENEMY_ARMY_ID, "DUMMY", near[0]);
        var main = Place(BattleSimulationConstants.ENEMY_ARMY_ID, "DUMMY", near[1]);
        var second = Place(BattleSimulationConstants.ENEMY_ARMY_ID, "DUMMY", near[2]);
        Place(BattleSimulationConstants.ENEMY_ARMY_ID, "DUMMY", near[3]);
        Assert.Empty(sweeper.AttackSub.GetExtraTargets(main));

        sweeper.BuffsSub.AddBuff(world.Harness.Container!.Resolve<Duskwold.Modules.VisualBattle.Domain.Buffs.BuffPool>()
            .Attribute(eUnitAttribute.ExtraAttackTargets, Duskwold.Modules.VisualBattle.Domain.Buffs.eAttributeBuffType.Flat, 2f, 100f, false, false, 0));
        var extra = sweeper.AttackSub.GetExtraTargets(main);

        Assert.False(sweeper.AttackSub.IsOnAttackRange(outOfRange));
        Assert.Equal(2, extra.Count);
        Assert.Equal(new HashSet<IVisualUnitGroupController> { first, second }, extra.ToHashSet());
    }

    /// <summary>
    /// A cast announced through an effect that is no cast icon (a designer's slip in the effects' settings) is told
    /// and shows nothing: the effect goes straight back to its pool, and the skill itself still works.
    /// </summary>
    [Fact]
    public void A_cast_whose_announcing_effect_is_no_cast_icon_is_told_and_shows_nothing()
    {
        const string poolName = VisualBattleEffectsViewPoolService.NamedPoolPrefix + BattleViewTemplates.SkillCastIcon + VisualBattleEffectsViewPoolService.NamedPoolSuffix;
        using var world = new BattleWorld(table =>
        {
            Skill(table, "TEST_SHOUT", "OnBattleStart", eTargetType.Self, "ApplyStatusEffect", "{\"status\":\"Invulnerable\",\"duration\":5}");
            table.combatSkills!["TEST_SHOUT"].show_skill_cast = true;
            Unit(table, "SHOUTER", movement: 0.0001f, skills: "TEST_SHOUT");
            Unit(table, "TARGET", movement: 0.0001f);
        }, battle: c =>
        {
            var shipped = c.Resolve<VisualBattleEffectsViewPoolService.Settings>();
            c.BindInstance(new VisualBattleEffectsViewPoolService.Settings
            {
                defaultEffectView = shipped.defaultEffectView,
                damageNumbersView = shipped.damageNumbersView,
                healNumbersView = shipped.healNumbersView,
                effects = [new Template(BattleViewTemplates.EffectsFolder + BattleViewTemplates.SkillCastIcon, BattleViewTemplates.Default)],
            });
        });
        var shouter = world.Ally("SHOUTER", 1);
        world.Enemy("TARGET", 1);
        world.Start();
        world.Step(2);

        Assert.Single(world.Lines, line => line == "#VisualBattleSimulation# the effect " + BattleViewTemplates.SkillCastIcon + " is not a skill cast icon effect");
        Assert.True(shouter.StatusEffectsSub.HasStatusEffect(eStatusEffectType.Invulnerable));
        var pool = world.Engine.Scenes.Find(poolName)!;
        Assert.NotEmpty(pool.Children);
        Assert.All(pool.Children, effect => Assert.False(effect.ActiveSelf));
    }

    [Fact]
    public void A_chain_of_answers_through_more_stacks_than_the_nesting_guard_allows_stops_there_and_the_battle_goes_on()
    {
        // A skill never fires inside its own cast, so a chain reaches the guard only through that many stacks: each
        // stack's thorns answers its damage by hitting the next stack of the chain alone (by its tag).
        const int links = SkillTriggerDepth.MaxDepth + 2;
        using var world = new BattleWorld(table =>
        {
            for (var i = 0; i < links; i++)
            {
                var skill = "TEST_THORNS_" + i;
                Skill(table, skill, i == 0 ? "OnBattleStart" : "OnDamageTaken", eTargetType.Enemies, "DealDamage",
                    "{\"damages\":[{\"type\":\"Physical\",\"amount\":1}]}", count: 0);
                table.combatSkills![skill].conditions = ["HasTag"];
                table.combatSkills[skill].conditions_args = ["chain_" + (i + 1)];
                table.combatSkills[skill].conditions_target = [eBattleSkillConditionTarget.Target];
                Unit(table, "LINK_" + i, hp: 100000, movement: 0.0001f, skills: skill).tags = ["chain_" + i];
            }
        });
        var chain = Enumerable.Range(0, links).Select(i => i % 2 == 0 ? world.Ally("LINK_" + i, 1) : world.Enemy("LINK_" + i, 1)).ToList();
        world.Start();
        world.StepSeconds(1f);

        Assert.Single(world.Lines, line => line.Contains("nested more than 16 deep", StringComparison.Ordinal));
        Assert.Equal(eBattlePhase.Started, world.Battle.Phase);
        Assert.True(chain[SkillTriggerDepth.MaxDepth - 1].Model.CurrentHp < chain[SkillTriggerDepth.MaxDepth - 1].Model.MaxHp);
        Assert.Equal(chain[^1].Model.MaxHp, chain[^1].Model.CurrentHp);
    }

    [Theory]
    [InlineData("OnDamageTaken", 1)]
    [InlineData("OnDamageTaken", 3)]
    [InlineData("OnUnitKilledGlobal", 1)]
    [InlineData("OnUnitKilledGlobal", 3)]
    public void A_skill_whose_damage_raises_its_own_trigger_fires_once_for_the_event_and_pays_its_use(string trigger, int uses)
    {
        // The recoil hurts its own stack (and the poker): its damage raises the trigger it answers. Figures of 1 health
        // make every hit a kill, which every stack hears.
        using var world = new BattleWorld(table =>
        {
            Skill(table, "TEST_RECOIL", trigger, eTargetType.Self | eTargetType.Enemies, "DealDamage",
                "{\"damages\":[{\"type\":\"Physical\",\"amount\":1}]}", uses: uses, count: 0);
            Skill(table, "TEST_POKE", "OnBattleStart", eTargetType.Enemies, "DealDamage", "{\"damages\":[{\"type\":\"Physical\",\"amount\":1}]}");
            Unit(table, "POKER", hp: 100000, movement: 0.0001f, skills: "TEST_POKE");
            Unit(table, "RECOILER", hp: 1, movement: 0.0001f, skills: "TEST_RECOIL");
        });
        world.Ally("POKER", 1);
        var recoiler = world.Enemy("RECOILER", 100);
        world.Start();
        world.Step(2);

        Assert.Equal(uses - 1, recoiler.SkillsSub.SkillControllers.Single().Model.RemainingUses);
        Assert.Equal(98, recoiler.Model.CurrentAmount);
        Assert.DoesNotContain(world.Lines, line => line.Contains("nested", StringComparison.Ordinal));
    }

    [Fact]
    public void A_skill_with_two_uses_fires_twice_and_a_cooldown_skill_without_targets_tries_again_soon_at_no_cost()
    {
        const string hurt = "{\"damages\":[{\"type\":\"Physical\",\"amount\":1}]}";
        using var world = new BattleWorld(table =>
        {
            Skill(table, "TEST_TWICE", "TimeElapsed", eTargetType.Self, "DealDamage", hurt, cooldown: 1f, uses: 2);
            Skill(table, "TEST_ALONE", "TimeElapsed", eTargetType.Allies, "DealDamage", hurt, cooldown: 5f, uses: 3);
            Unit(table, "LONER", hp: 100000, movement: 0.0001f, skills: ["TEST_TWICE", "TEST_ALONE"]);
            Unit(table, "BRUTE", hp: 100000, movement: 0.0001f, damage: "0");
        });
        var loner = world.Ally("LONER", 1);
        world.Enemy("BRUTE", 1);
        world.Start();
        var twice = loner.SkillsSub.SkillControllers.Single(s => s.Model.Template.Id == "TEST_TWICE").Model;
        var alone = loner.SkillsSub.SkillControllers.Single(s => s.Model.Template.Id == "TEST_ALONE").Model;

        world.StepSeconds(4f);
        Assert.Equal(0, twice.RemainingUses);
        Assert.Equal(loner.Model.MaxHp - 2, loner.Model.CurrentHp);

        // at 5 s the lone stack has no ally to aim at: no use is paid, and the next try is 0.3 s away, not 5
        world.StepSeconds(1.1f);
        Assert.Equal(3, alone.RemainingUses);
        Assert.InRange(alone.Cooldown, 0f, BattleSkillController.SHORT_COOLDOWN_VALUE);
        Assert.Equal(loner.Model.MaxHp - 2, loner.Model.CurrentHp);
    }

    [Fact]
    public void A_stack_whose_look_has_no_figures_is_refused_and_a_unit_without_health_fights_with_one()
    {
        using var world = new BattleWorld(table =>
        {
            Unit(table, "GHOSTLY", look: "NO_SUCH_LOOK");
            Unit(table, "FRAIL", hp: 0).movement = 0f;
        });

        Assert.Null(world.Harness.SpawnUnit(BattleSimulationConstants.ALLIED_ARMY_ID, "GHOSTLY", 5));
        Assert.Contains(world.Lines, line => line.Contains("could not find container pool for unit base NO_SUCH_LOOK", StringComparison.Ordinal));
        Assert.Equal(0, world.Battle.ArmyA!.UnitTypesCount);

        var frail = world.Ally("FRAIL", 5);
        Assert.Equal(5, frail.Model.MaxHp);
        Assert.Equal(1f, frail.SpeedModifiersSub.MoveSpeedModifier);
        Assert.Contains(world.Lines, line => line.Contains("configuration error: unit FRAIL", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stack_raised_when_an_ally_is_wiped_joins_the_army_in_the_middle_of_the_wipe()
    {
        using var world = new BattleWorld(table =>
        {
            Skill(table, "TEST_RAISE", "OnUnitWipedGlobal", eTargetType.Allies, "Summon", "{\"units\":[{\"type\":\"SKELETON_SOLDIER\",\"amount\":3}]}", uses: 1);
            Unit(table, "NECRO", hp: 100000, movement: 0.0001f, skills: "TEST_RAISE");
            Skill(table, "TEST_DOOM", "OnBattleStart", eTargetType.Self, "DealDamage", "{\"damages\":[{\"type\":\"Physical\",\"amount\":5}]}");
            Unit(table, "VICTIM", hp: 1, skills: "TEST_DOOM");
            Unit(table, "BRUTE", hp: 100000, movement: 0.0001f);
        });
        world.Ally("NECRO", 1);
        world.Ally("VICTIM", 1);
        world.Enemy("BRUTE", 1);
        world.Start();

        for (var i = 0; i < 60 * 5 && !world.Battle.ArmyA!.Units.Any(u => u.UnitId == "SKELETON_SOLDIER"); i++) world.Step();

        var allies = world.Battle.ArmyA!.Units;
        Assert.Contains(allies, u => u.UnitId == "SKELETON_SOLDIER" && u.Model.CurrentAmount == 3);
        Assert.DoesNotContain(allies, u => u.UnitId == "VICTIM");
        Assert.DoesNotContain(world.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_formation_that_does_not_read_is_forgotten_and_the_default_deployment_runs()
    {
        using var world = new BattleWorld();
        var preferences = world.Container.Resolve<PreferenceStore>();
        var key = "Battle_Formation_" + BattleTestHarness.DEBUG_SOURCE_ID;
        preferences.SetString(key, "[{\"UnitId\":\"SOLDIER\",\"Amount\":");
        var helper = new EventDeployLastFormationHelper(BattleTestHarness.Context);
        world.Harness.Container!.Inject(helper);

        helper.DeployLastFormation(preferences.GetString(key, ""));

        Assert.False(preferences.HasKey(key));
        Assert.Contains(world.Lines, line => line.Contains("the stored formation could not be read", StringComparison.Ordinal));
    }
}

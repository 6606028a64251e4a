/*
 * Checks battle skills at two levels: rows and argument JSON turned into templates, and skills
 * cast by hand on stacks of a BattleWorld. A casting test first writes its skill and unit rows
 * into the table through the world's constructor callback, then places stacks with Ally and Enemy,
 * picks the caster's skill controller by id and calls TryActivate. The outcome is read from the
 * stacks themselves (statuses, links, cells, army) or from the messages gathered in world.Lines.
 * Most effects are there as soon as TryActivate returns; the summon test steps one frame before it
 * looks, and the projectile test starts the battle and steps until the impact.
 */
using Duskwold.Framework;
using Duskwold.Framework.HexGrid;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Skills;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Modules.VisualBattle.Services;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>Skills as the template factory reads them from their rows, and cast by hand on stacks of the headless battle.</summary>
public sealed class BattleSkillsTests
{
    /// <summary>
    /// Writes the row under its id, replacing one already there. Health of 100000 against an attack
    /// of 1, and movement of 0.0001, keep a stack alive and practically on its cell while frames
    /// are stepped, so what a test sees comes from the skill. Callers name the skills argument to
    /// pass an id while leaving maxGroup at 0.
    /// </summary>
    private static void Unit(DuskwoldGameStaticModel table, string id, int maxGroup = 0, params string[] skills) =>
        table.units![id] = new UnitGameStaticModel
        {
            id = id, unit = "SOLDIER", unit_type = eUnitType.Regular, power = 1, localization_key = id, dmg_base = ["1"], dmg_type = [eDamageType.Physical],
            atk_type = eAttackType.Melee, atk = 1, atk_speed = 1f, range = 1, movement = 0.0001f, hp = 100000, attack_cells = "(0,0)",
            combat_skills = [.. skills], max_group_size = maxGroup,
        };

    /// <summary>
    /// Covers rows with a single applicator; a test that needs more columns writes its row out in
    /// full. The trigger is fixed at OnHit, but the tests cast through TryActivate instead of
    /// waiting for a hit.
    /// </summary>
    private static void Skill(DuskwoldGameStaticModel table, string id, eTargetType targets, string applicator, string data) =>
        table.combatSkills![id] = new BattleSkillGameStaticModel
        {
            id = id, trigger = "OnHit", target_types = [targets], applicator_01 = applicator, applicator_01_data = data, localization = id,
        };

    /// <summary>
    /// Only finds the controller; the caller still has to activate it. Single throws when the stack
    /// has no skill of that id or has it twice, so a mistyped id fails here and not in a later
    /// assertion.
    /// </summary>
    private static BattleSkillController Cast(IVisualUnitGroupController stack, string skill) =>
        stack.SkillsSub.SkillControllers.Single(c => c.Model.Template.Id == skill);

    [Fact]
    public void A_row_pairs_its_conditions_up_to_the_shortest_list_and_keeps_its_applicators_in_order_skipping_an_empty_one()
    {
        using var world = new BattleWorld();
        var factory = (UnitsTemplateFactory)world.Harness.Container!.Resolve<IUnitsTemplateFactory>();
        // Three conditions, two argument entries and three targets make two pairs: IsAlive on Self
        // and IsEnemy on Self. IsMelee has no argument entry and falls away, and with it the only
        // condition aimed at Target.
        var skill = factory.CreateSkill(new BattleSkillGameStaticModel
        {
            id = "TEST_ROW", trigger = "PreHit", target_types = [eTargetType.Allies, eTargetType.Event],
            conditions = ["IsAlive", "IsEnemy", "IsMelee"], conditions_args = ["", ""],
            conditions_target = [eBattleSkillConditionTarget.Self, eBattleSkillConditionTarget.Self, eBattleSkillConditionTarget.Target],
            applicator_01 = "Heal", applicator_01_data = "{\"amount\":\"10%\"}", applicator_02 = "", applicator_03 = "Teleport",
        });

        Assert.Equal(eCombatSkillTrigger.PreHit, skill.Trigger);
        // The row's list of targets is folded into one flag mask, so the order of its entries is
        // lost.
        Assert.Equal(eTargetType.Allies | eTargetType.Event, skill.TargetsMask);
        Assert.Equal(["IsAlive", "IsEnemy"], skill.GetConditionsForTarget(eBattleSkillConditionTarget.Self).Select(c => c.Condition));
        Assert.Empty(skill.GetConditionsForTarget(eBattleSkillConditionTarget.Target));
        // The blank second slot takes no place, so Teleport moves from slot three to index 1. No
        // argument value has been read up to here, which means the message about Teleport comes
        // from CreateSkill itself.
        Assert.Equal(["Heal", "Teleport"], skill.ApplicatorDatas.Select(a => a.Id));
        // an id outside the table is told and reads as the default arguments
        Assert.Contains("unhandled applicator = Teleport", world.Lines);
        Assert.IsType<DefaultApplicatorData>(skill.ApplicatorDatas[1].Value);
        // The arguments are built once and kept: a second read returns the same instance and does
        // not parse the JSON again.
        Assert.Same(skill.ApplicatorDatas[0].Value, skill.ApplicatorDatas[0].Value);
        Assert.False(skill.HasUses || skill.HasCooldown);
    }

    /// <summary>Applicator ids match the table exactly; arguments that are no JSON object leave their applicator out, not the skill.</summary>
    [Fact]
    public void An_applicator_id_in_another_letter_case_is_unhandled_and_one_with_unreadable_arguments_is_left_out()
    {
        using var world = new BattleWorld();
        // Has to be open before CreateSkill runs, because the complaint about unreadable arguments
        // is raised while the row is read. It is looked up in this capture's errors, the unhandled
        // id in world.Lines.
        using var log = new Duskwold.Tests.Framework.LogCapture();
        var factory = (UnitsTemplateFactory)world.Harness.Container!.Resolve<IUnitsTemplateFactory>();
        // One slot for each outcome: an id wrong only in its letter case, a known id whose
        // arguments are a JSON array, and a correct pair. The good one stands last to show that
        // the two before it do not stop the reading.
        var skill = factory.CreateSkill(new BattleSkillGameStaticModel
        {
            id = "TEST_CASES", trigger = "OnHit", target_types = [eTargetType.Enemies],
            applicator_01 = "heal", applicator_01_data = "{\"amount\":\"10%\"}",
            applicator_02 = "DealDamage", applicator_02_data = "[1, 2]",
            applicator_03 = "Heal", applicator_03_data = "{\"amount\":\"10%\"}",
        });

        Assert.Equal(["heal", "Heal"], skill.ApplicatorDatas.Select(a => a.Id));
        // The arguments of "heal" are valid for a heal, yet they come out as the default type: the
        // exact id alone picks the class to read into.
        Assert.IsType<DefaultApplicatorData>(skill.ApplicatorDatas[0].Value);
        Assert.IsType<HealApplicatorData>(skill.ApplicatorDatas[1].Value);
        Assert.Contains("unhandled applicator = heal", world.Lines);
        Assert.Contains(log.Errors, e => e.StartsWith("#BATTLE_SKILLS# skill TEST_CASES has applicator data that is not a JSON object", StringComparison.Ordinal));
    }

    /// <summary>
    /// The length is checked before the parts are counted: "()" has two characters and fails the
    /// first check, "(2)" has three, passes it and then fails for having one part. A part that is
    /// no number becomes 0 on its own, so "(x,5)" still keeps its r of 5.
    /// </summary>
    [Theory]
    [InlineData("(2,-1)", 2, -1, null)]
    [InlineData("( 3 , 4 )", 3, 4, null)]
    [InlineData("(2)", 0, 0, "Invalid token amount: \"(2)\"")]
    [InlineData("()", 0, 0, "RawVector should have at least three characters: \"()\"")]
    [InlineData("(x,5)", 0, 5, "could not parse x as int")]
    public void An_area_entry_reads_as_q_then_r_and_a_malformed_one_is_told(string raw, int q, int r, string? line)
    {
        var lines = new List<string>();
        // Listening ends with this block, so the list holds only what was logged during the parse.
        using (FrameworkLog.Listen((_, message) => lines.Add(message)))
        {
            var cell = ApplicatorData.ParseArea(raw);
            Assert.Equal((q, r), (cell.Q, cell.R));
        }
        // Compares the whole list: a well-formed entry must log nothing, a malformed one exactly
        // one message.
        Assert.Equal(line == null ? [] : [line], lines);
    }

    /// <summary>
    /// Goes past the factory and its id table: the target type is given directly, and reading Value
    /// forces the parse. IsType accepts T itself but no subclass.
    /// </summary>
    private static T Read<T>(string json) where T : ApplicatorData =>
        Assert.IsType<T>(new LazyApplicatorData("TEST", Newtonsoft.Json.Linq.JObject.Parse(json), typeof(T)).Value);

    [Fact]
    public void Arguments_are_read_by_key_in_any_case_ignoring_unknown_keys_and_a_null_list_reads_empty()
    {
        // Mixes upper, capitalised and camel case keys with one key the class does not know, so a
        // reader that is strict about either would fail.
        var status = Read<ApplyStatusEffectApplicatorData>(
            "{\"STATUS\":\"Cursed\",\"Duration\":2,\"chance\":\"30%\",\"targetUses\":2,\"area\":[\"(2,-1)\"],\"colour\":\"red\"}");
        Assert.Equal((eStatusEffectType.Cursed, 2f, 2), (status.Status, status.Duration, status.TargetUses));
        Assert.Equal(0.3f, status.Chance.Value, 0.0001f);
        Assert.Equal(NumericValue.eType.Percentage, status.Chance.Type);
        Assert.Equal([(2, -1)], status.Area.Select(c => (c.Q, c.R)));

        // Keys left out read as 0, and a list given as null comes back empty, so code that loops
        // over it needs no null check.
        var always = Read<ApplyStatusEffectApplicatorData>("{\"area\":null}");
        Assert.Equal((0f, 0f, 0), (always.Chance.Value, always.Duration, always.TargetUses));
        Assert.Empty(always.Area);
        Assert.Empty(Read<DealDamageApplicatorData>("{\"damages\":null}").Damages);

        var projectile = Read<CastProjectileApplicatorData>("{\"type\":\"Arrow\"}");
        Assert.Equal(eUnitProjectileType.Arrow, projectile.Type);
        // Unlike a list, a missing nested object stays null, so readers of OnHit must check for
        // it.
        Assert.Null(projectile.OnHit);
        // The nested object follows the same rules as the top level. Its chance is written "0.3"
        // here and "30%" above, and both give the value 0.3.
        var onHit = Read<CastProjectileApplicatorData>(
            "{\"on_hit\":{\"damages\":null,\"status_effects\":[{\"status\":\"Cursed\",\"chance\":\"0.3\"}]}}").OnHit!;
        Assert.Empty(onHit.Damages);
        Assert.Equal(0.3f, Assert.Single(onHit.StatusEffects).Chance.Value, 0.0001f);

        // 5000000000 is beyond the int maximum of 2147483647, so the amount has to be carried as a
        // long all the way.
        var summon = Assert.Single(Read<SummonApplicatorData>("{\"units\":[{\"type\":\"KNIGHT\",\"amount\":5000000000,\"persist\":true}]}").units);
        Assert.Equal(("KNIGHT", 5000000000L, true), (summon.type, summon.amount, summon.persist));
    }

    [Fact]
    public void An_unknown_applicator_succeeds_and_does_nothing()
    {
        using var world = new BattleWorld(table =>
        {
            Skill(table, "TEST_NOTHING", eTargetType.Self, "Teleport", "{}");
            Unit(table, "CASTER", skills: "TEST_NOTHING");
        });
        var caster = world.Ally("CASTER", 1);
        var cell = caster.CellsSub.ActiveCell;

        var skill = Cast(caster, "TEST_NOTHING");
        // The unknown id still gets a controller, a default one that reports success, so the skill
        // as a whole counts as cast.
        Assert.IsType<BattleSkillApplicatorDefault>(Assert.Single(skill.Applicators));
        Assert.True(skill.TryActivate(null));
        Assert.Same(cell, caster.CellsSub.ActiveCell);
        Assert.Contains("could not find any controller for applicator = Teleport", world.Lines);
    }

    [Theory]
    [InlineData(eStatusEffectType.Stunned)]
    [InlineData(eStatusEffectType.Silenced)]
    public void A_stunned_or_silenced_stack_casts_nothing(eStatusEffectType status)
    {
        using var world = new BattleWorld(table =>
        {
            Skill(table, "TEST_LINK", eTargetType.Enemies, "Link", "{}");
            Unit(table, "CASTER", skills: "TEST_LINK");
            Unit(table, "POST");
        });
        // The enemy placed next gives the skill a valid target, so a refused cast can only come
        // from the status. No frame is stepped, so its 10 seconds cannot run out before the cast.
        var caster = world.Ally("CASTER", 1);
        world.Enemy("POST", 1);
        caster.StatusEffectsSub.ApplyStatusEffect(status, 10f);

        Assert.False(Cast(caster, "TEST_LINK").TryActivate(null));
        Assert.Empty(caster.LinkSub.LinkedUnits);
    }

    /// <summary>The link keeps its targets in the order the skill handed them over.</summary>
    [Theory]
    [InlineData(eTargetType.Enemies, new[] { 1, 2 })]
    [InlineData(eTargetType.Enemies | eTargetType.Event, new[] { 1, 2, 0 })]
    [InlineData(eTargetType.Event, new[] { 0 })]
    public void The_enemies_of_a_skill_leave_out_the_event_stack_which_the_event_flag_adds_once_after_them(eTargetType targets, int[] expected)
    {
        using var world = new BattleWorld(table =>
        {
            table.combatSkills!["TEST_LINK"] = new BattleSkillGameStaticModel
            {
                id = "TEST_LINK", trigger = "OnHit", target_types = [targets], applicator_01 = "Link", applicator_01_data = "{}", localization = "TEST_LINK",
            };
            Unit(table, "CASTER", skills: "TEST_LINK");
            Unit(table, "POST");
        });
        var caster = world.Ally("CASTER", 1);
        // ToList matters: without it every pass over the sequence would place three more enemies.
        // The first one serves as the event stack, index 0 in the expected arrays.
        var enemies = Enumerable.Range(0, 3).Select(_ => world.Enemy("POST", 1)).ToList();

        Assert.True(Cast(caster, "TEST_LINK").TryActivate(enemies[0]));
        Assert.Equal(expected.Select(i => enemies[i]), caster.LinkSub.LinkedUnits);
    }

    [Fact]
    public void A_target_use_limit_lets_a_skill_reach_each_stack_once_and_a_skill_with_nobody_left_fails_at_no_cost()
    {
        using var world = new BattleWorld(table =>
        {
            // One use per target, while the row itself sets no limit on casts; that is why
            // RemainingUses reads -1 after a success and after a failure alike.
            Skill(table, "TEST_CURSE", eTargetType.Enemies, "ApplyStatusEffect", "{\"status\":\"Cursed\",\"duration\":5,\"targetUses\":1}");
            Unit(table, "CASTER", skills: "TEST_CURSE");
            Unit(table, "POST");
        });
        var caster = world.Ally("CASTER", 1);
        var first = world.Enemy("POST", 1);
        var skill = Cast(caster, "TEST_CURSE");

        Assert.True(skill.TryActivate(null));
        Assert.True(first.StatusEffectsSub.HasStatusEffect(eStatusEffectType.Cursed));
        Assert.Equal(-1, skill.Model.RemainingUses);
        // The only enemy has used up its single application, so no target is left and the cast
        // reports false.
        Assert.False(skill.TryActivate(null));
        Assert.Equal(-1, skill.Model.RemainingUses);

        // Uses are counted for each target separately, so a newcomer makes the same controller
        // castable again.
        var second = world.Enemy("POST", 1);
        Assert.True(skill.TryActivate(null));
        Assert.True(second.StatusEffectsSub.HasStatusEffect(eStatusEffectType.Cursed));
    }

    [Fact]
    public void A_summon_past_the_group_size_asks_for_full_stacks_then_the_rest_on_free_cells_next_to_the_caster()
    {
        using var world = new BattleWorld(table =>
        {
            // The target mask is 0: this skill names no targets, and the summon still goes
            // through.
            Skill(table, "TEST_SUMMON", 0, "Summon", "{\"units\":[{\"type\":\"IMP\",\"amount\":25}]}");
            Unit(table, "CASTER", skills: "TEST_SUMMON");
            Unit(table, "IMP", maxGroup: 10);
        });
        var caster = world.Ally("CASTER", 1);

        Assert.True(Cast(caster, "TEST_SUMMON").TryActivate(null));
        world.Step();
        var imps = world.Battle.GetArmy(caster.ArmyId)!.Units.Where(u => u.Model.Template.Id == "IMP").ToList();
        // 25 split by a group size of 10 gives two full stacks and a rest of 5, in that order.
        Assert.Equal([10L, 10L, 5L], imps.Select(u => u.Model.CurrentAmount));
        Assert.All(imps, imp => Assert.True(imp.Model.IsSummon));
        // The lower bound of 1 keeps the imps off the caster's own cell; up to four cells away is
        // accepted.
        Assert.All(imps, imp => Assert.InRange(HexUtils.GetDistance(imp.CellsSub.ActiveCell!.Model.CubeCoords, caster.CellsSub.ActiveCell!.Model.CubeCoords), 1, 4));
    }

    /// <summary>
    /// A projectile skill shows its caster's effect on the target when the projectile lands, never on the caster at the
    /// cast; its other applicators work at the cast. The effect's name is one the settings lack, so each showing is
    /// told and the default effect stands in.
    /// </summary>
    [Fact]
    public void A_projectile_skill_shows_its_caster_effect_on_the_target_at_impact_and_never_on_the_caster()
    {
        // Works as the marker for the effect being shown, so it has to match the logged message
        // character by character.
        const string shown = "#VisualBattleSimulation# VisualBattleEffectsViewPoolService does not found [TEST_SPARK] data! Check settings!";
        using var world = new BattleWorld(table =>
        {
            table.combatSkills!["TEST_VOLLEY"] = new BattleSkillGameStaticModel
            {
                id = "TEST_VOLLEY", trigger = "OnHit", target_types = [eTargetType.Enemies], localization = "TEST_VOLLEY", caster_fx = "TEST_SPARK",
                applicator_01 = "CastProjectile", applicator_01_data = "{\"type\":\"Arrow\"}",
                applicator_02 = "ApplyStatusEffect", applicator_02_data = "{\"status\":\"Cursed\",\"duration\":60}",
            };
            Unit(table, "CASTER", skills: "TEST_VOLLEY");
            Unit(table, "POST");
        });
        var caster = world.Ally("CASTER", 1);
        var target = world.Enemy("POST", 1);
        world.Start();

        Assert.True(Cast(caster, "TEST_VOLLEY").TryActivate(null));
        Assert.True(target.StatusEffectsSub.HasStatusEffect(eStatusEffectType.Cursed));
        // The status is already on the target at this point while the effect has not been told,
        // which separates the two moments.
        Assert.DoesNotContain(shown, world.Lines);

        // Stops at the first showing, or after 1800 frames at the latest; if the projectile never
        // lands, the next assertion fails instead of the loop running on.
        for (var frame = 0; frame < 60 * 30 && !world.Lines.Contains(shown); frame++) world.Step();
        Assert.Single(world.Lines, line => line == shown);
        // Only active children count as shown, since the pool may also hold idle views. There must
        // be exactly one, and its position tells whose effect it is.
        var effect = Assert.Single(world.Engine.Scenes.Find(VisualBattleEffectsViewPoolService.DefaultPoolName)!.Children, e => e.ActiveSelf);
        Assert.Equal(target.View!.Transform.Position, effect.Transform.Position);
        Assert.NotEqual(caster.View!.Transform.Position, effect.Transform.Position);
    }

    [Fact]
    public void A_teleport_takes_a_free_cell_of_its_farthest_ring_first()
    {
        using var world = new BattleWorld(table =>
        {
            Skill(table, "TEST_BLINK", eTargetType.Self, "TeleportToSafePlace", "{\"range\":3}");
            Unit(table, "CASTER", skills: "TEST_BLINK");
        });
        var caster = world.Ally("CASTER", 1);
        var from = caster.CellsSub.ActiveCell!.Model.CubeCoords;

        Assert.True(Cast(caster, "TEST_BLINK").TryActivate(null));
        // The exact distance is the point: any ring from 1 to 3 would be within range, but the
        // outermost is tried first.
        Assert.Equal(3, HexUtils.GetDistance(from, caster.CellsSub.ActiveCell!.Model.CubeCoords));
    }
}

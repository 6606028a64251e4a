using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Damages;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.TestSupport;
using Duskwold.UI.Screens.BattleTest.Services;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>The battle field's phases, clock, speed, deployment rules and formation keys on the test battle.</summary>
public sealed class VisualBattleSystemTests
{
    [Theory]
    [InlineData(eBattleType.Dungeon, "DUNGEON_CRYPT", "Battle_Formation_DUNGEON_CRYPT")]
    [InlineData(eBattleType.Event, "BATTLE_03", "Battle_Formation_WEEK_EVENT")]
    [InlineData(eBattleType.Unknown, "ANY", "___FORMATION_ERROR___")]
    public void A_formation_is_kept_per_dungeon_and_per_weekly_event(eBattleType type, string sourceId, string key)
    {
        using var world = new BattleWorld();
        var context = new BattleContext(type, sourceId, new Dictionary<string, string>(StringComparer.Ordinal) { ["event_id"] = "WEEK_EVENT" });

        Assert.Equal(key, world.Battle.GetStoreFormationKey(context));
        Assert.Equal(type == eBattleType.Unknown, world.Lines.Contains("Unhandled battle type = Unknown"));
    }

    [Fact]
    public void A_battle_without_allied_stacks_does_not_start_and_a_tick_in_preparation_changes_nothing()
    {
        using var world = new BattleWorld();
        var skeleton = world.Enemy("SKELETON_SOLDIER", 5);
        var cell = skeleton.CellsSub.CurrentCell;

        world.Battle.StartBattle();
        world.Battle.Tick(1f);

        Assert.Contains("Battle could not start because army = Allied does not have units", world.Lines);
        Assert.Equal(eBattlePhase.Preparation, world.Battle.Phase);
        Assert.Equal((0f, 5L), (world.Battle.RemainingTime, skeleton.Model.CurrentAmount));
        Assert.Same(cell, skeleton.CellsSub.CurrentCell);
    }

    /// <summary>The chosen speed survives a rebuild of the field but runs only once the fight starts; the clock then
    /// runs at that speed.</summary>
    [Fact]
    public void The_chosen_speed_waits_for_the_start_and_scales_the_clock()
    {
        using var world = new BattleWorld();
        world.Battle.SetBattleTimescale(2f);
        world.Battle.ResetBattleground(BattleTestHarness.Context);
        Assert.Equal(1f, world.Battle.Timescale);
        world.Ally("SOLDIER", 20);
        world.Enemy("SKELETON_SOLDIER", 5);

        world.Battle.StartBattle();
        var clock = world.Battle.RemainingTime;
        world.Battle.Tick(0.1f);

        Assert.Equal(2f, world.Battle.Timescale);
        Assert.True(clock > 1f);
        Assert.Equal(clock - 0.2f, world.Battle.RemainingTime, 4);
    }

    /// <summary>In preparation the player deploys only on the player's cells; the enemy may use its own.</summary>
    [Fact]
    public void An_allied_stack_is_refused_an_enemy_cell_in_preparation_and_an_enemy_stack_takes_it()
    {
        using var world = new BattleWorld();
        var grid = world.Battle.Grid!;
        var cell = grid.Cells.First(c => c.Model.DeployFlags == eDeployCellFlags.EnemyDeployable && !grid.IsBlocked(c, out _));

        Assert.Null(world.Battle.SpawnUnit(BattleSimulationConstants.ALLIED_ARMY_ID, "SOLDIER", 5, cell));
        Assert.Contains(world.Lines, line => line.StartsWith("Could not spawn unit = SOLDIER at ", StringComparison.Ordinal)
            && line.EndsWith(". It's preparation phase and that slot is not deployable", StringComparison.Ordinal));
        Assert.NotNull(world.Battle.SpawnUnit(BattleSimulationConstants.ENEMY_ARMY_ID, "SOLDIER", 5, cell));
    }

    /// <summary>The clock running out ends the fight in that very tick, before any stack moves, and with an enemy
    /// stack alive the enemy wins.</summary>
    [Fact]
    public void Time_running_out_ends_the_fight_before_anyone_moves_and_the_enemy_alive_wins()
    {
        using var world = new BattleWorld();
        var soldier = world.Ally("SOLDIER", 20);
        var skeleton = world.Enemy("SKELETON_SOLDIER", 5);
        world.Start();
        var cells = (soldier.CellsSub.CurrentCell, skeleton.CellsSub.CurrentCell);

        world.Battle.Tick(world.Battle.RemainingTime + 1f);

        Assert.Equal(eBattlePhase.Finished, world.Battle.Phase);
        Assert.Equal(cells, (soldier.CellsSub.CurrentCell, skeleton.CellsSub.CurrentCell));
        Assert.Equal((20L, 5L), (soldier.Model.CurrentAmount, skeleton.Model.CurrentAmount));
        Assert.Equal(BattleSimulationConstants.ENEMY_ARMY_ID, world.FightToTheEnd(10f).WinnerArmyId);
    }

    /// <summary>The end plays 1.5 s of slow motion, then half a second at normal speed before the result is told
    /// (the music hears "BATTLE_FINISHED"), all in real time; the player's chosen speed comes back with the next fight.</summary>
    [Fact]
    public void The_end_of_a_fight_slows_down_then_tells_the_result_and_keeps_the_chosen_speed()
    {
        const string Finished = "SendEventToMusicManager(" + DebugBattleSimulationEventsEmitter.BATTLE_FINISHED + ")";
        var music = new List<string>();
        using var world = new BattleWorld(bind: c => c.BindInstance(Duskwold.Tests.Game.CallLog.Create<IDuskMusicService>(music)));
        world.Ally("SOLDIER", 20);
        world.Enemy("SKELETON_SOLDIER", 5);
        world.Start(speed: 2f);

        world.Battle.Tick(world.Battle.RemainingTime + 1f);
        Assert.Equal(VisualBattleSystem.FinishSlowMotion, world.Battle.Timescale);
        world.StepSeconds(1.3f);
        Assert.Equal(VisualBattleSystem.FinishSlowMotion, world.Battle.Timescale);
        // each wait after the first resumes where its await did, off the frame loop on a busy machine: its steps may
        // come frames late, never early
        Assert.True(FrameWait.StepUntil(() => world.Battle.Timescale == 1f, () => world.Step(), (int)(0.4f / BattleWorld.FrameSeconds)), "the slow motion's end");
        Assert.DoesNotContain(Finished, music);
        Assert.True(FrameWait.StepUntil(() => music.Contains(Finished), () => world.Step(), (int)(1f / BattleWorld.FrameSeconds)), "the battle's end told");

        world.Battle.ResetBattleground(BattleTestHarness.Context);
        world.Ally("SOLDIER", 20);
        world.Enemy("SKELETON_SOLDIER", 5);
        world.Battle.StartBattle();
        Assert.Equal(2f, world.Battle.Timescale);
    }

    /// <summary>A side's change counts every unit id, 0 included, and leaves heroes out; heroes report their health
    /// share, a hero whose stack is gone 0.</summary>
    [Fact]
    public void The_outcome_counts_each_units_change_and_each_heros_health_share()
    {
        using var world = new BattleWorld();
        world.Ally("SOLDIER", 15);
        world.Ally("ARCHER", 10);
        var hero = world.Ally("HERO_WARRIOR", 1);
        hero.HealSub.SetHealthPercentage(0.25);
        var allied = world.Battle.ArmyA!.Units;

        var delta = VisualBattleSystem.CreateDeltaUnitsDictionary(new(StringComparer.Ordinal) { ["SOLDIER"] = 20, ["ARCHER"] = 10 }, allied);
        var health = VisualBattleSystem.CreateHeroHealthInfosList(["WARRIOR", "CLERIC"], allied);

        Assert.Equal([new("ARCHER", 0L), new("SOLDIER", -5L)], delta.OrderBy(d => d.Key, StringComparer.Ordinal));
        Assert.Equal([("WARRIOR", 0.25f), ("CLERIC", 0f)], health.Select(h => (h.HeroId, h.HealthPercentage)));
    }

    /// <summary>Fallen units brought back after the fight fill stacks of their group size on free cells; in the
    /// finished fight the new stacks of one unit join the first one, and each spawn shows the summon effect on it.</summary>
    [Fact]
    public void Units_brought_back_after_the_fight_join_in_one_new_stack()
    {
        using var world = new BattleWorld(configure: table =>
        {
            var copy = BattleWorld.CopyRow(table.units!["SKELETON_SOLDIER"]);
            copy.max_group_size = 10;
            table.units["SKELETON_SOLDIER"] = copy;
        });
        world.Ally("SOLDIER", 20);
        world.Enemy("SKELETON_SOLDIER", 5);
        world.Start();
        world.Battle.Tick(world.Battle.RemainingTime + 1f);
        Assert.Equal(10, world.Harness.Container!.Resolve<IUnitsService>().Find("SKELETON_SOLDIER")!.MaxGroupSize);

        ((VisualBattleSystem)world.Battle).SpawnResurrectedUnits([new("SKELETON_SOLDIER", 25)]);
        var summons = world.Harness.Container.Resolve<VisualBattleViewContainers>().Effects
            .FindChild("VISUAL_" + VisualBattleSystem.SUMMON_EFFECT + "_EFFECT_POOL")!.Children.Where(c => c.ActiveSelf).ToList();
        world.Step();

        var stack = Assert.Single(world.Battle.ArmyA!.Units, u => u.UnitId == "SKELETON_SOLDIER");
        Assert.Equal(25L, stack.Model.CurrentAmount);
        Assert.Equal(3, summons.Count);
        Assert.All(summons, fx => Assert.Equal(stack.View!.Transform.Position, fx.Transform.Position));
    }

    /// <summary>With every enemy down, an event battle is won; a dungeon room only with an allied hero still standing.</summary>
    [Theory]
    [InlineData(eBattleType.Event, false, "Allied")]
    [InlineData(eBattleType.Dungeon, false, "Enemy")]
    [InlineData(eBattleType.Dungeon, true, "Allied")]
    public void With_the_enemy_down_an_event_is_won_and_a_dungeon_room_only_with_a_hero_standing(eBattleType type, bool hero, string winner)
    {
        using var world = new BattleWorld();
        world.Battle.ResetBattleground(new BattleContext(type, BattleTestHarness.DEBUG_SOURCE_ID,
            new Dictionary<string, string>(StringComparer.Ordinal) { ["event_id"] = BattleTestHarness.DEBUG_SOURCE_ID, ["room_id"] = "ROOM" }));
        world.Ally(hero ? "HERO_WARRIOR" : "SOLDIER", hero ? 1 : 20);
        var skeleton = world.Enemy("SKELETON_SOLDIER", 1);
        world.Battle.StartBattle();
        var blow = world.Harness.Container!.Resolve<DamageInfoPool>().CreateAttackDamage(world.Battle.ArmyA!.Units[0]);
        blow.Add(eDamageType.Physical, 100000);
        skeleton.DamageSub.TakeDamage(blow);

        var heroes = VisualBattleSystem.CreateHeroHealthInfosList(hero ? ["WARRIOR"] : [], world.Battle.ArmyA!.Units);

        Assert.True(skeleton.Model.IsDead);
        Assert.Equal(winner, ((VisualBattleSystem)world.Battle).GetWinnerArmyId(heroes));
    }
}

/*
 * Runs the battle system inside a container-built world and judges it from outside, by its state,
 * its log lines and the callbacks it makes. The tests get their system from Make, which swaps in
 * the unit and battle tables, binds a test event that sets the battle order and collects scores,
 * and hands back an initialised system. A test then starts a battle, which makes it current, and
 * completes it. A win moves on to a next battle if the event is still running and has any, while a
 * loss leaves the current battle in place. Wins in total give the battle number; wins of one
 * battle grow its enemy.
 */
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Battles.Installer;
using Duskwold.Modules.Battles.UseCases;
using Duskwold.Server.Configuration;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Tests.Content;
using Duskwold.Tests.Modules.Heroes;
using Duskwold.TestSupport;

namespace Duskwold.Tests.Modules.Battles;

/// <summary>
/// The event battles over the shipped unit catalogue: battles fought in the event's order, the enemy grown in single
/// precision by earlier wins (regular troops only), the battle number, the score of a win, the armies' refusals and
/// the save record.
/// </summary>
public sealed class BattleSystemTests
{
    /// <summary>
    /// Keeps callbacks in the order they arrive, so a test can compare whole lists and catch a call
    /// too many as well as a missing one. Enemy recruits are not recorded, which leaves Recruited
    /// with the player's side only.
    /// </summary>
    private sealed class Listener : IBattleEventsListener
    {
        public List<(string Battle, bool Won, int Number)> Finished { get; } = [];
        public List<string> Started { get; } = [];
        public List<(string Unit, long Amount)> Recruited { get; } = [];
        public void OnPlayerRecruited(string unitId, long amount) => Recruited.Add((unitId, amount));
        public void OnEnemyRecruited(string unitId, long amount)
        {
        }
        public void OnBattleStarted(string battleId) => Started.Add(battleId);
        public List<(int Number, double Power)> Attempts { get; } = [];
        public void OnBattleAttempt(int battleNumber, double power) => Attempts.Add((battleNumber, power));
        public void OnBattleFinished(IBattleController battle, bool playerWon, int battleNumber) => Finished.Add((battle.Model.StaticModel.Id, playerWon, battleNumber));
    }

    /// <summary>
    /// Splits the unit and amount pairs into two parallel lists, where an amount belongs to the
    /// unit at the same position; taking pairs keeps both lists equally long. The id doubles as the
    /// battle's name.
    /// </summary>
    private static BattleGameStaticModel Row(string id, int points, params (string Unit, long Amount)[] enemy) => new()
    {
        id = id, enemy_units = [.. enemy.Select(e => e.Unit)], amounts = [.. enemy.Select(e => e.Amount)], victory_points = points,
        visual_scene_id = "Duskwold - Battle Visual 1", battle_name = id, duration = 60, max_heroes = 1,
    };

    /// <summary>
    /// Read on first use and then shared by the tests of this class, so the content is loaded once.
    /// Each world builds its own unit table from it.
    /// </summary>
    private static readonly Lazy<Dictionary<string, UnitGameStaticModel>> ShippedUnits = new(() => ContentSet.Load().Model.units!);

    /// <summary>
    /// The caller owns the returned world and has to dispose it. The zombie amount of B1 is the one
    /// figure a test can vary. The rows carry odd entries for the tests to act on: B1 has a hero
    /// and an id outside the catalogue, B2 a unit with amount zero.
    /// </summary>
    private static (HeroesWorld World, IBattleSystem System, TestRotatingEvent Event) Make(TestRotatingEvent events, Listener? listener = null, long zombies = 90)
    {
        var world = new HeroesWorld(table => (table.units, table.battles) = (new(ShippedUnits.Value), new()
        {
            ["B0"] = Row("B0", 100, ("SKELETON_SOLDIER", 25), ("VILLAIN_DARK_CLERIC", 1)),
            ["B1"] = Row("B1", 150, ("ZOMBIE", zombies), ("HERO_WARRIOR", 2), ("NOT_A_UNIT", 4)),
            ["B2"] = Row("B2", 250, ("WOLF", 10), ("SOLDIER", 0)),
        }), container =>
        {
            container.Bind<IRotatingEventsSystem>().FromInstance(events);
            container.Install(new BattlesModuleInstaller());
            // the game's random stream, which the developer's shortcuts draw from
            container.BindInstance<Duskwold.Engine.Platform.IRandom>(new Duskwold.Engine.Platform.SeededRandom(1));
            // Given a listener, the two conditional bindings hand it to the battle system and the
            // player's army controller, so one object sees both the fights and the recruits.
            if (listener == null) return;
            container.Bind<IBattleEventsListener>().FromInstance(listener).WhenInjectedInto<BattleSystem>();
            container.Bind<IBattleEventsListener>().FromInstance(listener).WhenInjectedInto<PlayerArmyController>();
        });
        // Hooked up before the system is resolved and initialised, so lines logged during those
        // steps are kept too. The log assertions read this list.
        world.Engine.Log.MessageLogged += entry => world.Lines.Add(entry.Message);
        var system = world.Container.Resolve<IBattleSystem>();
        system.Initialize();
        return (world, system, events);
    }

    /// <summary>
    /// Copies the live army into a plain map, so one equality check covers ids and amounts together
    /// and an unexpected unit fails it as well. It needs a current battle.
    /// </summary>
    private static Dictionary<string, long> Enemy(IBattleSystem system) =>
        system.CurrentBattle!.EnemyArmy.ArmyModel.UnitIds.ToDictionary(id => id, system.CurrentBattle.EnemyArmy.GetUnitCount);

    [Fact]
    public void Battles_are_fought_in_the_event_order_the_last_again_each_win_harder_and_a_win_scores_once()
    {
        // B0 is listed twice, so the run meets it again after a win of its own, while B1 is met
        // with none.
        var (world, system, events) = Make(new TestRotatingEvent(["B0", "B1", "B0"]));
        using var _ = world;
        system.StartBattle("B0");
        Assert.Equal(new Dictionary<string, long> { ["SKELETON_SOLDIER"] = 25, ["VILLAIN_DARK_CLERIC"] = 1 }, Enemy(system));

        system.CompleteBattle(true);
        // the second entry: heroes and ids the catalogue lacks keep their amounts, regular troops have no win of their own battle yet
        Assert.Equal("B1", system.CurrentBattle!.Model.StaticModel.Id);
        Assert.Equal(new Dictionary<string, long> { ["ZOMBIE"] = 90, ["HERO_WARRIOR"] = 2, ["NOT_A_UNIT"] = 4 }, Enemy(system));
        system.CompleteBattle(true);
        // B0 again, after one win of it: 1.1 × 25 floored; the villain stays one
        Assert.Equal(new Dictionary<string, long> { ["SKELETON_SOLDIER"] = 27, ["VILLAIN_DARK_CLERIC"] = 1 }, Enemy(system));
        // Two wins in a row: the first beats the third entry, the second beats the repeated last
        // entry, whose 1.2 × 25 = 30 skeletons are not checked here.
        system.CompleteBattle(true);
        system.CompleteBattle(true);
        // past the end of the list, its last entry again: B0 won three times, 1.3f × 25 = 32.5
        Assert.Equal(("B0", 4), (system.CurrentBattle!.Model.StaticModel.Id, system.CompletedBattlesCount));
        Assert.Equal(32, Enemy(system)["SKELETON_SOLDIER"]);
        // One score per win, in order. B0 pays its plain 100 each time, so a stronger enemy does
        // not raise the points.
        Assert.Equal([100, 150, 100, 100], events.Scores);
    }

    [Theory]
    // single precision: 1.3f × 90 lies just under 117
    [InlineData(3, 90, 116)]
    [InlineData(2, 25, 30)]
    [InlineData(0, 90, 90)]
    public void The_enemy_grows_by_the_multiplier_per_earlier_win_in_single_precision(int wins, long configured, long expected)
    {
        var (world, system, _) = Make(new TestRotatingEvent(["B1"]), zombies: configured);
        using var __ = world;
        // The record gives B1 its earlier wins directly, so none has to be fought. Three wins on
        // 90 are cut to 116, where exact arithmetic would give 117; two wins on 25 give 1.2 × 25 =
        // 30, and no wins leave the configured 90 as it is.
        system.LoadPersistentModel(new BattlesSaveModel { completedBattles = new() { ["B1"] = wins } });
        system.StartBattle("B1");
        Assert.Equal(expected, Enemy(system)["ZOMBIE"]);
    }

    [Fact]
    public void The_battle_number_counts_the_wins_before_for_a_fight_and_its_end_and_a_loss_keeps_the_battle_and_its_losses()
    {
        var listener = new Listener();
        var (world, system, events) = Make(new TestRotatingEvent(["B0", "B1", "B2"]), listener);
        using var _ = world;
        // No battle is current yet, so this attempt is not reported: power 5 is missing from the
        // attempts checked below.
        system.AttemptBattle(5);
        system.StartBattle("B0");
        system.AttemptBattle(10);
        system.CompleteBattle(true);
        system.CompleteBattle(true);
        // Four of the ten wolves fall before the two losses. Neither loss rebuilds the army, so
        // six must be left after both.
        system.CurrentBattle!.EnemyArmy.RemoveUnits("WOLF", 4);
        system.AttemptBattle(20);
        system.CompleteBattle(false);
        system.AttemptBattle(30);
        system.CompleteBattle(false);
        Assert.Equal(6, system.CurrentBattle.EnemyArmy.GetUnitCount("WOLF"));
        system.CompleteBattle(true);
        // The number is the wins so far plus one. A loss adds nothing to the count, so both losses
        // of B2 and its final win all carry 3.
        Assert.Equal([("B0", true, 1), ("B1", true, 2), ("B2", false, 3), ("B2", false, 3), ("B2", true, 3)], listener.Finished);
        // a fight carries the number of the battle it is for; before any battle is current there is none
        Assert.Equal([(1, 10d), (3, 20d), (3, 30d)], listener.Attempts);
        // the zero amount of the row is refused by the army with its line
        Assert.Contains(world.Lines, line => line.Contains("#BATTLES# Trying to add a unit SOLDIER with no amount"));
        // With the recording listener bound, three wins leave no score in the event, whereas the
        // tests that pass no listener do see points.
        Assert.Empty(events.Scores);
    }

    [Fact]
    public void A_finished_event_or_one_without_battles_sets_up_no_next_battle_and_a_completion_without_a_battle_is_refused()
    {
        var (world, system, events) = Make(new TestRotatingEvent(["B0", "B1"]));
        using var _ = world;
        system.StartBattle("B0");
        // Ending the event after the start leaves the current battle valid: its win still counts
        // and scores 100, and only the set-up of a next battle is skipped.
        events.HasFinished = true;
        system.CompleteBattle(true);
        Assert.Equal((false, 1), (system.HasBattle, system.CompletedBattlesCount));
        Assert.Equal([100], events.Scores);

        // Nothing is current any more, so this call may only log. The count staying at 1 shows
        // that one battle cannot be booked as two wins.
        system.CompleteBattle(true);
        Assert.Equal(1, system.CompletedBattlesCount);
        Assert.Contains(world.Lines, line => line.Contains("completed with no battle in progress"));

        var (emptyWorld, empty, _) = Make(new TestRotatingEvent([]));
        using var __ = emptyWorld;
        // An empty event has no last entry to repeat, so the win has to end with no battle instead
        // of failing on the list.
        empty.StartBattle("B0");
        empty.CompleteBattle(true);
        Assert.False(empty.HasBattle);

        // An id the battle table lacks sets up nothing and does not throw.
        system.StartBattle("NO_SUCH_BATTLE");
        Assert.False(system.HasBattle);
    }

    [Fact]
    public void The_armies_refuse_amounts_below_one_and_unknown_ids_and_an_entry_taken_below_one_goes()
    {
        var listener = new Listener();
        var (world, system, _) = Make(new TestRotatingEvent(["B0"]), listener);
        using var __ = world;
        var army = system.PlayerArmy;
        army.AddUnits("SOLDIER", 5);
        // Zero and minus three are refused before anything is stored or reported: the listener
        // hears of the five soldiers only, and ARCHER gets no entry.
        army.AddUnits("SOLDIER", 0);
        army.AddUnits("ARCHER", -3);
        army.RemoveUnits("KNIGHT", 1);
        Assert.Equal([("SOLDIER", 5L)], listener.Recruited);
        Assert.Equal(["SOLDIER"], army.ArmyModel.UnitIds);
        Assert.Contains(world.Lines, line => line.Contains("#BATTLES# Trying to add a unit ARCHER with no amount"));
        Assert.Contains(world.Lines, line => line.Contains("#BATTLES# Trying to kill non existent units KNIGHT"));
        // 5 − 7 falls below one, so the entry is removed instead of staying at −2, and the count
        // of an absent unit reads as 0.
        army.RemoveUnits("SOLDIER", 7);
        Assert.Empty(army.ArmyModel.UnitIds);
        Assert.Equal(0, army.GetUnitCount("SOLDIER"));
    }

    [Fact]
    public void The_save_record_round_trips_and_a_loaded_record_adds_up_entries_and_drops_a_battle_no_longer_configured()
    {
        var (world, system, _) = Make(new TestRotatingEvent(["B0", "B1"]));
        using var _w = world;
        // Before any fight the record has no current battle, yet it does have an army, with an
        // empty list of units.
        Assert.Null(system.GeneratePersistentModel().currentBattle);
        Assert.Empty(system.GeneratePersistentModel().playerArmy!.units);
        system.PlayerArmy.AddUnits("SOLDIER", 12);
        system.StartBattle("B0");
        system.CompleteBattle(true);
        // Leaves 90 − 40 = 50 zombies. The row alone would give 90, so finding 50 after the load
        // proves that the saved army was used.
        system.CurrentBattle!.EnemyArmy.RemoveUnits("ZOMBIE", 40);
        // The trip through JSON text cuts the record loose from the first system's objects and
        // shows that its fields survive serialisation.
        var saved = Newtonsoft.Json.JsonConvert.DeserializeObject<BattlesSaveModel>(Newtonsoft.Json.JsonConvert.SerializeObject(system.GeneratePersistentModel()))!;

        var (otherWorld, loaded, _) = Make(new TestRotatingEvent(["B0", "B1"]));
        using var _o = otherWorld;
        loaded.LoadPersistentModel(saved);
        Assert.Equal(12, loaded.PlayerArmy.GetUnitCount("SOLDIER"));
        Assert.Equal(("B1", 50L, 1), (loaded.CurrentBattle!.Model.StaticModel.Id, loaded.CurrentBattle.EnemyArmy.GetUnitCount("ZOMBIE"), loaded.CompletedBattlesCount));
        Assert.Null(saved.playerArmy!.heroId);

        // Loaded over a system that already holds 12 soldiers and a battle. Loading replaces: 3 +
        // 2 makes 5 soldiers, not 17, ARCHER at zero gets no entry, and the unknown battle id
        // clears the battle in progress.
        loaded.LoadPersistentModel(new BattlesSaveModel
        {
            playerArmy = new ArmySaveModel { units = [new() { id = "SOLDIER", amount = 3 }, new() { id = "SOLDIER", amount = 2 }, new() { id = "ARCHER", amount = 0 }] },
            currentBattle = new BattleSaveModel { id = "REMOVED_BATTLE" },
        });
        Assert.Equal(["SOLDIER"], loaded.PlayerArmy.ArmyModel.UnitIds);
        Assert.Equal(5, loaded.PlayerArmy.GetUnitCount("SOLDIER"));
        Assert.False(loaded.HasBattle);

        // a damaged record (no list of units, an empty entry) empties the army rather than failing the load
        loaded.LoadPersistentModel(Newtonsoft.Json.JsonConvert.DeserializeObject<BattlesSaveModel>(
            """{"playerArmy":{"units":null},"currentBattle":{"id":"B0","enemyArmy":{"units":[null,{"id":"WOLF","amount":4}]}}}""")!);
        Assert.Empty(loaded.PlayerArmy.ArmyModel.UnitIds);
        // The null entry is skipped and the wolves stay. The army comes from the record alone, so
        // the skeletons and the cleric of the B0 row are not added.
        Assert.Equal(["WOLF"], loaded.CurrentBattle!.EnemyArmy.ArmyModel.UnitIds);
    }

    [Fact]
    public void The_developer_shortcuts_start_a_battle_by_id_recruit_and_empty_the_players_army()
    {
        var (world, system, _) = Make(new TestRotatingEvent(["B0"]));
        using var _ = world;
        var shortcuts = world.Container.Resolve<BattleShortcuts>();
        // The event lists only B0, so this also shows that a battle can be started by id without
        // being on the event's list.
        shortcuts.battleId = "B1";
        shortcuts.StartBattle();
        Assert.Equal("B1", system.CurrentBattle!.Model.StaticModel.Id);

        shortcuts.unitId = "SOLDIER";
        shortcuts.RecruitUnits();
        Assert.Equal(BattleShortcuts.DefaultUnitAmount, system.PlayerArmy.GetUnitCount("SOLDIER"));
        // every troop of the catalogue, 10 to 99 of each on top of what the army holds; no hero
        Assert.DoesNotContain(shortcuts.UnitIds, id => id.StartsWith("HERO_", StringComparison.Ordinal));
        shortcuts.RecruitEVERYTHING();
        Assert.Equal(shortcuts.UnitIds.Order(), system.PlayerArmy.ArmyModel.UnitIds.Order());
        // SOLDIER already holds the default amount from the single recruit above, so that is taken
        // off before the random share is checked.
        Assert.All(shortcuts.UnitIds, id => Assert.InRange(system.PlayerArmy.GetUnitCount(id) - (id == "SOLDIER" ? BattleShortcuts.DefaultUnitAmount : 0), 10, 99));

        shortcuts.ClearPlayerArmy();
        Assert.Empty(system.PlayerArmy.ArmyModel.UnitIds);
        Assert.Equal(world.Container.Resolve<Duskwold.Modules.Heroes.Domain.IHeroesSystem>().Heroes.Select(h => h.Model.StaticModel.Id), shortcuts.HeroIds);
    }
}

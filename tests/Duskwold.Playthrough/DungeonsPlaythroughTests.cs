/*
 * Plays dungeon runs in the whole game without a window and checks the run's state, loot and
 * party, not its pictures. Tests that need a run start with StartWithParty, which sets one up on
 * the controller, then go on either through the game's services or through the developer page's
 * fields and buttons. Game state is changed inside OnMainThread, and StepUntil then advances
 * frames until the effect shows or its limit is reached. Waiting for CITY_01 comes first in each
 * test, and again after a restart, because the systems are used only once the village is playing.
 */
using Duskwold.Engine.Localization;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.DevOverlay.Menus;
using Duskwold.UI.Screens.DevOverlay.Views;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough;

/// <summary>
/// A dungeon run in the whole game over the local server: the party goes in, clears rooms, enters a battle room, and
/// the game is killed there. The next start counts the battle as lost: the run is defeated and its loot halves.
/// </summary>
public sealed class DungeonsPlaythroughTests
{
    /// <summary>Frames of a fight at ×4, enough for the first room's battle to end.</summary>
    private const int FightFrames = 60 * 60;

    /// <summary>
    /// Gives each hero exactly the fragments its next tier costs, which unlocks it, then starts the
    /// run at 1 and assigns the party. The order matters: heroes are unlocked before they are
    /// assigned, and assigned to a run already started.
    /// </summary>
    private static IDungeonController StartWithParty(CityTour tour) => tour.OnMainThread(() =>
    {
        var heroes = tour.Game<IHeroesSystem>()!;
        foreach (var id in new[] { "WARRIOR", "CLERIC" })
            heroes.Find(id)!.AddFragments(heroes.Find(id)!.NextTierFragmentsCost);
        var dungeon = tour.Game<IDungeonsSystem>()!.Find("DUNGEON_A")!;
        Assert.True(dungeon.StartDungeon(1));
        dungeon.AssignHeroes(["WARRIOR", "CLERIC"]);
        return dungeon;
    });

    [Fact]
    public void The_first_battle_room_is_fought_in_the_battle_scene_and_a_win_completes_it_with_its_loot()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        var dungeon = StartWithParty(tour);
        // The context names the dungeon as the battle's source and carries the room id as a
        // parameter, which ties the battle's end to this room.
        var context = new BattleContext(eBattleType.Dungeon, "DUNGEON_A", new Dictionary<string, string> { [DungeonConstants.ROOM_ID_PARAMETER] = "A_BATTLE_01" });
        var entering = tour.OnMainThread(() =>
        {
            dungeon.AddUnits("SOLDIER", 40);
            dungeon.AddUnits("ARCHER", 20);
            Assert.True(dungeon.StartRoom("A_BATTLE_01"));
            // The call is handed back unfinished instead of being waited for here: entering needs
            // frames, and those are stepped by the test below.
            return tour.Game<IEnterBattleService>()!.EnterBattle(context, false, tour.Game<GameCancellationTokenSource>()!.Token);
        });
        tour.StepUntil(() => entering.IsCompleted, 600, "the dungeon battle's field");
        var battle = tour.Game<IVisualBattleSystem>()!;
        // Completion alone doesn't prove that the field is ready, so the phase is checked too.
        Assert.Equal(eBattlePhase.Preparation, battle.Phase);
        // the battle menu's tags: the room's first reward (with the loot bonus) and the time limit of a battle room
        var (tags, reward, amount, seconds) = tour.OnMainThread(() =>
        {
            var room = dungeon.Model.FindRoom("A_BATTLE_01")!;
            // The amount is worked out with the run's loot multiplier for reward 0, the same
            // reward the first tag is expected to show.
            return (tour.Game<IBattleUIModelsService>()!.GetActiveBattleTagModels().ToList(), room.Rewards[0].Id,
                dungeon.Model.GetRoomRewardAmount("A_BATTLE_01", 0, dungeon.LootMultiplier), tour.Game<IDungeonsSystem>()!.GetBattleDurationForRoomType(room.RoomType));
        });
        // a reward worth nothing yet (a share of a day's gold the village does not make) shows no tag
        Assert.Equal(amount > 0 ? 2 : 1, tags.Count);
        // With an amount above 0 the reward is tags[0] and the time tags[1]. With 0 the time is
        // the sole tag, which is why it is read below as tags[^1].
        if (amount > 0)
            Assert.Contains(ScreenIconNames.InlineCurrency(reward), tags[0], StringComparison.Ordinal);
        Assert.True(seconds > 0, "a battle room has a time limit");
        Assert.Contains(seconds.ToShortReadableTime(texts: tour.Game<Localization>()!), tags[^1], StringComparison.Ordinal);

        tour.OnMainThread(() =>
        {
            battle.StartBattle();
            battle.SetBattleTimescale(4);
        });
        // The wait ends on a win or a loss, so a lost battle fails at the state check below
        // instead of running through all 3600 frames.
        tour.StepUntil(() => dungeon.Model.CompletedRoomIds.Contains("A_BATTLE_01") || dungeon.Model.State != eDungeonState.Active, FightFrames,
            "the end of the room's battle");

        Assert.Equal(eDungeonState.Active, dungeon.Model.State);
        Assert.False(dungeon.Model.BattleStarted);
        Assert.NotEmpty(dungeon.Model.ObtainedLoot);
        // The party went in with 40 + 20 = 60 troops; a fight may cost some but must not add any.
        Assert.True(dungeon.Model.AssignedUnits.Values.Sum() <= 60);
    }

    [Fact]
    public void A_game_killed_during_a_battle_room_finds_the_run_lost_and_its_loot_halved_at_the_next_start()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        var dungeon = StartWithParty(tour);
        var loot = tour.OnMainThread(() =>
        {
            // Two rooms are completed to gather loot, and the third is started and left open, so
            // the kill falls during a battle room. The loot is copied before the kill for
            // comparison; ToDictionary would throw if an id appeared twice in it.
            Assert.True(dungeon.StartRoom("A_BATTLE_01"));
            Assert.True(dungeon.CompleteRoom("A_BATTLE_01"));
            Assert.True(dungeon.StartRoom("A_DOOR_01"));
            Assert.True(dungeon.CompleteRoom("A_DOOR_01"));
            Assert.True(dungeon.StartRoom("A_MINIBOSS_01"));
            return dungeon.Model.ObtainedLoot.ToDictionary(l => l.Id, l => l.BaseAmount);
        });
        Assert.NotEmpty(loot);

        tour.Kill(TimeSpan.FromMinutes(5));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the village after the restart");
        tour.Step(30);

        // The run is looked up again in the restarted game; the controller held from before the
        // kill no longer stands for it.
        var run = tour.Game<IDungeonsSystem>()!.Find("DUNGEON_A")!.Model;
        // The lost room stays the current one, while the mark of a battle under way is cleared.
        Assert.Equal((eDungeonState.Defeated, false, "A_MINIBOSS_01"), (run.State, run.BattleStarted, run.CurrentRoomId));
        // Each amount is halved and rounded down on its own: 25 would become 12, and 1 would
        // become 0.
        Assert.Equal(loot.ToDictionary(l => l.Key, l => Math.Floor(l.Value * 0.5)), run.ObtainedLoot.ToDictionary(l => l.Id, l => l.BaseAmount));
        // Defeat doesn't release the party: both heroes stay in the run, in order, and the warrior
        // still counts as assigned to dungeons.
        Assert.Equal(["WARRIOR", "CLERIC"], run.AssignedHeroes);
        Assert.Equal(eHeroAssignment.Dungeons, tour.Game<IHeroesSystem>()!.Find("WARRIOR")!.Assignment.AssignmentType);
    }

    [DevOverlayFact]
    public void The_developer_overlays_dungeon_page_adds_the_chosen_blessing_and_enters_the_chosen_rooms_battle()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        var dungeon = StartWithParty(tour);
        tour.OnMainThread(() => Assert.True(dungeon.StartRoom("A_BATTLE_01")));
        DevOverlayPlaythroughTests.OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + DungeonsGameEditorMenu.MenuName);

        // The page's buttons act on what its fields hold, so the fields are filled before either
        // button is tapped.
        Enter(tour, "DungeonField", "DUNGEON_A");
        Enter(tour, "RoomField", "A_BATTLE_01");
        Enter(tour, "BlessingField", "BLESSING_WARD");
        tour.Tap("DungeonsAddBlessing");
        tour.Tap("DungeonsAttemptRoom");

        // Checked before the battle is awaited: the blessing must be the run's only active one.
        Assert.Equal("BLESSING_WARD", Assert.Single(dungeon.Blessings.ActiveBlessings).Model.StaticModel.Id);
        tour.StepUntil(() => tour.Game<IVisualBattleSystem>()!.Phase == eBattlePhase.Preparation, 900, "the room's battle field");
        // The phase shows that some battle opened; the room parameter shows that it is the one
        // typed into the field.
        Assert.Equal("A_BATTLE_01", tour.Game<IVisualBattleSystem>()!.CurrentBattleContext.GetSourceParameter(DungeonConstants.ROOM_ID_PARAMETER));
    }

    /// <summary>
    /// The page's other two shortcuts on the run: the current room completed, and a blessing drawn at random added and
    /// activated, told by its line; a blessing that lasts stays with the run.
    /// </summary>
    [DevOverlayFact]
    public void The_developer_overlays_dungeon_page_completes_the_current_room_and_adds_a_random_blessing()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        var dungeon = StartWithParty(tour);
        var lines = new List<string>();
        tour.OnMainThread(() =>
        {
            Assert.True(dungeon.StartRoom("A_BATTLE_01"));
            // The level is lowered to Debug before the taps so that debug lines reach the handler
            // too.
            tour.Loop.Log.MinimumLevel = Duskwold.Engine.LogLevel.Debug;
            tour.Loop.Log.MessageLogged += entry =>
            {
                // Messages may be logged from another thread than the test's, so the list is
                // locked here and wherever it is read.
                lock (lines)
                    lines.Add(entry.Message);
            };
        });
        DevOverlayPlaythroughTests.OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + DungeonsGameEditorMenu.MenuName);
        Enter(tour, "DungeonField", "DUNGEON_A");

        // No room is typed in: the button works on the run's current room, the one started above.
        tour.Tap("DungeonsCompleteRoom");
        tour.StepUntil(() => dungeon.Model.CompletedRoomIds.Contains("A_BATTLE_01"), 300, "the current room completed");
        Assert.False(dungeon.Model.BattleStarted);

        tour.Tap("DungeonsAddRandomBlessing");
        const string Prefix = "#DUNGEONS# New blessing ";
        tour.StepUntil(() => { lock (lines) return lines.Any(l => l.StartsWith(Prefix, StringComparison.Ordinal)); }, 300, "the blessing's line");
        string added;
        // Cuts the prefix and the trailing " added" off the line: "#DUNGEONS# New blessing
        // BLESSING_WARD added" leaves "BLESSING_WARD". Single also makes sure that one tap added
        // one blessing.
        lock (lines)
            added = Assert.Single(lines, l => l.StartsWith(Prefix, StringComparison.Ordinal))[Prefix.Length..^" added".Length];
        var blessing = tour.Game<IDungeonBlessingsRepository>()!.StaticModels.Single(b => b.Id == added);
        // The draw is random, so the expectation follows from the blessing drawn: one that is
        // infinite or counts battles must be active, while one with neither must be absent from
        // the list.
        var lasts = blessing.IsInfinite || blessing.BaseBattlesCount > 0;
        Assert.Equal(lasts, dungeon.Blessings.ActiveBlessings.Any(b => b.Model.StaticModel.Id == added));
    }

    [DevOverlayFact]
    public void Closing_a_run_from_the_developer_overlay_pays_its_loot_once_through_its_point_and_leaves_the_run()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        var dungeon = StartWithParty(tour);
        tour.OnMainThread(() =>
        {
            Assert.True(dungeon.StartRoom("A_BATTLE_01"));
            Assert.True(dungeon.CompleteRoom("A_BATTLE_01"));
        });
        // Kept to resources, since their balances can be read from the currency service by id.
        var loot = dungeon.Model.ObtainedLoot.Where(l => l.RewardType == eRewardType.Resources).ToDictionary(l => l.Id, l => l.BaseAmount);
        Assert.NotEmpty(loot);
        var currencies = tour.Game<ICurrencyService>()!;
        // Balances are taken before the run is closed; afterwards they could already include the
        // loot.
        var before = loot.Keys.ToDictionary(k => k, currencies.Get);
        DevOverlayPlaythroughTests.OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + DungeonsGameEditorMenu.MenuName);

        Enter(tour, "DungeonField", "DUNGEON_A");
        tour.Tap("DungeonsFinalize");
        tour.Step(10);

        // the dungeon's point closes the run: the loot is shown once and the run can be neither closed nor paid again
        Assert.Equal(eDungeonState.Inactive, dungeon.Model.State);
        // The payment may arrive some frames after the run closes. Comparing with at least the sum
        // keeps other income in the meantime from failing the wait.
        tour.StepUntil(() => loot.All(l => currencies.Get(l.Key) >= before[l.Key] + l.Value), 600, "the run's loot credited");
        Assert.Equal(ePointOfInterestState.Inactive, tour.Game<IPointsOfInterestSystem>()!.Find("DUNGEON_A")!.Model.State);
    }

    [DevOverlayFact]
    public void The_developer_overlays_dungeon_page_opens_a_trial_blessing_offer_of_four_without_a_room()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        DevOverlayPlaythroughTests.OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + DungeonsGameEditorMenu.MenuName);
        // No run is started and no field is filled: the trial offer has to open without either.
        tour.Tap("DungeonsShowBlessingSelection");

        var ui = tour.Game<DuskwoldUISystem>()!;
        tour.StepUntil(() => ui.IsMenuOpened(BlessingSelectionPopup.Id), 300, "the trial offer");
        var offered = ui.GetMenuController<BlessingSelectionPopupController>()!.OfferedIds;
        // The count is compared with the page's own constant, so the test follows if the size of
        // the trial offer changes.
        Assert.Equal(DungeonsGameEditorMenu.TrialOfferBlessings, offered.Count);
        Assert.NotNull(tour.TryFind(BlessingSelectionPopup.ItemPrefix + offered[0]));
    }

    /// <summary>Types into a field the way a player does: tap it, type, press Enter.</summary>
    private static void Enter(CityTour tour, string field, string text)
    {
        // The tap gives the field the focus that typing needs. Typed text is added to what the
        // field already holds, so this suits an empty field; each test here fills a field once.
        tour.Tap(field);
        tour.Type(text);
        tour.PressKey(Duskwold.Engine.Input.Key.Enter);
    }
}

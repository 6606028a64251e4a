using Duskwold.App;
using Duskwold.Content.Buildings;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Playthrough.UI.Screens;
using Duskwold.Playthrough.UI.Screens.Chests;
using Duskwold.Server.Model;
using Duskwold.Game.Save;
using Duskwold.Server.Save;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Events.Views;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Screens.Rankings.Views;
using Duskwold.UI.Screens.WelcomeBack.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.Hud.MainMenus;
using Duskwold.UI.Shell.Navigation;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough;

/// <summary>
/// The week's event over the local server, by taps: from the village's event button into the event menu and the
/// event city (its first battle set up on arrival), soldiers trained in its barracks, two battles won, the chest
/// building's monster shown by its cinematic, a step of the track claimed, an event chest opened at the chest
/// building; after a restart the army, the current battle, the wins and the monster come back; hours later the way
/// back to the village and in again; a start after the week's end opens the village.
/// </summary>
public sealed class EventJourneyPlaythroughTests
{
    private const int FightFrames = 60 * 150;

    /// <summary>The player moved on (from the first village unless said) to the third village and past its first
    /// chapter, where the events open, and its header's event button.</summary>
    internal static void ReachTheEventButton(CityTour tour, string from = "CITY_01")
    {
        tour.StepUntil(() => tour.IsPlayingIn(from), what: "the village left");
        tour.StartTravel("CITY_03", from);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_03") && tour.TryFindObject("FooterButton_HERO_LIST") != null, what: "the third village");
        PastTheFirstChapter(tour);
    }

    /// <summary>The third village past its first chapter, where the events open, and its header's event button.</summary>
    internal static void PastTheFirstChapter(CityTour tour)
    {
        tour.OnMainThread(() => tour.Game<IPrestigeSystem>()!.CurrentVillage!.CurrentChapterIndex = 1);
        tour.StepUntil(() => tour.Game<IRotatingEventsSystem>()!.HasEvent, 60, "the week's event");
        // the header draws the button anew when it shows again, as after the chapter's popup
        tour.StepUntil(() => tour.CanTap(MainScreensBuilder.BurgerButtonName), what: "the burger answering taps");
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        // the way to the settings holds the canvas, back key and all, until they are open
        tour.StepUntil(() => tour.Game<DuskwoldUISystem>()!.TopmostMenu is { IsTransitioning: false } && tour.Loop.Ui.EventSystem.Filter.AllowsBackKey,
            300, "the settings open");
        tour.Back();
        tour.StepUntil(() => tour.CanTap(RotatingEventHeaderEntry.ButtonName), 300, "the village's event button");
    }

    private static DuskwoldUISystem Ui(CityTour tour) => tour.Game<DuskwoldUISystem>()!;

    internal static void OpenTheEventMenu(CityTour tour)
    {
        tour.Tap(RotatingEventHeaderEntry.ButtonName);
        tour.StepUntil(() => Ui(tour).TopmostMenu is { MenuId: RotatingEventsMenu.Id, IsTransitioning: false }, 300, "the event menu");
        tour.Step(20);
    }

    private const double SoldierGold = 40;

    /// <summary>
    /// Soldiers from the event's barracks, one a press until its three places are taken, trained while the clock runs
    /// on; <paramref name="rounds"/> such rounds.
    /// </summary>
    internal static void TrainSoldiers(CityTour tour, int rounds)
    {
        var barracks = tour.Game<IBuildingsSystem>()!.FindAll<IRecruitmentBuildingController>().Single();
        // the barracks dragged into view and tapped there, unless the steward's hand has just opened its panel
        if (!tour.CanTap(QueueProductCellWidget.NamePrefix + "SOLDIER"))
        {
            FirstHourScript.PanUntilShown(tour, barracks.StaticModel.Id);
            tour.TapWorldObject(barracks.StaticModel.Id);
        }
        tour.StepUntil(() => tour.CanTap(QueueProductCellWidget.NamePrefix + "SOLDIER"), 300, "the barracks' panel");
        var currencies = tour.Game<ICurrencyService>()!;
        for (var i = 0; i < rounds; i++)
        {
            // the houses' taxes pay for the next three while the clock runs on
            for (var wait = 0; wait < 20 && currencies.Get("gold") < 3 * SoldierGold; wait++)
                tour.AdvanceClocks(TimeSpan.FromMinutes(10), 5);
            tour.Tap(QueueProductCellWidget.NamePrefix + "SOLDIER");
            tour.Step(2);
            for (var press = 1; press <= 3; press++)
            {
                tour.Tap(BuildingRecruitmentsWidget.TrainButtonName);
                tour.StepUntil(() => barracks.Queue.QueueItems.Sum(item => item.Amount) == press, 300, "a soldier queued");
            }
            tour.AdvanceClocks(TimeSpan.FromSeconds(40), 5);
            tour.StepUntil(() => barracks.Queue.QueueItems.Count == 0, 600, "the soldiers trained");
        }
        tour.Back();
    }

    /// <summary>In the battle's preparation: everyone placed, the fight started at x4 and won, the points claimed.</summary>
    internal static void WinTheBattle(CityTour tour, string nextBattle)
    {
        var visual = tour.Game<IVisualBattleSystem>()!;
        tour.StepUntil(() => visual.Phase == eBattlePhase.Preparation && tour.CanTap(BattleMenu.AutoDeployButtonName), 600, "the battle's preparation");
        tour.Tap(BattleMenu.AutoDeployButtonName);
        tour.Step(2);
        tour.Tap(BattleMenu.StartButtonName);
        tour.Step(2);
        tour.Tap(BattleMenu.SpeedButtonName);
        tour.Tap(BattleMenu.SpeedButtonName);
        tour.StepUntil(() => tour.CanTap(BattleResultPopup.ClaimButtonName), FightFrames, "the victory");
        Assert.Equal(nextBattle, tour.Game<IBattleSystem>()!.CurrentBattle?.Model.StaticModel.Id);
        tour.Step(30);
        tour.Tap(BattleResultPopup.ClaimButtonName);
        tour.StepUntil(() => tour.TryFind(BattleResultPopup.ClaimButtonName) == null && visual.Phase == eBattlePhase.Preparation
            && tour.CanTap(BattleMenu.StartButtonName), 600, "the next battle set up");
    }

    /// <summary>The nick the event's ranking shows, chosen on the server.</summary>
    internal static void ChooseANick(CityTour tour)
    {
        var user = tour.Game<DuskwoldUserModel>()!;
        tour.Game<Modules.Rankings.Domain.IRankingNickService>()!.UpdateNick("Anna", null, null);
        tour.StepUntil(() => user.nick.Value.StartsWith("ANNA#", StringComparison.Ordinal), 600, "the chosen nick from the server");
    }

    /// <summary>A player still without a nick is asked for one before the event city opens: the notice's Choose leads
    /// to the friends' screen, where the nick is typed; then Enter travels.</summary>
    [Fact]
    public void A_player_without_a_nick_is_sent_to_choose_one_before_entering_the_event()
    {
        using var tour = new CityTour(window: false);
        ReachTheEventButton(tour);
        OpenTheEventMenu(tour);
        tour.Tap(RotatingEventsMenu.EnterButtonName);
        tour.StepUntil(() => tour.CanTap(RankingNoticePopup.AcceptButtonName), 300, "the nick notice");
        Assert.Contains("Choose a name", tour.TextsWithin(nameof(RankingNoticePopup)));
        tour.Step(30);
        Assert.True(tour.IsPlayingIn("CITY_03"));
        Assert.Equal(0, tour.Game<IRotatingEventsProgressGoalsService>()!.EventEnterTimestamp);

        tour.Tap(RankingNoticePopup.AcceptButtonName);
        tour.StepUntil(() => Ui(tour).TopmostMenu is { MenuId: FriendsMenu.Id, IsTransitioning: false } && tour.CanTap(FriendsMenu.NickFieldName), 300,
            "the friends' nick entry");
        tour.Tap(FriendsMenu.NickFieldName);
        tour.Type("anna");
        tour.Tap(FriendsMenu.AcceptNickButtonName);
        tour.StepUntil(() => tour.Game<DuskwoldUserModel>()!.nick.Value.StartsWith("ANNA#", StringComparison.Ordinal), 600, "the chosen nick");
        tour.Back();
        tour.StepUntil(() => Ui(tour).TopmostMenu is null, 300, "the friends' screen closed");

        tour.StepUntil(() => tour.CanTap(RotatingEventHeaderEntry.ButtonName), 300, "the village's event button");
        OpenTheEventMenu(tour);
        tour.Tap(RotatingEventsMenu.EnterButtonName);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "arriving in the event city");
    }

    /// <summary>The event is seen first on the village's screen: that time is kept and the event counted as played,
    /// once; opening the event menu later changes neither.</summary>
    [Fact]
    public void The_first_sight_of_the_event_is_kept_and_counts_it_played_once()
    {
        using var tour = new CityTour(window: false);
        ReachTheEventButton(tour);
        var goals = tour.Game<IRotatingEventsProgressGoalsService>()!;
        tour.StepUntil(() => goals.EventSeenTimestamp != 0, 300, "the event seen on the village's screen");
        var seen = goals.EventSeenTimestamp;
        Assert.True(goals.CanSendEventProgressGoal);
        Assert.Equal(1, goals.EventsPlayedCount);

        tour.AdvanceClocks(TimeSpan.FromMinutes(5));
        OpenTheEventMenu(tour);
        tour.Back();
        tour.StepUntil(() => Ui(tour).TopmostMenu == null && tour.CanTap(RotatingEventHeaderEntry.ButtonName), 300, "the event menu closed");
        OpenTheEventMenu(tour);

        Assert.Equal((seen, 1), (goals.EventSeenTimestamp, goals.EventsPlayedCount));
    }

    /// <summary>What a battle quest's Go does: "not yet" before the events open, the trip into the event city from a
    /// village, and over the event's screen every menu closed.</summary>
    [Fact]
    public void The_way_to_the_event_battles_says_not_yet_travels_into_the_event_city_and_there_closes_the_menus()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        Assert.IsType<DuskwoldVillageMainMenu>(Ui(tour).MainMenu);
        tour.OnMainThread(() => tour.Game<INavigationUIService>()!.TryNavigateToEventBattleMenu());
        tour.StepUntil(() => tour.CanTap(PopupLayer.CloseButtonName), 120, "the not-yet popup");
        Assert.Equal(["Not yet", "Keep growing your village to unlock this."], tour.TextsWithin(NavigationUIService.FeatureNotUnlockedPopupName).Take(2));
        tour.Tap(PopupLayer.CloseButtonName);
        tour.StepUntil(() => tour.TryFind(NavigationUIService.FeatureNotUnlockedPopupName) == null, 120, "the popup closed");

        ReachTheEventButton(tour);
        ChooseANick(tour);
        tour.OnMainThread(() => tour.Game<INavigationUIService>()!.TryNavigateToEventBattleMenu());
        tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "arriving in the event city");

        tour.StepUntil(() => tour.CanTap(MainScreensBuilder.BurgerButtonName), 600, "the event city's burger button");
        // the city's configuration marks it an event city: its main screen is the event's, not the village's
        Assert.IsType<DuskwoldEventMainMenu>(Ui(tour).MainMenu);
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.StepUntil(() => Ui(tour).TopmostMenu is { IsTransitioning: false }, 120, "the burger menu");
        tour.OnMainThread(() => tour.Game<INavigationUIService>()!.TryNavigateToEventBattleMenu());
        tour.StepUntil(() => Ui(tour).TopmostMenu == null && !tour.Game<INavigationUIService>()!.IsNavigating, 300, "every menu closed over the event's screen");
        Assert.True(tour.IsPlayingIn("CITY_50"));
    }

    [Fact]
    public void The_event_is_entered_from_the_village_recruited_for_fought_climbed_and_its_chest_opened_and_a_restart_keeps_it()
    {
        var data = Directory.CreateTempSubdirectory("duskwold-event-").FullName;
        try
        {
            using var tour = new CityTour(data, new SettableClock());
            ReachTheEventButton(tour);
            ChooseANick(tour);
            Assert.Matches(@"^\d+[dhms]", tour.FindWithin(RotatingEventHeaderEntry.ButtonName + "Widget", "Label").Text ?? "");
            Assert.Null(VisibleElementSearch.TryFindWithin(tour.Loop.Ui.VisibleElements, RotatingEventHeaderEntry.ButtonName, "NoticeIcon"));

            // the button opens the event menu; Enter travels into the event city, where the first battle is ready
            OpenTheEventMenu(tour);
            tour.Tap(RotatingEventsMenu.EnterButtonName);
            tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "arriving in the event city");
            var battles = tour.Game<IBattleSystem>()!;
            Assert.Equal("EVENT_BATTLE_01", battles.CurrentBattle?.Model.StaticModel.Id);

            // soldiers trained in the barracks join the army: thirty, all the event city's iron pays for (it has no
            // iron of its own to make); the rest of the week's army is added at once
            TrainSoldiers(tour, 10);
            Assert.Equal(30, battles.PlayerArmy.GetUnitCount("SOLDIER"));
            tour.OnMainThread(() => battles.PlayerArmy.AddUnits("SOLDIER", 10));

            // two battles won in a row from the header's Battle button; the losses stay lost; then back to the city
            tour.Tap(EventBattleHeaderEntry.ButtonName);
            WinTheBattle(tour, "EVENT_BATTLE_02");
            WinTheBattle(tour, "EVENT_BATTLE_03");
            Assert.Equal(2, battles.CompletedBattlesCount);
            var survivors = battles.PlayerArmy.GetUnitCount("SOLDIER");
            Assert.InRange(survivors, 1, 39);
            var events = tour.Game<IRotatingEventsSystem>()!;
            Assert.Equal(250, events.EventController!.Model.Score);
            tour.Tap(BattleMenu.BackButtonName);
            tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), 1200, "the event city after the battles");

            // two wins: back on the bare city the chest building's monster shows itself, once, and says a line
            var cinematics = tour.Game<ICinematicService>()!;
            tour.StepUntil(() => cinematics.IsPlayingAnyCinematic, 600, "the monster's cinematic");
            tour.StepUntil(() => !cinematics.IsPlayingAnyCinematic && tour.CanTap(RotatingEventHeaderEntry.ButtonName), 600, "the cinematic's end");
            Assert.True(events.HasWatchedGachaCinematic());
            var monster = (GachaBuildingView)tour.Game<IBuildingsSystem>()!.Buildings.Single(b => b.StaticModel.Type == eBuildingType.Gacha).View!;
            Assert.True(monster.IsMonsterShown);
            Assert.DoesNotContain("VADORUVIR_", monster.Message, StringComparison.Ordinal);
            Assert.NotEmpty(monster.Message);

            // the track: a step waits to be claimed, which the event button tells; the gems step claimed from the server
            Assert.True(events.CanClaimAnyReward());
            tour.FindWithin(RotatingEventHeaderEntry.ButtonName, "NoticeIcon");
            OpenTheEventMenu(tour);
            var user = tour.Game<DuskwoldUserModel>()!;
            tour.Tap(EventPlaythroughTests.GemsFree);
            tour.StepUntil(() => user.RotatingEventsClaimedRewards.Contains("EV50_FREE_2"), 600, "the gems step claimed");
            tour.StepUntil(() => tour.Game<ICurrencyService>()!.GetGems() >= 60, 600, "the step's gems");
            tour.Back();
            tour.StepUntil(() => Ui(tour).TopmostMenu == null, 300, "the event menu closed");

            // two wins opened the chest building: its screen sells the board's chests for gems
            var gacha = tour.Game<IBuildingsSystem>()!.Buildings.Single(b => b.StaticModel.Type == eBuildingType.Gacha).StaticModel.Id;
            tour.Step(60);
            BuildingMenuTour.TapBuilding(tour, gacha);
            tour.StepUntil(() => Ui(tour).TopmostMenu is { MenuId: RotatingEventSpinMenu.Id, IsTransitioning: false }, 300, "the event chests");
            var first = RotatingEventSpinChestWidget.NamePrefix + "0";
            tour.StepUntil(() => tour.CanTap(first), 120, "the first chest");
            var gems = tour.Game<ICurrencyService>()!.GetGems();
            var opened = tour.Game<IStatisticsService>()!.GetInt(QuestsConstants.OPEN_CHEST_COUNT_ID, eStatisticType.Global);
            // the chest's contents and price come first, as a shop chest's do; its gems button buys it, asking nothing more
            tour.Tap(first);
            tour.StepUntil(() => Ui(tour).TopmostMenu is { MenuId: ChestContentInfoPopup.Id, IsTransitioning: false } && tour.CanTap(ChestContentInfoPopup.GemsButtonName),
                300, "the chest's contents and price");
            Assert.Contains("60", tour.TextsWithin(ChestContentInfoPopup.GemsButtonName));
            tour.Tap(ChestContentInfoPopup.GemsButtonName);
            tour.StepUntil(() => tour.TryFind(ChestOpeningMenu.TapAreaName) != null, 600, "the chest opening");
            Assert.Null(tour.TryFind(ConfirmSpendGemsPopup.Id));
            Assert.Equal(gems - 60, tour.Game<ICurrencyService>()!.GetGems());
            Assert.True(events.GetChestsOpened()[0]);
            // an opened chest for the quests that count them, as a chest of the shop or the inventory is
            Assert.Equal(opened + 1, tour.Game<IStatisticsService>()!.GetInt(QuestsConstants.OPEN_CHEST_COUNT_ID, eStatisticType.Global));
            // what it gave is reported as the event's, labelled with the chest itself rather than the pack that sold it
            Assert.Contains(tour.AnalyticsLines(), l => (string?)l["kind"] == nameof(Duskwold.Platform.Analytics.ResourceEvent)
                && (string?)l["event"]!["ItemType"] == Modules.RotatingEvents.UseCases.RotatingEventsUseCases.EventChestContext && (string?)l["event"]!["ItemId"] == "event_monster");
            for (var i = 0; i < 40 && Ui(tour).TopmostMenu?.MenuId != RotatingEventSpinMenu.Id; i++)
            {
                ChestScreensTour.TapTheScreen(tour);
                tour.Step(30);
            }
            var spin = (RotatingEventSpinMenu)Ui(tour).GetMenuController<RotatingEventSpinMenuController>()!.View!;
            tour.StepUntil(() => Ui(tour).TopmostMenu?.MenuId == RotatingEventSpinMenu.Id && spin.ChestPool!.Widgets[0].IsOpen, 600,
                "the spin screen with the first chest opened");
            Assert.Equal("Gift", tour.FindWithin(first, "Gift").Name);
            Assert.All(spin.ChestPool!.Widgets.Skip(1), chest => Assert.False(chest.IsOpen));

            // a restart comes back into the event city with the army, the battle and the wins
            tour.Restart(TimeSpan.FromMinutes(5));
            tour.StepUntil(() => tour.TryFind(WelcomeBackMenu.ClaimButtonName) is { Interactable: true }, what: "the welcome back to the event city");
            tour.Tap(WelcomeBackMenu.ClaimButtonName);
            tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "the event city again");
            battles = tour.Game<IBattleSystem>()!;
            Assert.Equal("EVENT_BATTLE_03", battles.CurrentBattle?.Model.StaticModel.Id);
            Assert.Equal(2, battles.CompletedBattlesCount);
            Assert.Equal(survivors, battles.PlayerArmy.GetUnitCount("SOLDIER"));
            Assert.True(tour.Game<IRotatingEventsSystem>()!.GetChestsOpened()[0]);
            Assert.True(((IGachaBuildingView)tour.Game<IBuildingsSystem>()!.Buildings.Single(b => b.StaticModel.Type == eBuildingType.Gacha).View!).IsMonsterShown);

            // hours later the event menu's way back takes the player home, where the welcome back tells what the
            // village made meanwhile, over the journey's lifted curtain; then the event city again
            tour.AdvanceClocks(TimeSpan.FromHours(3));
            OpenTheEventMenu(tour);
            tour.Tap(RotatingEventsMenu.LeaveButtonName);
            tour.StepUntil(() => tour.CanTap(WelcomeBackMenu.ClaimButtonName), what: "the welcome back in the village");
            tour.Tap(WelcomeBackMenu.ClaimButtonName);
            tour.StepUntil(() => tour.IsPlayingIn("CITY_03"), what: "the village after the event city");
            tour.StepUntil(() => tour.CanTap(RotatingEventHeaderEntry.ButtonName), 300, "the village's event button");
            OpenTheEventMenu(tour);
            tour.Tap(RotatingEventsMenu.EnterButtonName);
            tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "the event city entered again");

            // the week's event ends while the game is closed: the next start opens the village the player came from,
            // and the finished event's city is gone from the save
            tour.Restart(TimeSpan.FromSeconds(tour.Game<IRotatingEventsSystem>()!.EventController!.TimeToFinish + 60));
            tour.StepUntil(() => tour.Game<ICitySystem>()?.CurrentLoadedCity is { } city
                && (tour.IsPlayingIn(city.Id) || Ui(tour).TopmostMenu is { MenuId: WelcomeBackMenu.Id }), what: "the start after the event");
            Assert.Equal("CITY_03", tour.Game<ICitySystem>()!.CurrentLoadedCity!.Id);
            var cities = tour.Game<ISaveService>()!.GetPersistentModel<DuskwoldGamePersistentModel>()!.cities;
            Assert.Equal(("CITY_03", ""), (cities!.currentCityLevelId, cities.eventCityId));
            Assert.Null(cities.FindCitySave("CITY_50"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_event_ending_while_the_player_is_in_its_city_takes_them_home_through_a_welcome_back_that_takes_its_tap()
    {
        using var tour = new CityTour(window: false);
        ReachTheEventButton(tour);
        tour.StartTravel("CITY_50", "CITY_03");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "arriving in the event city");
        RankingPlaythroughTests.EndTheEvent(tour, tour.Game<IRotatingEventsSystem>()!);

        // home after days away: the welcome back shows on the journey's arrival, uncovered, and its claim lets the
        // village play on
        tour.StepUntil(() => tour.CanTap(WelcomeBackMenu.ClaimButtonName), 600, "the welcome back home, free to tap");
        tour.Step(20);
        tour.Tap(WelcomeBackMenu.ClaimButtonName);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_03") && tour.CanTap("FooterButton_QUESTS"), what: "the third village playing again");
    }

    /// <summary>The player scores in the event city and quits there; the event ends while the game is closed. The server
    /// keeps the scored run the player's until its prizes are claimed, so the start still meets it: the village opens
    /// with one welcome back, not the finished event's city with a second welcome back on the journey home.</summary>
    [Fact]
    public void An_event_that_ended_while_the_game_was_closed_is_not_played_again_the_start_opens_the_village()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFindObject("FooterButton_HERO_LIST") != null, what: "the village screen");
        ChooseANick(tour);
        ReachTheEventButton(tour);
        tour.StartTravel("CITY_50", "CITY_03");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "arriving in the event city");
        var events = tour.Game<IRotatingEventsSystem>()!;
        var run = events.EventController!.Model.DynamicModel.Id;
        var templateId = events.EventController.Model.StaticModel.Id;
        events.AddScore(500);
        tour.StepUntil(() => tour.Game<Modules.Rankings.Domain.IRankingsService>()!.Score == 500, 600, "the score in the server's ranking");

        tour.Restart(TimeSpan.FromSeconds(events.EventController.TimeToFinish + 3600));
        tour.StepUntil(() => tour.CanTap(WelcomeBackMenu.ClaimButtonName), what: "the welcome back of the start");
        Assert.Equal("CITY_03", tour.Game<ICitySystem>()!.CurrentLoadedCity!.Id);
        Assert.Equal(run, tour.Game<IRotatingEventsSystem>()!.EventController!.Model.DynamicModel.Id);
        tour.Step(20);
        tour.Tap(WelcomeBackMenu.ClaimButtonName);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_03") && tour.CanTap("FooterButton_QUESTS"), what: "the village playing");
        // the finish is still told: the main screen offers the run's ranking prizes
        tour.StepUntil(() => tour.CanTap(Duskwold.UI.Screens.Rankings.Views.RankingRewardsMenu.ClaimButtonName), 600, "the ranking prizes offered");
        tour.Step(120);

        Assert.Equal("CITY_03", tour.Game<ICitySystem>()!.CurrentLoadedCity!.Id);
        Assert.Null(tour.TryFind(WelcomeBackMenu.ClaimButtonName));
        Assert.DoesNotContain("could not play cinematic", tour.Output, StringComparison.Ordinal);
        // the events opened after the run began (and after a journey's reload): its report still reached the server
        // once, under its own run and template, and is owed no more
        var report = Assert.Single(EventGoalReports(tour, run));
        var extra = Newtonsoft.Json.Linq.JObject.Parse((string)report["extra_body"]!);
        Assert.Equal((templateId, 500), ((string?)extra["event_type"], (int)extra["event_points"]!));
        Assert.False(tour.Game<IRotatingEventsProgressGoalsService>()!.CanSendEventProgressGoal);
    }

    /// <summary>The event-completed reports the server holds for a run, each as the body it recorded.</summary>
    private static List<Newtonsoft.Json.Linq.JObject> EventGoalReports(CityTour tour, string run)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(tour.DataPath, EmbeddedGameServer.DatabaseFile)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT body FROM reports WHERE kind = 'event_goal' AND name = @run";
        command.Parameters.AddWithValue("@run", run);
        using var reader = command.ExecuteReader();
        var bodies = new List<Newtonsoft.Json.Linq.JObject>();
        while (reader.Read())
            bodies.Add(Newtonsoft.Json.Linq.JObject.Parse(reader.GetString(0)));
        return bodies;
    }
}

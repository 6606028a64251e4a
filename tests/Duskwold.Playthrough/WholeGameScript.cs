using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.UI.Screens.Rankings.Views;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Game.GameplayFeatures.Services;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Playthrough.Dungeons;
using Duskwold.Playthrough.Raids;
using Duskwold.Playthrough.Social;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Attack.Views;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Screens.Dialogs.Views;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Screens.Exchanges.Services;
using Duskwold.UI.Screens.Events.Views;
using Duskwold.UI.Screens.Exchanges.Views;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Screens.Inventory.Views;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Screens.Mine.Views;
using Duskwold.UI.Screens.PointsOfInterest.Views;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.UI.Screens.Rewards.Views;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Screens.WelcomeBack.Views;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Screens.Witch.Views;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Playthrough;

/// <summary>
/// A new player's first days over the whole game, in order, by the input a player has, with the tutorials on: the
/// steward's lines read and her pointing hand followed wherever a tutorial guides, the rest played through the
/// features' own journeys. Each step checks what the player sees against the save and the server's record. Nothing is
/// done for the player: the game's services are read, never called to act (the sessions refuse work posted to the
/// game's main thread), no state is planted, and what takes a player hours takes them on the clocks.
/// </summary>
public static class WholeGameScript
{
    public const string FirstCity = FirstHourScript.FirstCity;

    public static IReadOnlyList<FirstHourStep> Steps { get; } =
    [
        new("boot a new player with the tutorials on: the steward's first lines", BootWithTheTutorials),
        new("follow the steward: the sawmill levelled, the house levelled, the first quest claimed", FollowTheFirstTutorials),
        new("level the farm from its quest and claim it as the steward asks", LevelTheFarmFromItsQuest),
        new("build the quarry, claim the chapter and grow the village", GrowTheVillage),
        new("the footer's heroes, witch and mine shut in the first village, its castle open", TapTheShutFooter),
        new("open the starter chest: the warrior and the animal cards", ChestsScript.OpenTheStarterChest),
        new("the first village complete: the steward points the way to the map", CompleteTheFirstVillage),
        new("travel to the islands on the map and follow the arrival's tutorials", TravelToTheIslands),
        new("level the warrior in the heroes' roster", LevelTheWarrior),
        new("send the warrior on an adventure from the map and claim its rewards", SendAnAdventure),
        new("seat the warrior as the throne room's advisor", SeatTheAdvisor),
        new("a day later, take the tithe in the castle", TakeTheTithe),
        new("quit on the islands and come back: the seat and the tithe kept", QuitAndComeBack),
        new("raise the excavation and dig the mine by drags", DigTheMine),
        new("read the witch's cards until she deals a raid, and raid a neighbour", ReadTheWitchAndRaid),
        new("buy a gem pack in the shop through the store", BuyAGemPack),
        new("the witch's deck: a card of the day and astral essence bought in the shop, the steward's way to the deck, two cards fused", FuseInTheWitchsDeck),
        new("make a friend of the neighbour", player => FriendsScreensPlaythroughTests.MakeAFriendOfTheNeighbour(player.Game)),
        new("read the mail and take the friend's trade: scales for his card", TradeACardFromTheMail),
        new("a dungeon comes onto the map: its run explored room by room to the boss, and its loot claimed", ExploreADungeon),
        new("the islands' chapters by their quests, then on the map to the third village", TravelToTheThirdVillage),
        new("the third village's first chapter by its quests and the village grown: the week's event opens", GrowTheThirdVillage),
        new("the week's event: into its city, soldiers trained in its barracks, a battle won, a step of its track claimed", PlayTheWeeklyEvent),
        new("the event's end: the ranking's prize claimed", ClaimTheRankingsPrize),
    ];

    private static void BootWithTheTutorials(VillagePlayer player)
    {
        player.Tutorials = true;
        player.InputOnly = true;
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstCity), what: "entering the first city");
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        game.StepUntil(() => dialog.IsShown && game.TryFind("Welcome to Dusk Hollow, my lord! I am Celeste, your steward.") is not null,
            maxFrames: 300, what: "the first dialog");
        Assert.Equal("Celeste the Steward", game.FindWithin(DialogPopup.TitleName, "Text").Text);
        Assert.Equal("Dusk Hollow", game.FindWithin("Title", "Text").Text);
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
        Assert.NotEmpty(player.Device.UserId);
    }

    private static void FollowTheFirstTutorials(VillagePlayer player)
    {
        var game = player.Game;
        var played = TutorialGuide.Follow(game);
        Assert.Equal(["Tutorial_Initial_Part2_2", "Tutorial_Initial_Part3"], played);
        Assert.Equal(2, game.Game<IBuildingsSystem>()!.Find("C01_SAWMILL")!.Model.Level);
        // the chain pauses with the sawmill's menu open; back on the village the steward goes on
        FirstHourScript.CloseTheBuildingMenu(game, "the sawmill");
        var buildings = game.Game<IBuildingsSystem>()!;
        var house = buildings.Find("C01_HOUSE_01")!;
        var level = house.Model.Level;
        var sawmill = (IWorkersBuildingController)buildings.Find("C01_SAWMILL")!;
        var sawyers = sawmill.Workers.AssignedWorkerSlotsCount;
        var gold = game.Game<ICurrencyService>()!.Get("gold");
        // the house levelled, the steward's hand leads the new villager to work (back to the village, the villagers'
        // overview, the sawmill's free place), then on to the quests and the sawmill's claim: its gold is the
        // player's, and saved
        Assert.Equal(["Tutorial_Initial_Part4", "Tutorial_Initial_Part7"], TutorialGuide.Follow(game));
        Assert.Equal(level + 1, house.Model.Level);
        Assert.Equal(sawyers + 1, sawmill.Workers.AssignedWorkerSlotsCount);
        Assert.True(game.Game<ILocalQuestsSystem>()!.FindQuest("C01_QUEST_01")!.IsClaimed);
        // the claim pays what the sawmill made meanwhile, so the amount follows how long the steward's lines take
        Assert.InRange(game.Game<ICurrencyService>()!.Get("gold") - gold, 40, 50);
        Assert.True(game.Game<DuskwoldUISystem>()!.IsMenuOpened(QuestsMenu.Id));
        game.Step(2);
        Assert.Contains(player.SavedDocument()["tutorials"]!["completedTutorials"]!.Select(t => (string?)t), t => t == "Tutorial_Initial_Part7");
    }

    private static void LevelTheFarmFromItsQuest(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        // the quests menu the steward opened is still up, on the village's tab
        game.StepUntil(() => game.CanTap("C01_QUEST_02_GoButton"), maxFrames: 120, what: "the farm's quest");
        FirstHourScript.GoToTheFarmsQuest(player);
        var played = TutorialGuide.Follow(game);
        Assert.Contains("Tutorial_Initial_Part7_2", played);
        Assert.True(game.Game<ILocalQuestsSystem>()!.FindQuest("C01_QUEST_02")!.IsClaimed);
    }

    private static void GrowTheVillage(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        if (ui.IsMenuOpened(QuestsMenu.Id))
        {
            game.Tap(QuestsMenu.CloseButtonName);
            game.StepUntil(() => !ui.IsMenuOpened(QuestsMenu.Id), maxFrames: 120, what: "the quests menu closing");
        }
        // back on the bare village the steward shows where the starter chest waits; it is opened a step later
        Assert.Equal(["Tutorial_Chests_Part1"], TutorialGuide.Follow(game));
        game.Tap(InventoryMenu.CloseButtonName);
        game.StepUntil(() => !ui.IsMenuOpened(InventoryMenu.Id), maxFrames: 120, what: "the inventory closing");
        FirstHourScript.BuildOnThePlot(player, "C01_QUARRY", "wood");
        FirstHourScript.ClaimTheChaptersQuests(player);
        FirstHourScript.GrowTheVillage(player);
        Assert.Empty(TutorialGuide.Follow(game));
    }

    /// <summary>
    /// What the first village's footer lets a new player reach: no hero has joined, the witch has not come and the mine
    /// is not dug, so their buttons are greyed and a tap on them opens nothing; the castle, whose throne room stands,
    /// is open.
    /// </summary>
    private static void TapTheShutFooter(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        game.StepUntil(() => ui is { TopmostMenu: null, IsTransitioning: false } && game.CanTap("FooterButton_QUESTS"), maxFrames: 600, what: "the village's main screen");
        foreach (var button in new[] { "FooterButton_HERO_LIST", "WitchButton", "FooterButton_MINE" })
        {
            Assert.False(FeatureGates.Button(game, button).Interactable, button + " takes a tap before its feature opens");
            game.Tap(button);
            game.Step(20);
            Assert.Null(ui.TopmostMenu);
        }
        Assert.True(FeatureGates.Button(game, MainScreensBuilder.CastleButtonName).Interactable, "the castle, its throne room standing, is open");
    }

    private static void CompleteTheFirstVillage(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        var village = game.Game<IPrestigeSystem>()!.CurrentVillage!;
        // the second chapter's quests as the quests menu leads to them; its last claim completes the village
        QuestsTour.PlayTheChapter(player);
        Assert.True(village is { IsLastChapter: true, IsChapterCompleted: true });

        // the steward's hand is on the header's way to the next village, which opens the world map
        Assert.Equal(["Tutorial_Prestige_Part1"], TutorialGuide.Follow(game));
        Assert.True(MapTour.Map(game) is { IsVisible: true }, "the steward's way leads to the world map");
    }

    private static void TravelToTheIslands(VillagePlayer player)
    {
        var game = player.Game;
        var currencies = game.Game<ICurrencyService>()!;
        MapTour.ArriveOnTheIslands(game);
        Assert.Equal(["Tutorial_Prestige_Part2"], TutorialGuide.Follow(game).Take(1));
        // the islands' first quest is the sawmill's second level: its claim is guided on the footer's strip, and the
        // witch comes to the islands with it: her button, shut on arrival, opens
        Assert.False(FeatureGates.Button(game, "WitchButton").Interactable, "the witch is on the islands before their sawmill grows");
        TutorialPlaythroughTests.LevelTheIslandsSawmill(game);
        var played = TutorialGuide.Follow(game);
        Assert.Subset(played.ToHashSet(), new HashSet<string> { "TUT_QUESTS_01", "TUT_QUESTS_02", "Tutorial_Witch_Part1" });
        Assert.True(FeatureGates.Button(game, "WitchButton").Interactable, "the witch come with the sawmill takes her button's tap");
        Assert.True(game.Game<ILocalQuestsSystem>()!.FindQuest("C02_QUEST_01")!.IsClaimed);
        Assert.Equal(MineTour.Islands, (string?)player.Device.LocalDocument()["cities"]!["currentCityLevelId"]);
        Assert.True(currencies.Get("wood") >= 0);
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
    }

    private const string Warrior = ChestsScript.Warrior;

    private static void LevelTheWarrior(VillagePlayer player)
    {
        var game = player.Game;
        var warrior = game.Game<IHeroesSystem>()!.Find(Warrior)!;
        var currencies = game.Game<ICurrencyService>()!;
        var (level, gold) = (warrior.Model.Level, currencies.Get("gold"));
        // the warrior from the starter chest opened the heroes
        Assert.True(FeatureGates.Button(game, "FooterButton_HERO_LIST").Interactable, "the heroes stay shut with the warrior come");
        PointsOfInterestTour.TapWhenShown(game, "FooterButton_HERO_LIST");
        PointsOfInterestTour.TapWhenShown(game, HeroCardWidget.NamePrefix + Warrior);
        PointsOfInterestTour.TapWhenShown(game, HeroPopup.LevelUpButtonName);
        game.StepUntil(() => warrior.Model.Level == level + 1, maxFrames: 120, what: "the warrior's next level");
        Assert.True(currencies.Get("gold") < gold, "the level was paid in gold");
        FriendsScreensPlaythroughTests.CloseAll(game);
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
    }

    private static void SendAnAdventure(VillagePlayer player)
    {
        var game = player.Game;
        var points = game.Game<IPointsOfInterestSystem>()!;
        var heroes = game.Game<IHeroesSystem>()!;
        // play goes on until an adventure on the map offers an option the warrior meets; one that offers none he
        // meets is looked at and left
        var looked = new HashSet<string>();
        IPointOfInterestAdventureController? Next() => points.PointsOfInterest.OfType<IPointOfInterestAdventureController>()
            .FirstOrDefault(p => p.Model.State == ePointOfInterestState.Active && !looked.Contains(p.Model.StaticModel.Id));
        IPointOfInterestAdventureController? adventure = null;
        for (var minute = 0; minute < 120 && adventure is null; minute++)
        {
            if (Next() is not { } active)
            {
                game.AdvanceClocks(TimeSpan.FromMinutes(1), frameSeconds: 0.5);
                continue;
            }
            looked.Add(active.Model.StaticModel.Id);
            PointsOfInterestTour.Open(game, active.Model.StaticModel.Id);
            if (PointsOfInterestTour.TryPickTheWarriorAndAnOption(game)) adventure = active;
            else FriendsScreensPlaythroughTests.CloseAll(game);
        }
        Assert.True(adventure != null, "an adventure the warrior meets came onto the map in two hours; looked at " + string.Join(", ", looked));
        var id = adventure.Model.StaticModel.Id;
        PointsOfInterestTour.Start(game, adventure);
        Assert.True(heroes.TryFindHeroAssignedTo(eHeroAssignment.Adventure, id, out _));
        FriendsScreensPlaythroughTests.CloseAll(game);

        // the expedition runs with the map closed; once it is back its marker's popup pays it through the rewards menu
        game.AdvanceClocks(TimeSpan.FromSeconds(adventure.AdventureModel.RemainingTime + 5), frameSeconds: 0.5);
        Assert.Equal(ePointOfInterestState.Completed, adventure.Model.State);
        PointsOfInterestTour.Open(game, id);
        PointsOfInterestTour.TapWhenShown(game, PointOfInterestPopup.ClaimButtonName);
        game.StepUntil(() => MapTour.Ui(game).IsMenuOpened(RewardsMenu.Id), 600, "the rewards menu");
        Assert.Equal(1, adventure.Model.TimesClaimed);
        Assert.True(heroes.Find(Warrior)!.Model.IsResting, "the warrior rests after the expedition");
        PointsOfInterestTour.TapWhenShown(game, RewardsMenu.NextButtonName);
        FriendsScreensPlaythroughTests.CloseAll(game);
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
    }

    private static void SeatTheAdvisor(VillagePlayer player)
    {
        var game = player.Game;
        var warrior = game.Game<IHeroesSystem>()!.Find(Warrior)!;
        var gems = game.Game<ICurrencyService>()!.GetGems();
        EnterTheCastle(game);
        PointsOfInterestTour.TapWhenShown(game, CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID);
        PointsOfInterestTour.TapWhenShown(game, CastleRoomMenu.HeroSlotButtonName);
        PointsOfInterestTour.TapWhenShown(game, HeroSelectRowWidget.NamePrefix + Warrior);
        // he rests from the expedition: a few gems wake him
        PointsOfInterestTour.TapWhenShown(game, SpendCurrencyPopup.SpendButtonName);
        PointsOfInterestTour.TapWhenShown(game, PopupLayer.ConfirmButtonName);
        game.StepUntil(() => !warrior.Model.IsResting, 900, "the warrior woken for gems");
        PointsOfInterestTour.TapWhenShown(game, HeroSelectionPopup.AcceptButtonName);
        game.StepUntil(() => warrior.Assignment.AssignmentType == eHeroAssignment.CastleRoom, 300, "the warrior seated in the throne room");
        Assert.True(game.Game<ICurrencyService>()!.GetGems() < gems);
        game.StepUntil(() => game.TryFind("No hero is seated") is null, 300, "the panel naming its advisor");
    }

    private static void TakeTheTithe(VillagePlayer player)
    {
        var game = player.Game;
        var currencies = game.Game<ICurrencyService>()!;
        FriendsScreensPlaythroughTests.CloseAll(game);
        var daily = game.Game<IDailyGeneratorsSystem>()!.GetGeneratedResources().Where(r => r.Value > 0).ToDictionary(r => r.Key, r => r.Value);
        Assert.NotEmpty(daily);
        game.AdvanceClocks(TimeSpan.FromHours(25));
        game.StepUntil(() => game.CanTap(TithePopup.AcceptButtonName), 600, "the tithe popup");
        game.Step(90);
        var before = daily.Keys.ToDictionary(c => c, currencies.Get);
        game.Tap(TithePopup.AcceptButtonName);
        game.Step(2);
        Assert.All(daily, r => Assert.Equal(before[r.Key] + r.Value, currencies.Get(r.Key), 3));
        game.StepUntil(() => !MapTour.Ui(game).IsMenuOpened(TithePopup.Id), 600, "the tithe taken");
        Assert.False(game.Game<ICastleSystem>()!.HasTitheToGive);
        FriendsScreensPlaythroughTests.CloseAll(game);
    }

    private static void QuitAndComeBack(VillagePlayer player)
    {
        var warrior = player.Game.Game<IHeroesSystem>()!.Find(Warrior)!.Model.Level;
        var saved = FirstHourScript.QuitIn(player, MineTour.Islands);
        Assert.Contains(((JContainer)saved["heroes"]!).Descendants().OfType<JObject>(), h => (string?)h["id"] == Warrior
            && (int?)h["assignmentType"] == (int)eHeroAssignment.CastleRoom && (string?)h["assignmentId"] == CastleConstants.THRONE_ROOM_ID && (int?)h["level"] == warrior);
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(MineTour.Islands), what: "the islands again");
        var seated = game.Game<IHeroesSystem>()!.Find(Warrior)!;
        Assert.Equal((eHeroAssignment.CastleRoom, warrior), (seated.Assignment.AssignmentType, seated.Model.Level));
        Assert.False(game.Game<ICastleSystem>()!.HasTitheToGive);
        Assert.Empty(TutorialGuide.Follow(game));
        game.StepUntil(() => game.CanTap("FooterButton_QUESTS"), maxFrames: 600, what: "the islands' main screen");
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
    }

    private static void EnterTheCastle(CityTour game)
    {
        PointsOfInterestTour.TapWhenShown(game, MainScreensBuilder.CastleButtonName);
        game.StepUntil(() => game.Game<ICastleSystem>()!.IsCastlePhase && game.TryFind(CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID) != null,
            60 * 8, "the castle on screen with its room plates");
    }

    private static void DigTheMine(VillagePlayer player)
    {
        var game = player.Game;
        var currencies = game.Game<ICurrencyService>()!;
        MineTour.OpenTheMineOnTheIslands(player);
        // the steward's hand leads from the excavation standing to the footer's mine button, then teaches the pickaxe's
        // drag onto the board's best cell, which the guide plays as the hand shows it
        Assert.Equal(["Tutorial_Excavation_Part1"], TutorialGuide.Follow(game));
        game.StepUntil(() => game.CanTap(MineMenu.CloseButtonName), maxFrames: 300, what: "the mine's board");
        var (row, column) = MineTour.Where(game, c => c.IsVisible && c.CanBeDigged() && c.Type != CellsConstants.INDESTRUCTIBLE_TYPE).First();
        var (cell, hardness) = (MineTour.CellAt(game, row, column), MineTour.CellAt(game, row, column).CurrentHardness);
        // then a drag of the player's own
        MineTour.DragTool(game, eToolType.PICKAXE, row, column);
        // the blow spends one; what the cell held may bring more, and the bar counts them once they have flown there
        string? Shown() => game.FindWithin(MineMenuBuilder.ToolButtonName(eToolType.PICKAXE), "Text").Text;
        game.StepUntil(() => Shown() == currencies.Get("pickaxe").ToString(System.Globalization.CultureInfo.InvariantCulture), maxFrames: 300,
            what: $"the bar's pickaxes ({Shown()}) to match the purse ({currencies.Get("pickaxe")})");
        Assert.True(cell.CurrentHardness < hardness || MineTour.CellAt(game, row, column) != cell, "the pickaxe struck the cell it was dragged onto");
        FriendsScreensPlaythroughTests.CloseAll(game);
    }

    private static void ReadTheWitchAndRaid(VillagePlayer player)
    {
        var game = player.Game;
        var currencies = game.Game<ICurrencyService>()!;
        var witch = game.Game<IWitchSystem>()!;
        var raid = game.Game<IAttackSystem>()!;
        // each reading costs a monster eye; the village gathers them while the player waits
        var ui = MapTour.Ui(game);
        var readings = 0;
        for (; readings < 12 && !ui.IsMenuOpened(AttackTargetMenu.Id); readings++)
        {
            if (currencies.Get("monster_eye") < 1) game.AdvanceClocks(TimeSpan.FromHours(1));
            var eyes = currencies.Get("monster_eye");
            // the last reading's menu has gone: a tap while it fades reaches nothing
            game.StepUntil(() => ui is { TopmostMenu: null, IsTransitioning: false } && game.CanTap("WitchButton"), maxFrames: 600, what: "the footer's witch");
            game.Step(20);
            var menu = WitchPlaythroughTests.OpenTheWitch(game);
            game.StepUntil(() => menu.IsDrawFinished && game.CanTap(WitchMenu.ClaimButtonName), maxFrames: 600, what: "the witch's row turned");
            Assert.Equal(eyes - 1, currencies.Get("monster_eye"));
            game.Tap(WitchMenu.ClaimButtonName);
            game.StepUntil(() => witch.Reward is null && (ui.IsMenuOpened(AttackTargetMenu.Id) || ui is { TopmostMenu: null, IsTransitioning: false }), maxFrames: 900,
                what: "the reading paid");
        }
        Assert.True(ui.IsMenuOpened(AttackTargetMenu.Id), $"none of {readings} readings dealt a raid");
        // the guided first raid, in the order of its tutorials: the steward's hand picks a neighbour on the map; in his
        // village it rests on a standing building, whose strike is the first tap; her word on the blows and the report
        // follows, and the taps are the player's. The village's tutorial starts once its loading screen has gone: within
        // the guide's quiet frames after the tap on the map, or later on a slower machine
        Assert.Equal(["Tutorial_AttackTarget_Part1", "Tutorial_Attack_Part1"], TutorialGuide.Follow(game).Concat(RaidTour.EnterTheVillage(game)));
        Assert.True(raid.IsAttackPhase);
        var taps = raid.Model!.RemainingAttacks;
        Assert.Equal(raid.Model.TotalAttacks - 1, taps);
        Assert.Contains(raid.Model.Rewards, r => r.Value > 0);
        Assert.Equal(taps.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Find(AttackMenu.TapsLabelName).Text);
        RaidTour.TapUntilNoTapIsLeft(game);
        Assert.True(raid.Model.HasFoundTreasure, "a first raid's last tap finds the treasure");
        var stolen = raid.Model.Rewards.ToDictionary(r => r.Key, r => r.Value);
        Assert.NotEmpty(stolen);
        var before = stolen.ToDictionary(s => s.Key, s => currencies.Get(s.Key));
        RaidTour.CollectTheReport(game);
        // the loot is granted at least once over (the reading's multiplier on top), while the islands go on working
        foreach (var (currency, amount) in stolen)
            Assert.True(currencies.Get(currency) - before[currency] >= amount, $"{amount} {currency} looted came home");
        Assert.Equal(1, raid.Save().attacksDone);
        game.StepUntil(() => game.CanTap("FooterButton_QUESTS"), maxFrames: 600, what: "the islands' main screen");
        // the loot lands on the header's pills
        var flying = game.Game<Modules.CurrencyRewards.Domain.ICurrencyRewardsInFlight>()!;
        game.StepUntil(() => stolen.Keys.All(c => flying.InFlight(c) == 0), maxFrames: 600, what: "the loot landed");
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
    }

    private static void BuyAGemPack(VillagePlayer player)
    {
        var game = player.Game;
        var currencies = game.Game<ICurrencyService>()!;
        var gems = currencies.GetGems();
        PointsOfInterestTour.TapWhenShown(game, MainScreensBuilder.ShopButtonName);
        game.StepUntil(() => game.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_GEMS_PACK_01"), what: "the shop's first gem pack");
        Assert.Contains("80", game.TextsWithin("ShopItem_VURO_GEMS_PACK_01"));
        game.Step(20);
        game.Tap(ShopMenuBuilder.BuyButtonPrefix + "VURO_GEMS_PACK_01");
        game.StepUntil(() => currencies.GetGems() > gems, maxFrames: 600, what: "the pack's gems");
        game.Step(120);
        Assert.Equal(gems + 80, currencies.GetGems());
        Assert.Equal(1, game.Game<IPurchaseService>()!.GetTimesPurchased("VURO_GEMS_PACK_01"));
        FriendsScreensPlaythroughTests.CloseAll(game);
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
    }

    private static void FuseInTheWitchsDeck(VillagePlayer player)
    {
        var game = player.Game;
        var currencies = game.Game<ICurrencyService>()!;
        var decks = game.Game<IWitchDecksService>()!;
        int Count(string card) => decks.GetCardsInDeck("MINOR_ARCANA_DECK", excludeZeroCards: false).FirstOrDefault(c => c.CardId == card).Count;
        // the shop's resources sell the witch's cards of the day, the cheapest bought, and the essence a fusion takes
        var offers = game.Game<IWitchCardOffersUIService>()!.GetCardOfferUIModels();
        var cheapest = offers.ToList().IndexOf(offers.MinBy(o => o.Cost)!);
        PointsOfInterestTour.TapWhenShown(game, MainScreensBuilder.ShopButtonName);
        PointsOfInterestTour.TapWhenShown(game, ShopMenu.SectionButtonPrefix + eShopSubSection.MonsterEyes);
        var gems = currencies.GetGems();
        BuyInTheShop(game, ShopItemBuilder.ArcanaPrefix + cheapest);
        game.StepUntil(() => game.Game<IWitchCardOffersUIService>()!.GetCardOfferUIModels()[cheapest].IsPurchased, 600, "the card of the day bought");
        var essence = currencies.Get("astral_essence");
        BuyInTheShop(game, "VURO_ASTRAL_PACK_01");
        game.StepUntil(() => currencies.Get("astral_essence") > essence, 600, "the astral essence bought");
        Assert.True(currencies.GetGems() < gems, "the card and the essence were paid in gems");
        FriendsScreensPlaythroughTests.CloseAll(game);

        // the changed deck brings the witch: her hand leads through the burger menu to the deck, which stays open
        Assert.Equal(["Tutorial_Fusion_Part1"], TutorialGuide.Follow(game));
        game.StepUntil(() => game.TryFind("x2" + WitchCardStackWidget.DraggableSuffix) != null && game.CanTap(WitchFusionWidget.SlotNamePrefix + "0"), 300, "the deck's cards");
        var (x2, x3) = (Count("x2"), Count("x3"));
        game.Drag(VisibleElementSearch.Centre(game.Find("x2" + WitchCardStackWidget.DraggableSuffix)),
            VisibleElementSearch.Centre(game.Find(WitchFusionWidget.SlotNamePrefix + "0")), frames: 12);
        PointsOfInterestTour.TapWhenShown(game, WitchFusionWidget.MergeButtonName);
        game.StepUntil(() => Count("x3") == x3 + 1, 300, "two x2 fused into an x3");
        Assert.Equal(x2 - 2, Count("x2"));
        FriendsScreensPlaythroughTests.CloseAll(game);
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
    }

    /// <summary>The shop's list dragged towards the item (further on while it is not drawn) until its buy button
    /// shows, then tapped; the gems' confirmation is answered yes when it asks.</summary>
    private static void BuyInTheShop(CityTour game, string item)
    {
        var buy = ShopMenuBuilder.BuyButtonPrefix + item;
        // the tab's slide to its section plays out first
        game.StepUntil(() => !game.Game<INavigationUIService>()!.IsNavigating, 300, "the shop's way to its section");
        game.Step(90);
        for (var drag = 0; drag < 16 && !game.CanTap(buy); drag++)
        {
            var centre = VisibleElementSearch.Centre(game.Find("List"));
            var up = game.TryFind(ShopMenuBuilder.ItemPrefix + item) is not { } shown || VisibleElementSearch.Centre(shown).Y > centre.Y;
            game.Drag(centre, centre + new System.Numerics.Vector2(0f, up ? -200f : 200f), frames: 20);
            game.Step(30);
        }
        PointsOfInterestTour.TapWhenShown(game, buy);
        game.Step(10);
        if (game.CanTap(PopupLayer.ConfirmButtonName)) game.Tap(PopupLayer.ConfirmButtonName);
        game.Step(30);
    }

    private static void ExploreADungeon(VillagePlayer player)
    {
        var game = player.Game;
        var ui = MapTour.Ui(game);
        var points = game.Game<IPointsOfInterestSystem>()!;
        var heroes = game.Game<IHeroesSystem>()!;
        // a dungeon's point comes onto the map a minute or two after the last one went, while the player plays on
        IPointOfInterestController? Waiting() => points.PointsOfInterest.FirstOrDefault(p => p is IPointOfInterestDungeonController && p.Model.State == ePointOfInterestState.Active);
        for (var minute = 0; minute < 10 && Waiting() is null; minute++)
            game.AdvanceClocks(TimeSpan.FromMinutes(1), frameSeconds: 0.5);
        var id = (Waiting() ?? throw new InvalidOperationException("no dungeon came onto the map in ten minutes")).Model.StaticModel.Id;
        // on this player's islands it is the short crypt under the chapel
        Assert.Equal(GameplayFeaturesSystem.TUTORIAL_DUNGEON, id);
        var dungeon = game.Game<IDungeonsSystem>()!.Find(id)!;

        StrengthenTheWarrior(player);
        // its marker on the map opens the run's menu, where the warrior leaves the throne room for the party
        MapTour.OpenTheMap(game);
        PointsOfInterestTour.TapWhenShown(game, MapPointOfInterestMarker.ButtonPrefix + id);
        game.StepUntil(() => ui.IsMenuOpened(DungeonMenu.Id) && game.CanTap(DungeonMenu.SelectHeroesButtonName), 600, "the dungeon's menu");
        Assert.Contains("Forgotten Crypt", game.TextsWithin(nameof(DungeonMenu)));
        DungeonTour.TapWhenShown(game, DungeonMenu.SelectHeroesButtonName);
        DungeonTour.ChooseParty(game, Warrior);
        Assert.Equal([Warrior], dungeon.Model.AssignedHeroes);
        Assert.Equal(eHeroAssignment.Dungeons, heroes.Find(Warrior)!.Assignment.AssignmentType);
        Assert.False(game.Game<ICastleAssignedHeroService>()!.TryGetAssignedHeroId(CastleConstants.THRONE_ROOM_ID, out _), "the throne room's seat given up");

        // room after room as the menu offers them, the boss last
        for (var rooms = 0; dungeon.Model.State == eDungeonState.Active && rooms < dungeon.Model.RoomIds.Count; rooms++)
        {
            var room = dungeon.Model.FindRoom(ui.GetMenuController<DungeonMenuController>()!.SelectedRoomId)!;
            if (room.IsBattleRoom) DungeonTour.FightRoom(game, room.Id);
            else DungeonTour.OpenTheTreasure(game, room.Id);
            Assert.Contains(room.Id, dungeon.Model.CompletedRoomIds);
        }
        Assert.Equal(eDungeonRoomType.BossBattle, dungeon.Model.FindRoom(dungeon.Model.CurrentRoomId)!.RoomType);
        DungeonTour.ClaimTheRun(game, dungeon);
        Assert.Equal(eHeroAssignment.None, heroes.Find(Warrior)!.Assignment.AssignmentType);
        FriendsScreensPlaythroughTests.CloseAll(game);
        game.StepUntil(() => game.CanTap("FooterButton_QUESTS"), 600, "the islands' main screen");
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
    }

    /// <summary>Before a fight the warrior takes every level his tier allows, the roster's level step held down while the
    /// purse pays.</summary>
    private static void StrengthenTheWarrior(VillagePlayer player)
    {
        var game = player.Game;
        var warrior = game.Game<IHeroesSystem>()!.Find(Warrior)!;
        PointsOfInterestTour.TapWhenShown(game, "FooterButton_HERO_LIST");
        PointsOfInterestTour.TapWhenShown(game, HeroCardWidget.NamePrefix + Warrior);
        game.StepUntil(() => game.CanTap(HeroPopup.LevelUpButtonName), 600, "the warrior's level step");
        game.Step(30);
        game.Hold(VisibleElementSearch.Centre(game.Find(HeroPopup.LevelUpButtonName)), 6.0);
        game.Step(5);
        FriendsScreensPlaythroughTests.CloseAll(game);
        Assert.True(warrior.Model.Level > 1, "the warrior levelled");
    }

    private static void TravelToTheThirdVillage(VillagePlayer player)
    {
        var game = player.Game;
        // the islands' chapters as their quests lead, what the mine and the castle brought already counted
        GrowThroughTheChapters(player);
        TutorialGuide.Follow(game);
        FriendsScreensPlaythroughTests.CloseAll(game);
        MapTour.OpenTheMap(game);
        MapTour.TravelTo(game, ThirdVillage);
        Assert.Equal(["Tutorial_City3_Part1"], TutorialGuide.Follow(game));
        game.StepUntil(() => game.CanTap("FooterButton_QUESTS"), maxFrames: 600, what: "the third village's main screen");
        Assert.Equal(ThirdVillage, (string?)player.Device.LocalDocument()["cities"]!["currentCityLevelId"]);
    }

    private static void GrowTheThirdVillage(VillagePlayer player)
    {
        var game = player.Game;
        Assert.False(game.Game<IRotatingEventsSystem>()!.HasEvent, "the event waits for the village's second chapter");
        // the week's event opens past the village's first chapter: its quests played, the village grown
        QuestsTour.PlayTheChapter(player);
        QuestsTour.GrowTheVillage(player);
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
    }

    /// <summary>The village's chapters played one after the other, each grown into the next, to its last claim.</summary>
    private static void GrowThroughTheChapters(VillagePlayer player)
    {
        var village = player.Game.Game<IPrestigeSystem>()!.CurrentVillage!;
        for (var chapter = 0; chapter < village.ChapterCount && !(village.IsLastChapter && village.IsChapterCompleted); chapter++)
        {
            QuestsTour.PlayTheChapter(player);
            if (!village.IsLastChapter) QuestsTour.GrowTheVillage(player);
        }
        Assert.True(village is { IsLastChapter: true, IsChapterCompleted: true }, village.StaticModel.CityId + " completed");
    }

    private const string ThirdVillage = "CITY_03";
    private const string EventCity = "CITY_50";

    private static void PlayTheWeeklyEvent(VillagePlayer player)
    {
        var game = player.Game;
        var ui = MapTour.Ui(game);
        var events = game.Game<IRotatingEventsSystem>()!;
        var battles = game.Game<IBattleSystem>()!;
        var currencies = game.Game<ICurrencyService>()!;
        var user = game.Game<DuskwoldUserModel>()!;
        // the steward's hand rests on the event's button under the header, which opens the event's menu
        Assert.Equal(["Tutorial_Rotating_Event_Part1"], TutorialGuide.Follow(game));
        game.StepUntil(() => ui.TopmostMenu is { MenuId: RotatingEventsMenu.Id, IsTransitioning: false }, 300, "the event menu");
        Assert.Contains("The Siege of Emberfall", game.TextsWithin(nameof(RotatingEventsMenu)));
        PointsOfInterestTour.TapWhenShown(game, RotatingEventsMenu.EnterButtonName);
        game.StepUntil(() => game.IsPlayingIn(EventCity), what: "arriving in the event city");
        // the steward's hand leads to the barracks at the city's edge, the camera brought to it, and opens its panel
        Assert.Equal(["Tutorial_Rotating_Event_Part2"], TutorialGuide.Follow(game));
        Assert.Equal("EVENT_BATTLE_01", battles.CurrentBattle?.Model.StaticModel.Id);
        Assert.True(game.CanTap(QueueProductCellWidget.NamePrefix + "SOLDIER"), "the barracks' panel the steward opened");

        // seven rounds of three soldiers from the barracks: an army of more than twenty, and the steward's hand
        // goes to the header's battle button
        EventJourneyPlaythroughTests.TrainSoldiers(game, 7);
        Assert.Equal(21, battles.PlayerArmy.GetUnitCount("SOLDIER"));
        Assert.Equal(["Tutorial_Rotating_Event_Part3"], TutorialGuide.Follow(game));
        EventJourneyPlaythroughTests.WinTheBattle(game, "EVENT_BATTLE_02");
        var run = events.EventController!.Model.DynamicModel.Id;
        Assert.Equal(100, events.EventController.Model.Score);
        PointsOfInterestTour.TapWhenShown(game, BattleMenu.BackButtonName);
        game.StepUntil(() => game.IsPlayingIn(EventCity) && game.CanTap(RotatingEventHeaderEntry.ButtonName), 1200, "the event city after the battle");

        // the win reaches the track's first two steps: back in the city the steward tells of them, her hand leads
        // through the event's button to the first step's claim, and the gems step is claimed in the same menu
        Assert.Equal(["Tutorial_Rotating_Event_Part4"], TutorialGuide.Follow(game));
        game.StepUntil(() => user.RotatingEventsClaimedRewards.Contains("EV50_FREE_1"), 600, "the first step claimed as the steward showed");
        game.StepUntil(() => ui.TopmostMenu is { MenuId: RotatingEventsMenu.Id, IsTransitioning: false } && game.CanTap(EventPlaythroughTests.GemsFree), 600, "the event menu with the gems step");
        var gems = currencies.GetGems();
        PointsOfInterestTour.TapWhenShown(game, EventPlaythroughTests.GemsFree);
        game.StepUntil(() => user.RotatingEventsClaimedRewards.Contains("EV50_FREE_2"), 600, "the gems step claimed");
        game.StepUntil(() => currencies.GetGems() >= gems + 10, 600, "the step's gems");
        var (claimed, best) = (player.Device.Server<string>("SELECT claimed FROM event_players WHERE id_user = @p0 AND run_id = @p1", player.Device.UserId, run),
            player.Device.Server<long>("SELECT best_score FROM event_players WHERE id_user = @p0 AND run_id = @p1", player.Device.UserId, run));
        Assert.Contains("EV50_FREE_2", claimed, StringComparison.Ordinal);
        Assert.Equal(100, best);
        SeeTheRanking(game);
        FriendsScreensPlaythroughTests.CloseAll(game);
        game.StepUntil(() => game.CanTap(RotatingEventHeaderEntry.ButtonName), 600, "the event city's main screen");
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
    }

    /// <summary>From the event menu's strip, the ranking around the player (the place the server gave, the player's own
    /// row, the prizes of the tier reached), then the prizes of every tier.</summary>
    private static void SeeTheRanking(CityTour game)
    {
        var ui = MapTour.Ui(game);
        var rankings = game.Game<IRankingsService>()!;
        game.StepUntil(() => rankings.Score == 100, 600, "the win's points in the server's ranking");
        PointsOfInterestTour.TapWhenShown(game, RankingOverviewWidget.ButtonName);
        game.StepUntil(() => ui.TopmostMenu is { MenuId: RankingRelativeMenu.Id, IsTransitioning: false } && game.TryFind(RankingRelativeMenu.PositionLabelName) != null,
            300, "the ranking around the player");
        Assert.Equal((rankings.Position + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Find(RankingRelativeMenu.PositionLabelName).Text);
        Assert.Contains("ANNA", string.Concat(game.TextsWithin(RankingRelativePlayerWidget.OwnRowName)), StringComparison.Ordinal);
        Assert.Null(game.TryFind("NoPrizes"));
        Assert.NotEmpty(game.TextsWithin("TierPrizes"));
        PointsOfInterestTour.TapWhenShown(game, RankingRelativeMenu.PrizesButtonName);
        game.StepUntil(() => game.CanTap(RankingMenu.CloseButtonName), 300, "the prizes of the tiers");
        game.Step(20);
        var tiers = game.Loop.Ui.VisibleElements.Where(e => e.Name.StartsWith(RankingTierWidget.NamePrefix, StringComparison.Ordinal)).Select(e => e.Name).Distinct().ToList();
        Assert.NotEmpty(tiers);
        Assert.All(tiers, tier => Assert.Contains(game.TextsWithin(tier), t => t.StartsWith('x')));
        RankingPlaythroughTests.AssertThePrizesFitTheirTiers(game);
    }

    private static void ClaimTheRankingsPrize(VillagePlayer player)
    {
        var game = player.Game;
        var run = RankingPlaythroughTests.EndTheEvent(game, game.Game<IRotatingEventsSystem>()!);
        // the event's end takes the player home to the third village, which tells what it made meanwhile
        game.StepUntil(() => game.TryFind(WelcomeBackMenu.ClaimButtonName) is { Interactable: true }, what: "the welcome back to the third village");
        game.Step(20);
        game.Tap(WelcomeBackMenu.ClaimButtonName);
        game.StepUntil(() => game.IsPlayingIn(ThirdVillage), what: "the third village again");
        // a hundred points place the player among the server's ranked players in the last tier, whose prize is gold
        var currencies = game.Game<ICurrencyService>()!;
        var gold = currencies.Get("gold");
        game.StepUntil(() => game.CanTap(RankingRewardsMenu.ClaimButtonName), 600, "the ranking prizes offered on the main screen");
        // the menu tells the tier the server pays, the place at the run's end, not the one at the last upload
        Assert.Equal(eRankingType.RANK_D, game.Game<IRankingsService>()!.RankTier?.RankingType);
        RankingPlaythroughTests.ClaimThePrizes(game, run);
        var ui = MapTour.Ui(game);
        game.StepUntil(() => ui.IsMenuOpened(RewardsMenu.Id), 600, "the prizes shown");
        while (ui.IsMenuOpened(RewardsMenu.Id))
            DungeonTour.TapWhenShown(game, RewardsMenu.NextButtonName);
        game.StepUntil(() => ui.TopmostMenu is null && game.CanTap("FooterButton_QUESTS"), 600, "the third village's main screen after the prize");
        Assert.True(currencies.Get("gold") >= gold + 500, "the last tier's gold");
        Assert.Equal(run, player.Device.Server<string>("SELECT json_extract(profile, '$.rotating_events_last_claimed_event_ranking') FROM users WHERE id_user = @p0", player.Device.UserId));
        FirstHourScript.HeaderMatchesTheHeldAmounts(player);
    }

    /// <summary>Frames the main screen is given to ask for a rating: it asks on its half-second round once at rest.</summary>
    private const int RatePopupFrames = 120;

    /// <summary>
    /// Once the mine's first thirty cells are cleared, the main screen asks for a rating when it next rests, once a day;
    /// the player answers not now. Whether it asks here depends on where the day's ask fell (an earlier rest, a back key
    /// that already answered it), so it is answered when it shows.
    /// </summary>
    private static void AnswerTheRatePopup(CityTour game)
    {
        var popups = game.Game<PopupLayer>()!;
        for (var frame = 0; frame < RatePopupFrames && popups.Current is not { Name: ReviewFallback.PopupName }; frame++)
            game.Step();
        if (popups.Current is not { Name: ReviewFallback.PopupName }) return;
        PointsOfInterestTour.TapWhenShown(game, PopupLayer.CancelButtonName);
        game.StepUntil(() => popups.Current is null, 300, "the rate popup answered");
    }

    private static void TradeACardFromTheMail(VillagePlayer player)
    {
        var game = player.Game;
        var ui = MapTour.Ui(game);
        var exchanges = game.Game<IExchangeService>()!;
        var currencies = game.Game<ICurrencyService>()!;
        FriendsScreensPlaythroughTests.CloseAll(game);
        // his daily proposal came with him: one of his spare cards for the player's purple scales
        game.StepUntil(() => exchanges.GetIncomingExchanges().Any(), what: "the friend's proposal");
        var proposal = exchanges.GetIncomingExchanges().Single();
        Assert.Equal((eExchangeOfferType.Collectable, eExchangeOfferType.PurpleScales), (proposal.FriendOffer.OfferType, proposal.PlayerOffer.OfferType));
        var card = proposal.FriendOffer.Extra;
        var scales = proposal.PlayerOffer.Amount;
        // the mine's cells hold purple scales: the player digs until the trade's price is held (the first row and the
        // witch's cards may have paid a few already)
        MineTour.DigFor(game, ExchangeUIModelsService.PurpleScale, scales);
        AnswerTheRatePopup(game);
        var scalesBefore = currencies.Get(ExchangeUIModelsService.PurpleScale) - scales;
        var held = game.Game<ICollectionSystem>()!.GetCard(card)!.Amount;

        FriendsScreensPlaythroughTests.OpenMail(game);
        Assert.Contains("ALDRIC#1000 offers you a trade.", game.TextsWithin(MailBaseWidget.NamePrefix + proposal.ExchangeId));
        game.Tap(MailExchangeRequestWidget.GoButtonPrefix + proposal.ExchangeId);
        game.StepUntil(() => game.CanTap(ExchangeDoneMenu.AcceptButtonName), what: "the proposal");
        game.Step(20);
        game.Tap(ExchangeDoneMenu.AcceptButtonName);
        game.StepUntil(() => game.Game<ICollectionSystem>()!.GetCard(card)!.Amount == held + 1, maxFrames: 900, what: "his card in the collection");
        Assert.Equal(scalesBefore, currencies.Get(ExchangeUIModelsService.PurpleScale));
        Assert.Empty(exchanges.GetIncomingExchanges());
        game.Step(60);
        if (game.CanTap(RewardsMenu.NextButtonName)) game.Tap(RewardsMenu.NextButtonName);
        FriendsScreensPlaythroughTests.CloseAll(game);
        Assert.Equal(held + 1, player.Device.Server<long>("SELECT quantity FROM items WHERE id_user = @p0 AND template_id = @p1", player.Device.UserId, card));
    }
}

using Duskwold.Playthrough.UI.Screens;
using Duskwold.UI.Main.Installer;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Screens.Collections.Views;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Screens.Events.Views;
using Duskwold.UI.Screens.Rankings.Views;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.UI.Main.ResourceMultipliers;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Screens.WelcomeBack.Views;
using Duskwold.UI.Screens.Witch.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough;

/// <summary>The census's way through the game: from a new player in the first village, each menu opened where a player opens it.</summary>
public static class CensusJourney
{
    /// <summary>Menus the census's way does not open yet, with where a player meets them (their own journeys open them).</summary>
    public static readonly IReadOnlyDictionary<string, string> NotOpened = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["AttackMenu"] = "the witch's attack card, read by chance (RaidPlaythroughTests)",
        ["AttackTargetMenu"] = "the witch's attack card, read by chance (RaidPlaythroughTests)",
        ["AttackSummaryPopup"] = "the end of a raid (RaidPlaythroughTests)",
        ["AttackFinishedPopup"] = "the end of a raid (RaidPlaythroughTests)",
        ["RankingRelativeMenu"] = "the ranking around the player once the server ranks them (RankingPlaythroughTests); on this way the ranking's button shows its notice",
        ["BuildingWorkersMenu"] = "a building's workers from its menu; the first hour's script opens it but taps on before the census looks (FirstHourPlaythroughTests)",
        ["TierUpMenu"] = "a building's tier step; the first hour's script opens it but taps on before the census looks (FirstHourPlaythroughTests)",
        ["UpgradeVillagePopup"] = "a chapter's quests claimed; the first hour's script opens it but taps on before the census looks (FirstHourPlaythroughTests)",
        ["BattleUnitInfoPopup"] = "a unit tapped in a battle (EventBattlePlaythroughTests)",
        ["RotatingEventSpinMenu"] = "the weekly event's chest building (EventPlaythroughTests)",
        ["PremiumPassPopup"] = "the weekly event's premium pass popup, from the event menu's pass button (EventPlaythroughTests, EventScreensTests)",
        ["RankingMenu"] = "the weekly event's ranking (RankingPlaythroughTests)",
        ["RankingRewardsMenu"] = "an ended event's prizes (RankingPlaythroughTests)",
        ["DungeonMenu"] = "a dungeon's point on the map (DungeonScreensPlaythroughTests)",
        ["DungeonDoorPopup"] = "a dungeon's door (DungeonScreensPlaythroughTests)",
        ["DungeonSkillCheckPopup"] = "a dungeon's skill check (DungeonScreensPlaythroughTests)",
        ["DungeonTreasurePopup"] = "a dungeon's treasure (DungeonScreensPlaythroughTests)",
        ["DungeonPurchaseHeroSlotPopup"] = "a dungeon party's locked slot (DungeonScreensPlaythroughTests)",
        ["BlessingSelectionPopup"] = "a dungeon's blessing (DungeonScreensPlaythroughTests)",
        ["PointOfInterestPopup"] = "an adventure come to the map (PointsOfInterestPlaythroughTests)",
        ["ExchangeMenu"] = "a trade proposed to a friend (ExchangesPlaythroughTests)",
        ["SelectCardPopup"] = "a card picked for a trade (ExchangesPlaythroughTests)",
        ["NotAvailableBuildJobsMenu"] = "every builder busy (BuildingPanelsPlaythroughTests)",
        ["SpendCurrencyPopup"] = "a price short of resources (SpendCurrencyPopupPlaythroughTests)",
        ["ConfirmSpendGemsPopup"] = "a job finished for gems (BuildingPanelsPlaythroughTests)",
        ["RewardsMenu"] = "a reward screen after a claim (QuestsPlaythroughTests)",
        ["InventoryItemInfoPopup"] = "an item of the inventory tapped (ChestsPlaythroughTests)",
        ["FullscreenOfferMenu"] = "the village's offer shown in turn (ShopPlaythroughTests)",
        ["TithePopup"] = "the tithe of a completed village (TithePlaythroughTests)",
        ["VipPopup"] = "the bard from the third village on (VideosScreenshotTests)",
        ["BoardMenu"] = "a tutorial's notice board, put up by its script, and the census plays with the tutorials off (TutorialCommandsTests)",
        ["WitchDeckMenu"] = "the burger's witch deck opens with the witch's fusion tutorial, and the census plays with the tutorials off (WitchDeckPlaythroughTests)",
        ["WitchVideoPopup"] = "the witch's video card, read by chance (WitchPlaythroughTests)",
        ["WitchChronomancyVideoPopup"] = "the witch's chronomancy card, read by chance (WitchPlaythroughTests)",
        ["ShopMenuNew"] = "the shop's tabbed layout, shown only when the server's \"SHOP_TYPE\" is \"new\"; the census's server gives the old one (ShopScreenTests, ShopPlaythroughTests)",
    };

    /// <summary>Faults the census finds and leaves to their screens' owners, by a part of the line it reports, with why.</summary>
    public static readonly IReadOnlyDictionary<string, string> KnownFaults = new Dictionary<string, string>(StringComparer.Ordinal)
    {
    };

    /// <summary>
    /// A new player's game played along the census's way, each menu looked at as it settles; with
    /// <paramref name="picturePath"/> (in the window) each is also drawn to the file it names. Answers the census and
    /// the menus the game registers.
    /// </summary>
    public static (Census Census, IReadOnlyList<string> Registered, IReadOnlyList<string> Failures) Run(bool window = false, Func<string, string>? picturePath = null)
    {
        using var player = new VillagePlayer(window);
        var census = new Census(player) { PicturePath = picturePath };
        TheFirstHour(player, census);
        AroundTheVillage(player.Game, census);
        var registered = Census.Registered(player.Game);
        player.Quit();

        // a second player completes the first village early and goes on from there
        using var traveller = new VillagePlayer(window);
        traveller.Start();
        census.Follow(traveller);
        OnTheIslands(traveller, census);
        TheWeeklyEvent(traveller.Game, census);
        traveller.Quit();
        return (census, registered, [.. player.Failures(), .. traveller.Failures()]);
    }

    /// <summary>The first hour's own script: the building menus, the workers, the castle's room, the tier up, the
    /// starter chest, the quests and the village grown, then a quit and a return.</summary>
    private static void TheFirstHour(VillagePlayer player, Census census)
    {
        foreach (var step in FirstHourScript.Steps)
        {
            step.Play(player);
            census.Attach();
        }
        player.Game.StepUntil(() => player.Game.CanTap("HeroesButton"), maxFrames: 600, what: "the village's main screen");
    }

    /// <summary>The footer's, the header's and the burger's menus of the first village, and the heroes and the castle.</summary>
    private static void AroundTheVillage(CityTour game, Census census)
    {
        // the witch reads for the monster eyes the village gathers
        game.AdvanceClocks(TimeSpan.FromHours(2));
        // the reading turns its row before it can be claimed, which closes the witch
        census.Visit("WitchMenu", () => TapWhenShown(game, "WitchButton"), close: () =>
        {
            game.StepUntil(() => game.Game<DuskwoldUISystem>()!.TopmostMenu is WitchMenu { IsDrawFinished: true }, maxFrames: 600, what: "the witch's row turned");
            TapWhenShown(game, WitchMenu.ClaimButtonName);
        });
        census.Visit("QuestsMenu", () => game.Tap("QuestsButton"));
        census.Visit("PrestigeMenu", () => game.Tap("MapButton"), inside: () =>
            census.Visit("PrestigeInfoMenu", () => MapTour.OpenTheRegion(game, MineTour.Islands)));
        census.Visit("BurgerMenu", () => game.Tap(MainScreensBuilder.BurgerButtonName));
        foreach (var (menu, button) in new[]
                 {
                     ("SettingsMenu", "BurgerSettingsButton"), ("MailMenu", "BurgerInboxButton"),
                     ("InventoryMenu", "BurgerInventoryButton"),
                 })
            census.Visit(menu, () => FromTheBurger(game, census, button));
        // the animals' collection with the starter chest's cards, and one of them enlarged
        census.Visit("CollectionsListMenu", () => FromTheBurger(game, census, "BurgerCollectionsButton"), inside: () =>
            census.Visit("CollectionCardsMenu", () => TapWhenShown(game, CollectionsListItemWidget.NamePrefix + "ANIMALS"), inside: () =>
                census.Visit("CollectionCardsInfoPopup", () => TapWhenShown(game, CollectionCardWidget.NamePrefix + ChestsScript.StarterCards[0]))));
        census.Visit("ShopMenu", () => game.Tap("FooterShopButton"));
        census.Visit("BuildingWorkersGeneralMenu", () => game.Tap(MainScreensBuilder.VillagersButtonName));
        census.Visit("WidgetGalleryMenu", () => game.PressKey(Duskwold.Engine.Backends.Key.F2));
        census.Visit("HeroesMenu", () => game.Tap("HeroesButton"), inside: () =>
            census.Visit("HeroPopup", () => TapWhenShown(game, HeroCardWidget.NamePrefix + ChestsScript.Warrior)));
        TapWhenShown(game, MainScreensBuilder.CastleButtonName);
        game.StepUntil(() => game.Game<ICastleSystem>() is { IsCastlePhase: true }, maxFrames: 600, what: "the castle on screen");
        census.Visit("CastleRoomMenu", () => TapWhenShown(game, CastleMainMenu.PlatePrefix + "THRONE_ROOM"), inside: () =>
            census.Visit("HeroSelectionPopup", () => TapWhenShown(game, CastleRoomMenu.HeroSlotButtonName)));
        TapWhenShown(game, CastleMainMenu.LeaveButtonName);
        game.StepUntil(() => game.CanTap("HeroesButton"), maxFrames: 600, what: "back in the village");
    }

    /// <summary>The first village completed and left by the map for the islands: the mine, the boosts, the friends,
    /// and after three hours away the welcome back.</summary>
    private static void OnTheIslands(VillagePlayer player, Census census)
    {
        MineTour.ReachTheMine(player);
        var game = player.Game;
        census.Visit("MineMenu", () => MineTour.OpenTheMine(game));
        census.Visit("ResourceMultipliersMenu", () => TapWhenShown(game, ResourceMultipliersView.ButtonName));
        OnTheFriendsScreen(game, census);

        player.Quit();
        player.StayAway(TimeSpan.FromHours(3));
        player.Start();
        game = player.Game;
        census.Attach();
        census.Visit("WelcomeBackMenu", () => game.StepUntil(() => game.TryFind(WelcomeBackMenu.ClaimButtonName) is { Interactable: true }, what: "the welcome-back screen"),
            close: () => game.Tap(WelcomeBackMenu.ClaimButtonName));
    }

    /// <summary>On to the third village, where the week's event opens: its menu and ranking, its city and a battle won.</summary>
    private static void TheWeeklyEvent(CityTour game, Census census)
    {
        game.StepUntil(() => game.IsPlayingIn(MineTour.Islands) && game.Game<DuskwoldUISystem>()!.TopmostMenu is null, what: "the islands' main screen");
        EventJourneyPlaythroughTests.ReachTheEventButton(game, from: MineTour.Islands);
        census.Visit("RotatingEventsMenu", () => game.Tap(MainScreensBuilder.RotatingEventButtonName),
            inside: () =>
            {
                // the first look at the ranking explains it in a notice over the ranking itself
                census.Visit("RankingNoticePopup", () => TapWhenShown(game, RankingOverviewWidget.ButtonName));
            },
            close: () => TapWhenShown(game, RotatingEventsMenu.EnterButtonName));
        game.StepUntil(() => game.IsPlayingIn("CITY_50") && game.CanTap(MainScreensBuilder.EventBattleButtonName), maxFrames: 3000, what: "arriving in the event city");
        // the week's army, as the event's journey gives it after its barracks' first soldiers
        game.OnMainThread(() => game.Game<IBattleSystem>()!.PlayerArmy.AddUnits("SOLDIER", 40));
        census.Visit("BattleMenu", () => game.Tap(MainScreensBuilder.EventBattleButtonName), inside: () =>
        {
            var visual = game.Game<IVisualBattleSystem>()!;
            game.StepUntil(() => visual.Phase == eBattlePhase.Preparation && game.CanTap(BattleMenu.AutoDeployButtonName), 600, "the battle's preparation");
            game.Tap(BattleMenu.AutoDeployButtonName);
            game.Tap(BattleMenu.StartButtonName);
            game.Tap(BattleMenu.SpeedButtonName);
            game.Tap(BattleMenu.SpeedButtonName);
            census.Visit("BattleResultPopup", () => game.StepUntil(() => game.CanTap(BattleResultPopup.ClaimButtonName), 60 * 150, "the victory"),
                close: () => game.Tap(BattleResultPopup.ClaimButtonName));
            game.StepUntil(() => visual.Phase == eBattlePhase.Preparation && game.CanTap(BattleMenu.BackButtonName), 600, "the next battle set up");
        }, close: () => game.Tap(BattleMenu.BackButtonName));
    }

    /// <summary>A nick chosen, a neighbour asked to be a friend and, once he answers, his profile.</summary>
    private static void OnTheFriendsScreen(CityTour game, Census census)
    {
        void OpenFriends() => FromTheBurger(game, census, "BurgerFriendsButton");
        census.Visit("FriendsMenu", OpenFriends, inside: () =>
        {
            game.Tap(FriendsMenu.NickFieldName);
            game.Type("anna");
            game.Tap(FriendsMenu.AcceptNickButtonName);
            game.StepUntil(() => game.CanTap(FriendsMenu.AddFriendButtonName), what: "the chosen nick");
            census.Visit("AvatarPickerPopup", () => game.Tap(FriendsMenu.AvatarButtonName));
            census.Visit("AddFriendPopup", () => game.Tap(FriendsMenu.AddFriendButtonName), inside: () =>
            {
                game.Tap(AddFriendPopup.NickFieldName);
                game.Type("aldric#1000");
                game.Tap(AddFriendPopup.AddButtonName);
                game.StepUntil(() => game.TryFind(AddFriendPopup.StatusLabelName)?.Text is { Length: > 0 }, what: "the request sent");
            });
        });
        game.AdvanceClocks(TimeSpan.FromMinutes(6));
        game.StepUntil(() => game.Game<IFriendsService>()!.FriendsCount == 1, what: "the neighbour's answer");
        census.Visit("FriendsMenu", OpenFriends, inside: () =>
            census.Visit("FriendProfilePopup", () => TapWhenShown(game, FriendsListItemWidget.NamePrefix + "ALDRIC#1000"), inside: () =>
                // the trade he proposed with his answer
                census.Visit("ExchangeDoneMenu", () => TapWhenShown(game, FriendProfilePopup.TradeResultButtonName))));
    }

    /// <summary>Opens the burger menu from the header and taps one of its rows.</summary>
    private static void FromTheBurger(CityTour game, Census census, string button)
    {
        game.Tap(MainScreensBuilder.BurgerButtonName);
        census.WaitFor("BurgerMenu");
        TapWhenShown(game, button);
    }

    private static void TapWhenShown(CityTour game, string name)
    {
        game.StepUntil(() => game.CanTap(name), maxFrames: 600, what: name + " answering taps");
        game.Tap(name);
    }
}

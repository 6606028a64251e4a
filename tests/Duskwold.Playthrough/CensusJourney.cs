using Duskwold.Playthrough.UI.Screens;
using Duskwold.UI.Main.Installer;
using Duskwold.UI.Screens.Castle.Views;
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
        ["BattleMenu"] = "the weekly event's battles in the third village (EventBattlePlaythroughTests)",
        ["BattleResultPopup"] = "a battle's end (EventBattlePlaythroughTests)",
        ["BattleUnitInfoPopup"] = "a unit tapped in a battle (EventBattlePlaythroughTests)",
        ["RotatingEventsMenu"] = "the weekly event from the third village on (EventJourneyPlaythroughTests)",
        ["RotatingEventSpinMenu"] = "the weekly event's chest building (EventPlaythroughTests)",
        ["RankingMenu"] = "the weekly event's ranking (RankingPlaythroughTests)",
        ["RankingRelativeMenu"] = "the weekly event's ranking (RankingPlaythroughTests)",
        ["RankingRewardsMenu"] = "an ended event's prizes (RankingPlaythroughTests)",
        ["RankingNoticePopup"] = "an ended event's prizes (RankingPlaythroughTests)",
        ["DungeonMenu"] = "a dungeon's point on the map (DungeonScreensPlaythroughTests)",
        ["DungeonDoorPopup"] = "a dungeon's door (DungeonScreensPlaythroughTests)",
        ["DungeonSkillCheckPopup"] = "a dungeon's skill check (DungeonScreensPlaythroughTests)",
        ["DungeonTreasurePopup"] = "a dungeon's treasure (DungeonScreensPlaythroughTests)",
        ["DungeonPurchaseHeroSlotPopup"] = "a dungeon party's locked slot (DungeonScreensPlaythroughTests)",
        ["BlessingSelectionPopup"] = "a dungeon's blessing (DungeonScreensPlaythroughTests)",
        ["PointOfInterestPopup"] = "an adventure come to the map (PointsOfInterestPlaythroughTests)",
        ["ExchangeMenu"] = "a trade with a friend (ExchangesPlaythroughTests)",
        ["ExchangeDoneMenu"] = "a trade answered (ExchangesPlaythroughTests)",
        ["SelectCardPopup"] = "a card picked for a trade (ExchangesPlaythroughTests)",
        ["MineMenu"] = "the islands' mine once the old excavation stands (MinePlaythroughTests)",
        ["TierUpMenu"] = "a building at the last level of its tier (BuildingPanelsPlaythroughTests)",
        ["BuildingWorkersMenu"] = "a building's workers (BuildingPanelsPlaythroughTests)",
        ["NotAvailableBuildJobsMenu"] = "every builder busy (BuildingPanelsPlaythroughTests)",
        ["SpendCurrencyPopup"] = "a price short of resources (SpendCurrencyPopupPlaythroughTests)",
        ["ConfirmSpendGemsPopup"] = "a job finished for gems (BuildingPanelsPlaythroughTests)",
        ["UpgradeVillagePopup"] = "a chapter's quests claimed (FirstHourPlaythroughTests)",
        ["RewardsMenu"] = "a reward screen after a claim (QuestsPlaythroughTests)",
        ["InventoryItemInfoPopup"] = "an item of the inventory tapped (ChestsPlaythroughTests)",
        ["CollectionCardsInfoPopup"] = "a collection's card tapped (ChestsPlaythroughTests)",
        ["FullscreenOfferMenu"] = "the village's offer shown in turn (ShopPlaythroughTests)",
        ["TithePopup"] = "the tithe of a completed village (TithePlaythroughTests)",
        ["VipPopup"] = "the bard from the third village on (VideosScreenshotTests)",
        ["WitchVideoPopup"] = "the witch's video card, read by chance (WitchPlaythroughTests)",
        ["WitchChronomancyVideoPopup"] = "the witch's chronomancy card, read by chance (WitchPlaythroughTests)",
    };

    /// <summary>
    /// A new player's game played along the census's way, each menu looked at as it settles; with
    /// <paramref name="picturePath"/> (in the window) each is also drawn to the file it names. Answers the census and
    /// the menus the game registers.
    /// </summary>
    public static (Census Census, IReadOnlyList<string> Registered, IReadOnlyList<string> Failures) Run(bool window = false, Func<string, string>? picturePath = null)
    {
        using var player = new VillagePlayer(window);
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        game.StepUntil(() => game.CanTap("HeroesButton"), maxFrames: 600, what: "the village's main screen");
        var census = new Census(player) { PicturePath = picturePath };
        Play(player, census);
        var registered = Census.Registered(player.Game);
        player.Quit();
        return (census, registered, player.Failures());
    }

    private static void Play(VillagePlayer player, Census census)
    {
        var game = player.Game;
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
                     ("SettingsMenu", "BurgerSettingsButton"), ("MailMenu", "BurgerInboxButton"), ("WitchDeckMenu", "BurgerWitchDeckButton"),
                 })
            census.Visit(menu, () => FromTheBurger(game, census, button));
        census.Visit("ShopMenu", () => game.Tap("FooterShopButton"));
        census.Visit("BuildingWorkersGeneralMenu", () => game.Tap(MainScreensBuilder.VillagersButtonName));
        census.Visit("WidgetGalleryMenu", () => game.PressKey(Duskwold.Engine.Backends.Key.F2));
        census.Visit("BuildingMenu", () => BuildingMenuTour.TapBuilding(game, "C01_SAWMILL"));

        // the starter chest from the inventory: its contents, the opening, and the collection its cards go to
        ChestsScript.OpenTheStarterChest(player);
        census.Visit("HeroesMenu", () => game.Tap("HeroesButton"), inside: () =>
            census.Visit("HeroPopup", () => TapWhenShown(game, HeroCardWidget.NamePrefix + ChestsScript.Warrior)));
        TapWhenShown(game, MainScreensBuilder.CastleButtonName);
        game.StepUntil(() => game.Game<ICastleSystem>() is { IsCastlePhase: true }, maxFrames: 600, what: "the castle on screen");
        census.Visit("CastleRoomMenu", () => TapWhenShown(game, CastleMainMenu.PlatePrefix + "THRONE_ROOM"), inside: () =>
            census.Visit("HeroSelectionPopup", () => TapWhenShown(game, CastleRoomMenu.HeroSlotButtonName)));
        TapWhenShown(game, CastleMainMenu.LeaveButtonName);
        game.StepUntil(() => game.CanTap("HeroesButton"), maxFrames: 600, what: "back in the village");


        // the first village completed, the map's Travel to the islands
        MapTour.CompleteTheFirstVillage(game);
        MapTour.OpenTheMap(game);
        MapTour.TravelToTheIslands(game);
        census.Visit("ResourceMultipliersMenu", () => TapWhenShown(game, ResourceMultipliersView.ButtonName));
        OnTheFriendsScreen(game, census);

        // away for three hours: the welcome back
        player.Quit();
        player.StayAway(TimeSpan.FromHours(3));
        player.Start();
        game = player.Game;
        census.Attach();
        census.Visit("WelcomeBackMenu", () => game.StepUntil(() => game.TryFind(WelcomeBackMenu.ClaimButtonName) is { Interactable: true }, what: "the welcome-back screen"),
            close: () => game.Tap(WelcomeBackMenu.ClaimButtonName));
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
            census.Visit("FriendProfilePopup", () => TapWhenShown(game, FriendsListItemWidget.NamePrefix + "ALDRIC#1000")));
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

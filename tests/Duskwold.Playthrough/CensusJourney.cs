using Duskwold.Playthrough.UI.Screens;
using Duskwold.UI.Main.Installer;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.UI.Main.ResourceMultipliers;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Screens.WelcomeBack.Views;

namespace Duskwold.Playthrough;

/// <summary>The census's way through the game: from a new player in the first village, each menu opened where a player opens it.</summary>
public static class CensusJourney
{
    /// <summary>Menus the census does not open, with the reason.</summary>
    public static readonly IReadOnlyDictionary<string, string> NotOpened = new Dictionary<string, string>(StringComparer.Ordinal)
    {
    };

    public static void Play(VillagePlayer player, Census census)
    {
        var game = player.Game;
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
        census.Visit("BuildingMenu", () => BuildingMenuTour.TapBuilding(game, "C01_SAWMILL"), inside: () =>
        {
            game.Tap(BuildingMenuBuilder.ImproveButtonName);
            census.Visit("ConfirmSpendGemsPopup", () => TapWhenShown(game, BuildingMenuBuilder.FinishButtonName));
        });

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
        census.Visit("WitchMenu", () => game.Tap("WitchButton"));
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

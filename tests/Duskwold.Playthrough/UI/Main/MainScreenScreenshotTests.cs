using Duskwold.Engine.Assets;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Server.Save;
using Duskwold.UI.Screens.Hud.Footer;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.Hud.Notifications;
using Duskwold.UI.Screens.Hud.Settings;
using Duskwold.UI.Shell.Navigation;
using Duskwold.UI.Shell.Popups;
namespace Duskwold.Playthrough.UI.Main;

/// <summary>The village's main screen in the window: header and footer, a gem confirmation, a spend-currency and a coming-later popup over it, the burger and settings menus and the version's notes.</summary>
[Collection(WindowCollection.Name)]
public sealed class MainScreenScreenshotTests
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "duskwold-main-screen-" + Environment.ProcessId);

    [ScreenshotFact]
    public void The_main_screen_and_its_popups_are_drawn()
    {
        Directory.CreateDirectory(Folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == "CITY_01" && tour.Game<ISaveService>() is { IsSavingEnabled: true }
            && tour.Game<ITravelService>() is { IsTravelling: false } && tour.Game<Kernel>() is { changingMainScene: false }, what: "entering the first city");
        tour.Game<ICurrencyService>()!.Add("wood", 1250);
        tour.Game<ICurrencyService>()!.Add("gold", 80);
        var notifications = tour.Game<INotificationsService>()!;
        notifications.NotifyWithTimeOut("bard", eNotificationType.VIP_ACTIVATED, 60f, () => 30f);
        // two buildings finished make an entry each; two adventures on the map make one entry with its count
        foreach (var building in new[] { "C01_FARM", "C01_SAWMILL" })
            notifications.Notify(tour.Game<IBuildingsSystem>()!.Find(building)!, eNotificationType.BUILDING_UPGRADED);
        var room = tour.Game<ICastleSystem>()!.Rooms.First();
        notifications.Notify(room, eNotificationType.CASTLEROOM_UPGRADED);
        foreach (var adventure in new[] { "first", "second" })
            notifications.Notify(adventure, eNotificationType.ADVENTURE_AVAILABLE);
        tour.Step(90);
        Shoot(tour, "main_screen");
        // the tallest footer column unfolded over the quest strip, and the travel one over the notifications' strip
        foreach (var (column, button) in new[] { ("INVENTORY", "FooterButton_COLLECTIONS_LIST"), ("TRAVEL", "FooterButton_PRESTIGE") })
        {
            tour.Tap(MainScreensBuilder.FoldableName(column));
            ShootOnceTappable(tour, button, "footer_column_" + column.ToLowerInvariant());
            tour.Tap(MainScreensBuilder.FoldableName(column));
            tour.StepUntil(() => tour.TryFind(button) is null, maxFrames: 600, what: "the column folded");
        }

        var ui = tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!;
        foreach (var (kind, source) in new[] { (eNotificationType.BUILDING_UPGRADED, "C01_FARM"), (eNotificationType.CASTLEROOM_UPGRADED, room.Id) })
        {
            tour.Tap(NotificationsWidget.EntryPrefix + kind + "_" + source);
            ShootOnceTappable(tour, NotificationPopup.CloseButtonName, "notification_" + kind.ToString().ToLowerInvariant());
            tour.Tap(NotificationPopup.CloseButtonName);
            WaitForTheMainScreen(tour, ui, "the notification popup closed");
        }
        // one gem, which the popup counts in the singular
        tour.Game<IPurchasePopups>()!.ConfirmSpendGems(1, _ => { });
        ShootOnceTappable(tour, PopupLayer.CancelButtonName, "gem_confirmation");
        Assert.Equal(ConfirmSpendGemsPopup.Id, ui.TopmostMenu?.MenuId);
        tour.Tap(PopupLayer.CancelButtonName);
        WaitForTheMainScreen(tour, ui, "the gem confirmation closed");

        var spend = ui.GetMenuController<SpendCurrencyPopupController>()!;
        spend.ShowMenu(new SpendCurrencyPopupData(CurrencyConstants.CURRENCY_GEMS, "Heroes", "KNIGHT")
        {
            titleText = "Wake the knight?",
            messageText = "The knight rests for {0} more. Wake them now?",
            currencyAmountGetter = () => 12,
            autoCloseRemainingTimeGetter = () => 3725f,
        });
        ShootOnceTappable(tour, SpendCurrencyPopup.RejectButtonName, "spend_currency");
        tour.Tap(SpendCurrencyPopup.RejectButtonName);
        WaitForTheMainScreen(tour, ui, "the spend popup closed");

        // every button of this build has its screen: the popup that would stand in for a missing one is asked for itself
        tour.Game<NavigationUIService>()!.ShowComingLater("The tavern");
        ShootOnceTappable(tour, PopupLayer.CloseButtonName, "coming_later");
        tour.Tap(PopupLayer.CloseButtonName);
        tour.StepUntil(() => tour.TryFind(NavigationUIService.ComingLaterPopupName) == null, what: "the coming-later popup closed");

        // a message longer than its popup scrolls from its top, a fade at its foot
        tour.Game<PopupLayer>()!.ShowMessage("LongMessage", "News from the road",
            string.Concat(Enumerable.Repeat("The storm took the bridge and the road to the mill; the carts wait at the ford. ", 8)), "OK");
        ShootOnceTappable(tour, PopupLayer.CloseButtonName, "long_message");
        tour.Tap(PopupLayer.CloseButtonName);
        tour.StepUntil(() => tour.TryFind("LongMessage") == null, what: "the long message closed");
        WaitForTheMainScreen(tour, ui, "the main screen free again");

        tour.Tap(MainScreensBuilder.BurgerButtonName);
        ShootOnceTappable(tour, "BurgerSettingsButton", "burger_menu");
        // the player's things one tap apart on the footer's secondary bar, the open one marked (the roster greyed in
        // the first village)
        tour.Tap("BurgerInventoryButton");
        ShootOnceTappable(tour, MainScreensBuilder.BackButtonName, "inventory_secondary_bar");
        tour.Tap(FooterSecondaryBarWidget.ObjectName("COLLECTIONS_LIST"));
        tour.StepUntil(() => ui is { TopmostMenu.MenuId: "COLLECTIONS_LIST", IsTransitioning: false }, what: "the collections from the secondary bar");
        ShootOnceTappable(tour, MainScreensBuilder.BackButtonName, "collections_secondary_bar");
        tour.Tap(MainScreensBuilder.BackButtonName);
        WaitForTheMainScreen(tour, ui, "the collections closed by the footer's back");
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.StepUntil(() => tour.CanTap("BurgerSettingsButton"), what: "the burger menu again");
        tour.Tap("BurgerSettingsButton");
        tour.StepUntil(() => ui is { TopmostMenu.MenuId: SettingsMenu.Id, IsTransitioning: false }, what: "the settings menu");
        tour.Step(40);
        Shoot(tour, "settings_menu");
        tour.Tap(SettingsMenu.PatchNotesButtonName);
        ShootOnceTappable(tour, PopupLayer.CloseButtonName, "patch_notes");
    }

    /// <summary>Waits until <paramref name="button"/> answers a tap (what shows it may take frames of its own), lets the
    /// opening settle and takes the picture.</summary>
    private static void ShootOnceTappable(CityTour tour, string button, string name)
    {
        tour.StepUntil(() => tour.CanTap(button), what: $"\"{button}\" shown");
        tour.Step(20);
        Shoot(tour, name);
    }

    private static void WaitForTheMainScreen(CityTour tour, Duskwold.UI.Framework.Game.DuskwoldUISystem ui, string what) =>
        tour.StepUntil(() => ui is { TopmostMenu: null, IsTransitioning: false } && tour.CanTap(MainScreensBuilder.BurgerButtonName), what: what);

    private static void Shoot(CityTour tour, string name)
    {
        var path = Path.Combine(Folder, name + ".png");
        Assert.True(tour.Screenshot(path, out var error), error);
        var shot = PngCodec.Decode(File.ReadAllBytes(path));
        Assert.True(shot.Width > 0);
    }
}

using Duskwold.Engine.Assets;
using Duskwold.Framework.Kernel;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Server.Save;
using Duskwold.UI.Main.Installer;
using Duskwold.UI.Main.Popups;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>The village's main screen in the window: header and footer, a gem confirmation, a spend-currency and a coming-later popup over it, the burger and settings menus.</summary>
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
        notifications.Notify("farm", eNotificationType.BUILDING_UPGRADED);
        tour.Step(90);
        Shoot(tour, "main_screen");

        tour.Game<IPurchasePopups>()!.ConfirmSpendGems(25, _ => { });
        tour.Step(20);
        Assert.Equal(ConfirmSpendGemsPopup.Id, tour.Game<Velmora.Duskwold.Modules.UI.Domain.Runtime.DuskwoldUISystem>()!.TopmostMenu?.MenuId);
        Shoot(tour, "gem_confirmation");
        tour.Tap(PopupLayer.CancelButtonName);
        tour.Step(20);

        var spend = tour.Game<Velmora.Duskwold.Modules.UI.Domain.Runtime.DuskwoldUISystem>()!.GetMenuController<SpendCurrencyPopupController>()!;
        spend.ShowMenu(new SpendCurrencyPopupData(CurrencyConstants.CURRENCY_GEMS, "Heroes", "KNIGHT")
        {
            titleText = "Wake the knight?",
            messageText = "The knight rests for {0} more. Wake them now?",
            currencyAmountGetter = () => 12,
            autoCloseRemainingTimeGetter = () => 3725f,
        });
        tour.Step(20);
        Shoot(tour, "spend_currency");
        tour.Tap(SpendCurrencyPopup.RejectButtonName);
        tour.Step(20);

        tour.Tap("WitchButton");
        tour.Step(5);
        Shoot(tour, "coming_later");
        tour.Tap(PopupLayer.CloseButtonName);
        tour.Step();

        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.Step(40);
        Shoot(tour, "burger_menu");
        tour.Tap("BurgerSettingsButton");
        tour.Step(40);
        Shoot(tour, "settings_menu");
    }

    private static void Shoot(CityTour tour, string name)
    {
        var path = Path.Combine(Folder, name + ".png");
        Assert.True(tour.Screenshot(path, out var error), error);
        var shot = PngCodec.Decode(File.ReadAllBytes(path));
        Assert.True(shot.Width > 0);
    }
}

using Duskwold.Engine.Assets;
using Duskwold.Framework.Kernel;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Server.Save;
using Duskwold.UI.Main.Installer;
using Duskwold.UI.Main.Popups;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>The village's main screen in the window: header and footer, a gem confirmation and a coming-later popup over it, the burger and settings menus.</summary>
[Collection(WindowCollection.Name)]
public sealed class MainScreenScreenshotTests
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "duskwold-main-screen");

    [DisplayFact]
    public void The_main_screen_and_its_popups_are_drawn()
    {
        Directory.CreateDirectory(Folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == "CITY_01" && tour.Game<ISaveService>() is { IsSavingEnabled: true }
            && tour.Game<ITravelService>() is { IsTravelling: false } && tour.Game<Kernel>() is { changingMainScene: false }, what: "entering the first city");
        tour.Game<ICurrencyService>()!.Add("wood", 1250);
        tour.Game<ICurrencyService>()!.Add("gold", 80);
        tour.Step(90);
        Shoot(tour, "main_screen");

        tour.Game<IPurchasePopups>()!.ConfirmSpendGems(25, _ => { });
        tour.Step(5);
        Assert.NotNull(tour.TryFind(PurchasePopups.ConfirmPopupName));
        Shoot(tour, "gem_confirmation");
        tour.Tap(PopupLayer.CancelButtonName);
        tour.Step();

        tour.Tap("HeroesButton");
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

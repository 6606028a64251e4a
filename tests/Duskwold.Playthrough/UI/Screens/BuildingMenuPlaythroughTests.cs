using Duskwold.Framework.Kernel;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Server.Save;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough.UI.Screens;

/// <summary>The building menu as a player meets it: a tap on a building in the city opens it, and it levels the building up.</summary>
[Collection(WholeGameCollection.Name)]
public sealed class BuildingMenuPlaythroughTests
{
    [Fact]
    public void A_tap_on_a_producer_opens_its_menu_and_its_improve_button_levels_it_up()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var currencies = tour.Game<ICurrencyService>()!;
        currencies.Add("wood", 5000);
        currencies.Add("gold", 5000);
        currencies.Add("food", 5000);
        var sawmill = tour.Game<IBuildingsSystem>()!.Find("C01_SAWMILL")!;
        var level = sawmill.Model.Level;

        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        var ui = tour.Game<DuskwoldUISystem>()!;
        Assert.True(ui.IsMenuOpened(BuildingMenu.Id), tour.Output);
        var menu = BuildingMenuTour.Menu(tour);
        Assert.Equal("C01_SAWMILL", menu.BuildingId);
        Assert.Equal("Old Sawmill", menu._headerWidget!._titleLabel!.Value);
        Assert.Equal("CanLevelUp", menu._levelUpWidget!.CurrentState!.StateID);
        Assert.True(menu._producerWidget!.SceneObject.ActiveSelf);
        Assert.True(menu.CameraOffset() > 0, "offset " + menu.CameraOffset());

        var wood = currencies.Get("wood");
        tour.Tap(BuildingMenuBuilder.ImproveButtonName);
        tour.Step(5);
        Assert.Equal(level + 1, sawmill.Model.Level);
        Assert.True(currencies.Get("wood") < wood);
        Assert.Equal(tour.Game<IBuildingsUIModelsService>()!.GetLevelModel("C01_SAWMILL")!.CurrentLevelFormatted,
            ((BuildingLevelUpWidgetCanLevelUpState)menu._levelUpWidget.CurrentState!)._levelLabel!.Value);

        // another building tapped over the open menu takes its place, without a hide and show
        BuildingMenuTour.TapBuilding(tour, "C01_FARM");
        Assert.Equal("C01_FARM", menu.BuildingId);
        Assert.Equal("Meadow Farm", menu._headerWidget._titleLabel.Value);

        tour.Tap(BuildingMenuBuilder.CloseButtonName);
        tour.Step(30);
        Assert.False(ui.IsMenuOpened(BuildingMenu.Id));
    }
}

using Duskwold.Modules.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>The busy-builders screen over the real buildings and builders: one row for every build that runs, however
/// many builders the configuration gives; more than the list shows at once scroll.</summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class BusyBuildersScreenTests
{
    private static string HouseId(int i) => "HOUSE_" + i;

    /// <summary>As many houses as builders, each being built (20 s of work), the busy screen open over them.</summary>
    private static BuildingMenuFixture Busy(int builders)
    {
        var city = new Config();
        for (var i = 1; i <= builders; i++)
        {
            city.Add(Building(HouseId(i), "House"), Tier(HouseId(i), 1, 1, 20, ["wood"], [5]));
        }

        var fixture = new BuildingMenuFixture(city);
        var world = fixture.World;
        world.Globals.Ints["MAX_BUILD_JOBS"] = builders;
        world.Currencies.Add("wood", 1000);
        for (var i = 1; i <= builders; i++)
        {
            var house = world.Create<HouseController>(HouseId(i));
            _ = house.LevelUpSubController.TryLevelUp(null);
            Assert.True(house.LevelUpSubController.IsJobInProgress);
        }

        var screen = fixture.Screen;
        screen.Controller<NotAvailableBuildJobsMenuController>().ShowMenu();
        screen.StepUntil(() => screen.CanTap(NotAvailableBuildJobsMenu.CloseButtonName), "the busy-builders screen");
        return fixture;
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    public void Every_running_build_has_its_row_and_more_than_three_scroll_to_the_last(int builders, bool scrolls)
    {
        using var fixture = Busy(builders);
        var screen = fixture.Screen;
        var menu = (NotAvailableBuildJobsMenu)screen.Controller<NotAvailableBuildJobsMenuController>().View;
        var ids = Enumerable.Range(1, builders).Select(HouseId).ToList();

        Assert.Equal(ids, menu.Rows.Where(r => r.SceneObject.ActiveSelf).Select(r => r.Model!.Id));
        Assert.Equal(scrolls, menu.RowsScroll);
        var last = BuildingInProgressWidget.AcceleratePrefix + ids[^1];
        Assert.True(screen.CanTap(BuildingInProgressWidget.AcceleratePrefix + ids[0]));
        Assert.Equal(!scrolls, screen.CanTap(last));

        if (scrolls)
        {
            // the list dragged up brings the last build under the finger
            var list = screen.Find("Rows").ScreenRect;
            var x = list.Left + 60f;
            screen.Drag(new System.Numerics.Vector2(x, list.Bottom - 20f), new System.Numerics.Vector2(x, list.Top + 20f), frames: 20);
            screen.StepUntil(() => screen.CanTap(last), "the last build scrolled into view", 240);
        }

        // finishing the last build for gems frees a builder and the screen closes itself
        screen.Tap(last);
        screen.StepUntil(() => !screen.Menus.IsMenuOpened(NotAvailableBuildJobsMenu.Id), "the screen closing with a builder free", 240);
        Assert.True(fixture.World.Buildings.Find(ids[^1])!.Model.IsBuilt);
        Assert.Single(fixture.World.Gems.Spent);
    }
}

using Duskwold.Content.Buildings;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Cities.Views;

namespace Duskwold.Playthrough;

/// <summary>The first city's plots show their buildings as the buildings stand, and a build job puts up the scaffolding.</summary>
public sealed class BuildingViewsPlaythroughTests
{
    [Fact]
    public void Every_plot_of_the_first_city_shows_its_building_and_a_build_job_shows_the_scaffolding()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == "CITY_01" && tour.Game<Kernel>() is { changingMainScene: false }, what: "entering the first city");
        tour.Step(2);
        var buildings = tour.Game<IBuildingsSystem>()!;
        var views = tour.Loop.Scenes.FindObjectsOfType<BuildingView>();
        Assert.NotEmpty(views);
        // every building of the city has its plot, so showing them all logs no missing view
        Assert.All(buildings.Buildings, b => Assert.True(b.View != null, b.StaticModel.Id + " has no view"));
        Assert.DoesNotContain("#BUILDINGS# trying to update a null view", tour.Output);
        var built = 0;
        foreach (var view in views)
        {
            var building = buildings.Find(view.Id);
            Assert.NotNull(building);
            Assert.Same(view, building.View);
            var plot = view.SceneObject.GetComponent<CityPlotAnchor>()!;
            var expected = BuildingView.SpriteNameOf(plot.BuildingType, building.Model.CurrentTierIndex + 1,
                building.LevelUpSubController.IsJobInProgress ? BuildingsConstants.BUILDING_SUFFIX : "", building.Model.TierProgress);
            Assert.Equal(expected, view.SpriteName);
            Assert.Equal(expected == null, plot.Visual!.ActiveSelf);
            if (building.Model.IsBuilt) built++;
        }
        Assert.True(built > 0, "a new game starts with a built building in the first city");

        var house = views.First(v => buildings.Find(v.Id)!.Model.IsBuilt);
        var controller = buildings.Find(house.Id)!;
        controller.UpdateViewForceSuffix(BuildingsConstants.BUILDING_SUFFIX);
        tour.Step(1);
        Assert.EndsWith(BuildingSprites.BuildingSuffix, house.SpriteName);
        controller.UpdateView();
        tour.Step(1);
        Assert.False(house.SpriteName!.EndsWith(BuildingSprites.BuildingSuffix, StringComparison.Ordinal));
    }
}

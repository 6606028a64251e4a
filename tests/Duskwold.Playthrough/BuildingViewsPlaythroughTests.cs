/*
 * Boots the game headless through a CityTour and compares what the city's plots display with the
 * state of the building models behind them. The first test recomputes each view's sprite name from
 * its building's tier, job and progress, then forces the scaffolding suffix onto a built house and
 * lets a plain update take it off. The second pays for a real timed build, restarts the game in
 * the middle of it and checks both the sprite and the sounds heard since. Both step frames until
 * the city is playable before resolving anything from it.
 */
using Duskwold.Content.Buildings;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Cities.Views;

namespace Duskwold.Playthrough;

/// <summary>The first city's plots show their buildings as the buildings stand, and a build job puts up the scaffolding
/// (also when it comes back from the save).</summary>
public sealed class BuildingViewsPlaythroughTests
{
    [Fact]
    public void Every_plot_of_the_first_city_shows_its_building_and_a_build_job_shows_the_scaffolding()
    {
        using var tour = new CityTour(window: false);
        // The city can be current while the main scene is still changing, so both must hold; a
        // kernel not yet there fails the pattern too and the wait goes on.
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
            // The tier index counts from zero and the sprite's tier from one: a building in its
            // first tier, index 0, passes 1.
            var expected = BuildingView.SpriteNameOf(plot.BuildingType, building.Model.CurrentTierIndex + 1,
                building.LevelUpSubController.IsJobInProgress ? BuildingsConstants.BUILDING_SUFFIX : "", building.Model.TierProgress);
            Assert.Equal(expected, view.SpriteName);
            // The plot's own visual is active exactly when there is no sprite name to show.
            Assert.Equal(expected == null, plot.Visual!.ActiveSelf);
            if (building.Model.IsBuilt) built++;
        }
        Assert.True(built > 0, "a new game starts with a built building in the first city");

        var house = views.First(v => buildings.Find(v.Id)!.Model.IsBuilt);
        var controller = buildings.Find(house.Id)!;
        // No job is started here: the suffix is forced on the view alone, so the plain update
        // below, going by the building's state, drops it again.
        controller.UpdateViewForceSuffix(BuildingsConstants.BUILDING_SUFFIX);
        tour.Step(1);
        Assert.EndsWith(BuildingSprites.BuildingSuffix, house.SpriteName);
        controller.UpdateView();
        tour.Step(1);
        Assert.False(house.SpriteName!.EndsWith(BuildingSprites.BuildingSuffix, StringComparison.Ordinal));
    }

    /// <summary>A build the game was closed in the middle of is still being built when it opens again: its plot shows
    /// the scaffolding, and the start's sound is not played again for it.</summary>
    [Fact]
    public async Task A_city_opened_mid_build_shows_the_scaffolding_without_sounding_a_new_start()
    {
        var audio = new AudioRecorder();
        using var tour = CityTour.Heard(Directory.CreateTempSubdirectory("duskwold-city-").FullName, new SettableClock(), audio);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        // Steps without a build time are left out, and the longest build is taken so that the job
        // outlasts the restart.
        var site = tour.Game<IBuildingsSystem>()!.Buildings
            .Where(b => b.LevelUpSubController.NextLevelBuildDuration > 0 && b.LevelUpSubController.CanLevelUpNoCosts(out _))
            .MaxBy(b => b.LevelUpSubController.NextLevelBuildDuration)!;
        foreach (var (currency, amount) in site.NextLevelCosts)
            tour.Game<ICurrencyService>()!.Add(currency, amount);
        // Paying needs frames to run, so the task is stepped to completion first and the await
        // only reads its result.
        var paid = tour.OnMainThread(() => site.LevelUpSubController.TryLevelUp(null));
        tour.StepUntil(() => paid.IsCompleted, what: "the build paid");
        Assert.True(await paid, site.StaticModel.Id + " could not be built");
        tour.StepUntil(() => audio.Voices.Any(v => v.Clip.Name == nameof(eSound.BuildStarted)), maxFrames: 60, what: "the start's sound");
        // The recorder outlives the restart and keeps its voices; with 5 heard by now, the last
        // check looks from the sixth on.
        var heard = audio.Voices.Count;

        tour.Restart(TimeSpan.Zero);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first city again");
        tour.Step(2);

        // Looked up again by id, because the controller held in site belongs to the game before
        // the restart.
        var building = tour.Game<IBuildingsSystem>()!.Find(site.StaticModel.Id)!;
        Assert.True(building.LevelUpSubController.IsJobInProgress);
        Assert.EndsWith(BuildingSprites.BuildingSuffix, ((BuildingView)building.View!).SpriteName);
        Assert.DoesNotContain(nameof(eSound.BuildStarted), audio.Voices.Skip(heard).Select(v => v.Clip.Name));
    }
}

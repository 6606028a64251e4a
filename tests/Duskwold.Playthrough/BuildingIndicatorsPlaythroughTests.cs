using System.Numerics;
using Duskwold.Content.Buildings.Indicators;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Jobs.Views;

namespace Duskwold.Playthrough;

/// <summary>The panels over the first city's buildings: production over the built producers, none over bare plots until
/// their first job starts, then the job's progress and time until it is done.</summary>
[Collection(WholeGameCollection.Name)]
public sealed class BuildingIndicatorsPlaythroughTests
{
    internal static string Folder => Path.Combine(Environment.GetEnvironmentVariable("DUSKWOLD_SCREENSHOTS") ?? Path.GetTempPath(), "buildings");

    [Fact]
    public async Task A_producer_shows_its_production_a_bare_plot_nothing_and_its_build_job_the_progress_and_time_left()
    {
        using var tour = new CityTour(window: false);
        await Run(tour, screenshots: false);
    }

    [Fact]
    public void A_panel_says_the_tier_once_beside_the_name_under_a_status_and_on_its_own_line_otherwise()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        tour.Step(60);
        var sawmill = tour.Game<BuildingWorldIndicatorsPool>()!.Indicators.First(i => i.Building?.StaticModel.Id == "C01_SAWMILL").StatusWidget;

        sawmill.ChooseState(eBuildingWorldStatusType.Idle);
        Assert.Equal(("Old Sawmill", "Tier 1"), (sawmill.NameText, sawmill.RankText));

        sawmill.ChooseState(eBuildingWorldStatusType.LevelAvailable);
        Assert.Contains("Tier 1", sawmill.NameText);
        Assert.Equal("Upgrade ready", sawmill.RankText);
    }

    internal static async Task Run(CityTour tour, bool screenshots)
    {
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        tour.Step(60);
        var pool = tour.Game<BuildingWorldIndicatorsPool>()!;
        var buildings = tour.Game<IBuildingsSystem>()!;
        BuildingWorldIndicator? Of(string id) => pool.Indicators.FirstOrDefault(i => i.Building?.StaticModel.Id == id);

        var sawmill = Of("C01_SAWMILL");
        Assert.NotNull(sawmill);
        Assert.True(sawmill.IsShown);
        Assert.Equal(eBuidingWorldProductionType.Production, sawmill.Production);
        Assert.Contains("/min", sawmill.ProductionWidget.DeltaText);
        sawmill.Disable();
        Assert.False(sawmill.IsShown);
        sawmill.Refresh();
        Assert.False(sawmill.IsShown);
        sawmill.Enable();
        Assert.False(sawmill.IsShown);
        sawmill.Refresh();
        Assert.True(sawmill.IsShown);
        Assert.Contains(sawmill.Status, new[] { eBuildingWorldStatusType.Idle, eBuildingWorldStatusType.NotEnoughWorkers, eBuildingWorldStatusType.LevelAvailable, eBuildingWorldStatusType.RangeAvailable });

        var quarry = buildings.Find("C01_QUARRY")!;
        Assert.False(quarry.Model.IsBuilt);
        Assert.False(Of("C01_QUARRY")?.IsShown ?? false);
        var currencies = tour.Game<ICurrencyService>()!;
        foreach (var (currency, amount) in quarry.NextLevelCosts) currencies.Add(currency, amount);
        var paid = quarry.LevelUpSubController.TryLevelUp(null);
        tour.StepUntil(() => paid.IsCompleted, what: "paying the quarry");
        Assert.True(await paid);
        tour.Step(12);
        var building = Of("C01_QUARRY");
        Assert.NotNull(building);
        Assert.True(building.IsShown);
        Assert.Equal(eBuildingWorldStatusType.Building, building.Status);
        Assert.Equal("Building", building.StatusWidget.RankText);
        Assert.Matches("^[0-9]+s$", building.StatusWidget.RemainingTimeText);
        var bar = Assert.IsType<ProgressJobView>(building.StatusWidget.JobView);
        tour.Step(60);
        Assert.InRange(bar.Progress, 0.05f, 0.5f);
        var pivot = quarry.View!.BuildJobPivot.Position;
        Assert.Equal(new Vector2(pivot.X, pivot.Y), new Vector2(building.Transform.Position.X, building.Transform.Position.Y));

        if (screenshots)
        {
            _ = tour.Game<ICameraService>()!.CenterOn(quarry.View.BuildJobPivot.Position, CancellationToken.None, 0.01f, Duskwold.Engine.Motion.Ease.Linear);
            tour.Step(30);
            Assert.True(tour.Screenshot(Path.Combine(Folder, "quarry_building.png"), out var error), error);
        }

        tour.StepUntil(() => quarry.Model.IsBuilt, maxFrames: 60 * 15, what: "the quarry's build job");
        tour.Step(10);
        Assert.Equal(eBuidingWorldProductionType.Production, building.Production);
        Assert.NotEqual(eBuildingWorldStatusType.Building, building.Status);
        Assert.Null(building.StatusWidget.JobView);
        Assert.False(bar.SceneObject.ActiveSelf);
        if (screenshots)
        {
            tour.Step(30);
            Assert.True(tour.Screenshot(Path.Combine(Folder, "quarry_built.png"), out var error), error);
        }
    }
}

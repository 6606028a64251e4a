using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Playthrough;

/// <summary>The whole game booted headless against its local server: a quarry is built through its timed tier step,
/// staffed, levelled, and its stone is paid into the currencies by the game's own tick.</summary>
public sealed class BuildingsPlaythroughTests : IDisposable
{
    private readonly PlayerDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_quarry_is_built_through_its_build_job_levelled_staffed_and_pays_its_stone_into_the_currencies()
    {
        IBuildingController? quarry = null;
        ICurrencyService? currencies = null;
        var startedFrame = 0;
        var builtFrame = 0;
        double stoneWhenStaffed = -1;
        var steps = new List<string>();
        var boot = _device.Start(b =>
        {
            if (b.FramesPlaying == 0 || b.GameScene is not { } game)
                return false;
            if (quarry == null)
            {
                var buildings = game.Resolve<IBuildingsSystem>();
                currencies = game.Resolve<ICurrencyService>();
                var house = buildings.Create("C01_HOUSE_01")!;
                quarry = buildings.Create("C01_QUARRY")!;
                currencies.Add("wood", 5000);
                currencies.Add("gold", 5000);
                currencies.Add("food", 5000);
                // a few more villagers for the city's staffed buildings and the quarry
                for (var level = 0; level < 3; level++)
                    _ = house.LevelUpSubController.TryLevelUp(null);
                steps.Add("built " + quarry.Model.IsBuilt);
                _ = quarry.LevelUpSubController.TryLevelUp(null);
                steps.Add("job " + quarry.LevelUpSubController.IsJobInProgress);
                startedFrame = b.Frames;
                return false;
            }
            if (builtFrame == 0)
            {
                if (!quarry.Model.IsBuilt)
                    return false;
                builtFrame = b.Frames;
                var staffed = (IWorkersBuildingController)quarry;
                staffed.Workers.TryAssignWorker(out var workerReason);
                steps.Add("worker " + workerReason);
                for (var level = 0; level < 3; level++)
                {
                    quarry.LevelUpSubController.CanLevelUp(out var reason);
                    steps.Add("level " + reason);
                    _ = quarry.LevelUpSubController.TryLevelUp(null);
                }
                stoneWhenStaffed = currencies!.Get("stone");
                return false;
            }
            return currencies!.Get("stone") > stoneWhenStaffed;
        });

        Assert.Equal(0, boot.ExitCode);
        Assert.Equal(["built False", "job True", "worker None", "level None", "level None", "level None"], steps);
        Assert.NotNull(quarry);
        // the build job of tier 1 lasts 10 s of game time (60 frames a second)
        Assert.InRange(builtFrame - startedFrame, 590, 610);
        Assert.Equal(4, quarry.Model.RawLevel);
        Assert.Equal(3 + 3 * 1, currencies!.Get("stone") - stoneWhenStaffed);
        Assert.True(currencies.Get("iron") >= 2);
        Assert.True(currencies.Get("wood") < 5000);
    }

    [Fact]
    public async Task The_farms_second_tier_waits_for_the_cottages_second_tier_for_every_caller()
    {
        using var tour = new CityTour();
        var currencies = EnterWithPlenty(tour);
        var buildings = tour.Game<IBuildingsSystem>()!;
        var rules = tour.Game<IBuildingWorldIndicatorRules>()!;
        var farm = buildings.Find("C01_FARM")!;
        farm.Model.RawLevel = farm.Model.StaticModel.Tiers[0].AccumulatedRawLevels;
        var cottage = buildings.Find("C01_HOUSE_01")!;
        Assert.Equal(0, cottage.Model.CurrentTierIndex);
        var wood = currencies.Get("wood");

        // the step, its check and the world indicator all hold it back, and a refused step pays nothing
        Assert.False(farm.LevelUpSubController.CanLevelUp(out var reason));
        Assert.Equal(eBuildingCantLevelUpReason.UnsatisfiedRequirements, reason);
        Assert.False(await farm.LevelUpSubController.TryLevelUp(null));
        Assert.Equal((0, wood), (farm.Model.CurrentTierIndex, currencies.Get("wood")));
        Assert.NotEqual(eBuildingWorldStatusType.RangeAvailable, rules.GetStatus(farm));

        cottage.Model.RawLevel = cottage.Model.StaticModel.Tiers[0].AccumulatedRawLevels + 1;
        Assert.True(farm.LevelUpSubController.CanLevelUpNoCosts(out _));
        Assert.Equal(eBuildingWorldStatusType.RangeAvailable, rules.GetStatus(farm));
    }

    /// <summary>A finished build job is reported to analytics once, as "BUILT" under the city's level, the building
    /// and its new tier, valued in hours played; the instant steps after it inside the tier report nothing.</summary>
    [Fact]
    public async Task A_finished_build_job_is_reported_to_analytics_with_the_city_the_building_and_its_tier()
    {
        using var tour = new CityTour();
        EnterWithPlenty(tour);
        var quarry = tour.Game<IBuildingsSystem>()!.Find("C01_QUARRY")!;
        Assert.False(quarry.Model.IsBuilt);
        var cityLevel = tour.Game<ICitySystem>()!.CurrentLoadedCity!.Model.level;

        Assert.True(await quarry.LevelUpSubController.TryLevelUp(null));
        tour.StepUntil(() => quarry.Model.IsBuilt, 3000, "the quarry's build job");
        Assert.True(await quarry.LevelUpSubController.TryLevelUp(null));

        var built = tour.AnalyticsLines().Where(l => (string?)l["kind"] == "DesignEvent" && (string?)l["event"]!["Name"] == "BUILT").ToList();
        var line = Assert.Single(built);
        Assert.Equal($"Buildings/City_{cityLevel:D3}/C01_QUARRY/Rank_001", string.Join("/", line["event"]!["Categories"]!.Values<string>()));
        Assert.InRange((float)line["event"]!["Value"]!, 0f, 1f);
    }

    /// <summary>Into the first city with plenty of every resource its buildings cost.</summary>
    private static ICurrencyService EnterWithPlenty(CityTour tour)
    {
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var currencies = tour.Game<ICurrencyService>()!;
        foreach (var resource in new[] { "wood", "gold", "stone", "plank", "food" })
            currencies.Add(resource, 50000);
        return currencies;
    }
}

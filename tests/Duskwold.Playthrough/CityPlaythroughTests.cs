using System.Numerics;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.ClimateEffects.Views;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Game.Save;
using Duskwold.Server.Save;
using Duskwold.UI.Screens.WelcomeBack.Views;

namespace Duskwold.Playthrough;

/// <summary>A player enters the first city, pans and zooms, taps a building plot, travels to the islands and back.</summary>
public sealed class CityPlaythroughTests
{
    [Fact]
    public void The_first_city_pans_zooms_and_selects_and_travel_goes_to_the_islands_and_back_with_the_game_kept()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var selected = new List<string>();
        ((Duskwold.Modules.Select2d.Services.Select2dService)tour.Game<ISelect2dService>()!).SceneObjectSelected += o => selected.Add(o.Name);
        Assert.True(tour.Loop.Scenes.IsLoaded(FirstCities.Grassland));
        var camera = tour.Game<ICameraService>()!;
        var centre = new Vector2(270, 480);

        // pan: the camera follows a drag to the left and keeps inside the city
        var before = camera.Camera.Position;
        tour.Drag(centre, centre + new Vector2(-120, 0));
        tour.Step(60);
        Assert.True(camera.Camera.Position.X > before.X + 3f, $"camera x {camera.Camera.Position.X} after a drag from {before.X}");
        Assert.True(camera.Camera.Position.X + camera.Camera.HalfWidth <= 16f);

        // zoom: two wheel notches toward the player bring the camera closer, never past the city's limit
        var size = camera.Camera.OrthographicSize;
        tour.Wheel(2, centre);
        Assert.True(camera.Camera.OrthographicSize < size);
        for (var i = 0; i < 20; i++) tour.Wheel(3, centre);
        Assert.Equal(0f, camera.ZoomFactor, 3);
        tour.Wheel(-4, centre);

        // tap: a tap on a plot reaches the game (its listener, then the watchers) as the plot's object, named by its building id
        var plot = tour.Loop.Scenes.Find("C01_HOUSE_01")!;
        var moveTo = tour.Game<ICameraService>()!.CenterOn(plot.Transform.Position, CancellationToken.None, 0, Duskwold.Engine.Motion.Ease.Linear);
        Assert.True(moveTo.IsCompletedSuccessfully);
        tour.Step(2);
        tour.TapAt(tour.Loop.World.ScreenPointOf(plot));
        Assert.Equal(["C01_HOUSE_01"], selected);

        // the city is alive: villagers come out of its entrances by day
        tour.Step(400);
        Assert.True(tour.Game<IVillagersWorldSystem>()!.VillagersInScene > 0);
        var progress = tour.Game<IDayNightCycleService>()!.Progress;

        // travel to the islands, and back
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_02"), what: "arriving on the islands");
        Assert.True(tour.Loop.Scenes.IsLoaded(FirstCities.Islands));
        Assert.False(tour.Loop.Scenes.IsLoaded(FirstCities.Grassland));
        var document = tour.Game<ISaveService>()!.GetPersistentModel<DuskwoldGamePersistentModel>()!;
        Assert.Equal(("CITY_02", "CITY_02"), (document.cities!.currentCityLevelId, document.cities.normalCityId));
        Assert.InRange(tour.Game<IDayNightCycleService>()!.Progress, progress - 0.01f, progress + 0.02f); // the time of day travels along
        // once the curtain lifts the islands' own main screen answers: their name in the header, the footer's buttons
        tour.StepUntil(() => tour.CanTap("FooterButton_QUESTS"), maxFrames: 300, what: "the islands' main screen answering taps");
        Assert.Equal("Saltmere", tour.FindWithin("Title", "Text").Text);

        tour.StartTravel("CITY_01", "CITY_02");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "coming back to the first city");
        Assert.True(tour.Loop.Scenes.IsLoaded(FirstCities.Grassland));
        Assert.False(tour.Loop.Scenes.IsLoaded(FirstCities.Islands));
        Assert.DoesNotContain("#TRAVEL# Could not travel", tour.Output);
        tour.StepUntil(() => tour.CanTap("FooterButton_QUESTS"), maxFrames: 300, what: "the first city's main screen answering taps");
        Assert.DoesNotContain("Trying to save from a secondary thread", tour.Output);

        // taps work again once the journey's transition has lifted
        var back = tour.Loop.Scenes.Find("C01_HOUSE_01")!;
        _ = tour.Game<ICameraService>()!.CenterOn(back.Transform.Position, CancellationToken.None, 0, Duskwold.Engine.Motion.Ease.Linear);
        tour.StepUntil(() => tour.Game<ISelect2dService>()!.ObjectNameFilter == "", what: "taps working again after the journey");
        tour.Step(2);
        tour.TapAt(tour.Loop.World.ScreenPointOf(back));
        Assert.Equal(["C01_HOUSE_01", "C01_HOUSE_01"], selected);
    }

    [Fact]
    public void After_a_journey_only_the_destinations_buildings_stand_work_and_are_saved()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_02"), what: "arriving on the islands");

        // the first city's sawmill, farm and houses stayed behind: they neither work on the islands nor join their record
        Assert.All(tour.Game<IBuildingsSystem>()!.Buildings, b => Assert.StartsWith("C02_", b.StaticModel.Id));
        tour.Restart(TimeSpan.FromMinutes(5));
        tour.StepUntil(() => tour.TryFind(WelcomeBackMenu.ClaimButtonName) is { Interactable: true }, what: "the welcome back to the islands");
        tour.Tap(WelcomeBackMenu.ClaimButtonName);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_02"), what: "the islands again after a restart");
        Assert.All(tour.Game<IBuildingsSystem>()!.Buildings, b => Assert.StartsWith("C02_", b.StaticModel.Id));
        Assert.DoesNotContain("#BUILDINGS# could not find building with id", tour.Output);
    }

    [Fact]
    public void A_travel_to_a_city_that_does_not_exist_is_logged_and_nothing_changes()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var travel = tour.Game<ITravelService>()!.Travel("CITY_77", "CITY_01", tour.Game<GameCancellationTokenSource>()!.Token);
        Assert.True(travel.IsCompleted);
        tour.Step(5);
        Assert.Contains("#TRAVEL# could not find city with id = CITY_77", tour.Output);
        Assert.True(tour.IsPlayingIn("CITY_01"));
    }

    [Fact]
    public void A_windy_weather_throws_gusts_of_its_leaves_now_and_then_until_it_ends()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var climate = tour.Game<IClimateEffectsService>()!;
        var gusts = tour.Loop.Scenes.Find("LEAVES")!.GetComponentsInChildren<ClimateEffectOneShotParticle>(includeInactive: true).Single();
        Assert.False(gusts.SceneObject.ActiveSelf, "no gust before the wind");
        tour.OnMainThread(() => climate.Play("LEAVES"));
        tour.Wait(14);
        // a wait of 3 to 6 s before each gust, and a gust of 1.4 s before the next wait
        Assert.InRange(gusts.PlayCount, 2, 3);
        tour.OnMainThread(climate.Stop);
        var thrown = gusts.PlayCount;
        tour.Wait(8);
        Assert.Equal(thrown, gusts.PlayCount);
    }
}

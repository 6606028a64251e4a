using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.Playthrough;

/// <summary>
/// The world map by taps from a new player: the footer opens it on the first village, the islands' details wait for
/// the village to be complete, and once it is their Travel button takes the player there; the map then shows the
/// first village completed with its tithe.
/// </summary>
public sealed class MapPlaythroughTests
{
    [Fact]
    public void A_player_opens_the_map_waits_for_the_village_and_travels_to_the_islands_from_it()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");

        var map = MapTour.OpenTheMap(game);
        Assert.Equal(["Current", "Locked", "Locked", "Locked"], RegionLooks(map));
        NothingOfTheMapHidesUnderTheTitle(game);
        // the unique point's bay is empty while the point is not out: no bare rock stands in it
        Assert.DoesNotContain(game.Loop.Ui.VisibleElements, e => e.Name.StartsWith("Rock_", StringComparison.Ordinal));
        Assert.False(Button(game, "CITY_01").Interactable);
        // the islands are the next village, not yet within reach
        var info = MapTour.OpenTheRegion(game, MineTour.Islands);
        Assert.Equal("Saltmere", info.BannerLabel!.Value);
        Assert.Equal("Complete your village to travel to this region.", info.DescLabel!.Value);
        Assert.True(info.NextContent!.ActiveSelf);
        Assert.False(info.LockedContent!.ActiveSelf);
        Assert.False(info.NextButton!.Interactable);
        Assert.Equal(info.Model!.RegionUnlocks.Count, info.RegionWidgets.Count(w => w.SceneObject.ActiveSelf));
        game.Tap(PrestigeInfoMenu.CloseButtonName);
        game.StepUntil(() => MapTour.Info(game) is { IsVisible: false }, maxFrames: 120, what: "the details closed");
        // beyond the configured villages a region is coming soon
        info = MapTour.OpenTheRegion(game, "CITY_04");
        Assert.Equal("???", info.BannerLabel!.Value);
        Assert.Equal("New regions are coming soon.", info.DescLabel!.Value);
        Assert.True(info.LockedContent!.ActiveSelf);
        Assert.False(info.NextContent!.ActiveSelf);
        game.Tap(PrestigeInfoMenu.CloseButtonName);
        game.Step(30);
        game.Tap(PrestigeMenu.CloseButtonName);
        game.StepUntil(() => MapTour.Map(game) is { IsVisible: false }, maxFrames: 120, what: "the map closed");

        MapTour.CompleteTheFirstVillage(game);
        map = MapTour.OpenTheMap(game);
        Assert.Equal(["Current", "Next", "Locked", "Locked"], RegionLooks(map));
        MapTour.TravelToTheIslands(game);
        Assert.False(game.Game<ITravelService>()!.IsTravelling);
        Assert.Equal(MineTour.Islands, game.Game<IDuskwoldCitySystem>()!.CurrentNormalCity!.Id);

        // on the islands the first village is completed and shows what it yields a day
        map = MapTour.OpenTheMap(game);
        Assert.Equal(["Completed", "Current", "Locked", "Locked"], RegionLooks(map));
        var tithe = Region(map, "CITY_01").CompletedResources!.Widgets;
        Assert.NotEmpty(tithe);
        Assert.All(tithe, w => Assert.EndsWith("per day", w.Model!.AmountFormatted, StringComparison.Ordinal));
        // each currency by its small outlined icon
        Assert.All(tithe, w => Assert.Matches("^icon_currency_[a-z_]+_outline$", w.Model!.Icon));
    }

    /// <summary>A navigation to a map marker (a quest's or a tutorial's) opens the map and scrolls to the marker of the
    /// kind it names; a kind that is no member's name is logged as such, and the marker then as not found.</summary>
    [Theory]
    [InlineData("Region", new string[0])]
    [InlineData("Regions", new[] { "could not parse Regions as eMapMarkerType", "could not find marker with id = CITY_04" })]
    [InlineData(null, new[] { "null argument - can't be parsed as eMapMarkerType", "could not find marker with id = CITY_04" })]
    public void A_navigation_to_a_map_marker_opens_the_map_and_logs_a_kind_it_does_not_know(string? kind, string[] logged)
    {
        using var tour = new CityTour();
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the village");
        var navigation = tour.Game<Duskwold.Modules.Navigation.Domain.INavigationService>()!;
        var before = tour.Output.Length;

        tour.OnMainThread(() => _ = navigation.NavigateAsync("mapMarker", "CITY_04", kind));
        tour.StepUntil(() => MapTour.Map(tour) is { IsVisible: true, IsTransitioning: false } && !navigation.IsNavigating, 600, "the map open");

        var failures = CityTour.Failures(tour.Output[before..]);
        Assert.Equal(logged.Length, failures.Count);
        Assert.All(logged.Zip(failures), pair => Assert.Contains(pair.First, pair.Second, StringComparison.Ordinal));
    }

    private static MapRegionMarker Region(PrestigeMenu map, string cityId) =>
        map.SceneObject.GetComponentsInChildren<MapRegionMarker>(includeInactive: true).Single(r => r.Id == cityId);

    private static DuskwoldButtonBase Button(CityTour game, string cityId) =>
        Region(MapTour.Map(game)!, cityId).Buttons.Single();

    /// <summary>Each region's look, in the chain's order.</summary>
    private static string[] RegionLooks(PrestigeMenu map) =>
    [
        .. map.SceneObject.GetComponentsInChildren<MapRegionMarker>(includeInactive: true).Select(r =>
            r.CurrentContent!.ActiveSelf ? "Current" : r.CompletedContent!.ActiveSelf ? "Completed" : r.NextContent!.ActiveSelf ? "Next" : r.LockedContent!.ActiveSelf ? "Locked" : "Hidden"),
    ];

    /// <summary>The map is drawn under the title's ribbon, never behind it: the plate of an island at the top of the
    /// map reads whole.</summary>
    private static void NothingOfTheMapHidesUnderTheTitle(CityTour game)
    {
        game.Step(2);
        var title = VisibleElementSearch.FindWithin(game.Loop.Ui.VisibleElements, "TitleBar", "Ribbon").ScreenRect;
        var map = game.Find(PrestigeMenusBuilder.MapContainerName).ScreenRect;
        Assert.True(map.Top >= title.Bottom, $"the map {map} reaches under the title {title}");
    }
}

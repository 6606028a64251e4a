/*
 * Walks one windowed game through the world map and saves a picture at each stop, so every picture
 * depends on the steps before it. The islands' details are shot first with the village unfinished
 * and again after CompleteTheFirstVillage, which has to come before TravelToTheIslands. Shoot
 * saves and checks the pictures, and PointsOfInterestScreenshotTests calls it too.
 */
using Duskwold.Engine.Assets;

namespace Duskwold.Playthrough.UI.Screens;

/// <summary>The world map in the window: opened on the first village, the islands' details before the village is
/// complete, and the map seen from the islands after the journey, the first village completed with its tithe.</summary>
[Collection(WindowCollection.Name)]
public sealed class MapScreenshotTests
{
    [ScreenshotFact]
    public void The_world_map_and_a_regions_details_are_drawn_before_and_after_the_journey()
    {
        var folder = ScreenshotFolder.Of("map");
        Directory.CreateDirectory(folder);
        using var tour = BuildingMenuTour.EnterFirstCity(window: true);
        MapTour.OpenTheMap(tour);
        tour.Step(30);
        Shoot(tour, folder, "world_map_first_village");
        MapTour.OpenTheRegion(tour, MineTour.Islands);
        tour.Step(30);
        Shoot(tour, folder, "region_details_waiting");
        tour.Tap(Duskwold.UI.Screens.Map.Views.PrestigeInfoMenu.CloseButtonName);
        tour.Step(30);
        MapTour.OpenTheRegion(tour, "CITY_04");
        tour.Step(30);
        Shoot(tour, folder, "region_details_coming_soon");
        tour.Tap(Duskwold.UI.Screens.Map.Views.PrestigeInfoMenu.CloseButtonName);
        tour.Step(30);
        // The details were closed just before; now the map itself goes, so that the village can be
        // played on and the map opened afresh.
        tour.Tap(Duskwold.UI.Screens.Map.Views.PrestigeMenu.CloseButtonName);
        tour.Step(30);

        MapTour.CompleteTheFirstVillage(tour);
        MapTour.OpenTheMap(tour);
        MapTour.OpenTheRegion(tour, MineTour.Islands);
        tour.Step(30);
        Shoot(tour, folder, "region_details_travel");
        MapTour.TravelToTheIslands(tour);
        MapTour.OpenTheMap(tour);
        tour.Step(30);
        Shoot(tour, folder, "world_map_from_the_islands");
    }

    /// <summary>
    /// Fails with the capture's own error text, then decodes the saved file, so a file that is not
    /// a readable PNG fails as well.
    /// </summary>
    internal static void Shoot(CityTour tour, string folder, string name)
    {
        var path = Path.Combine(folder, name + ".png");
        Assert.True(tour.Screenshot(path, out var error), error);
        Assert.True(PngCodec.Decode(File.ReadAllBytes(path)).Width > 0);
    }
}

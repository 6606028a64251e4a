/*
 * Travels to the islands in a windowed game, opens the multipliers screen and saves one picture,
 * failing with the screenshot's own error text.
 */
using Duskwold.UI.Screens.ResourceMultipliers.Views;

namespace Duskwold.Playthrough.Videos;

/// <summary>The multipliers screen in the window on the islands, kept in the folder DUSKWOLD_SCREENSHOTS names.</summary>
[Collection(WindowCollection.Name)]
public sealed class ResourceMultipliersScreenshotTests
{
    [ScreenshotFact]
    public void The_multipliers_screen_shows_the_gauge_and_the_four_cards()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        // Playing holds only once the city is loaded, saving is enabled and no travel or scene
        // change runs, so the trip starts from a settled game.
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_02"), what: "arriving on the islands");
        tour.Step(120);
        tour.Tap(ResourceMultipliersView.ButtonName);
        // Finding the close button is not enough, as it can be visible before it is interactable.
        tour.StepUntil(() => tour.TryFind(ResourceMultipliersMenu.CloseButtonName) is { Interactable: true }, what: "the multipliers screen");
        tour.Step(30);
        Assert.True(tour.Screenshot(Path.Combine(folder, "resource_multipliers.png"), out var error), error);
    }
}

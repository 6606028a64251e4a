namespace Duskwold.Playthrough;

/// <summary>The same walk past the first city's indicators in the window, with a screenshot of the quarry's build job
/// and of the quarry built. Window tests run one at a time: two windows on one display crash the window library.</summary>
[Collection(WindowCollection.Name)]
public sealed class BuildingIndicatorsScreenshotTests
{
    [ScreenshotFact]
    public async Task The_indicators_in_the_window()
    {
        Directory.CreateDirectory(BuildingIndicatorsPlaythroughTests.Folder);
        using var tour = new CityTour(window: true);
        await BuildingIndicatorsPlaythroughTests.Run(tour, screenshots: true);
    }
}

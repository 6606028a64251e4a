namespace Duskwold.Playthrough;

/// <summary>
/// The census in the window: one picture of each menu as it settles, in the folder DUSKWOLD_SCREENSHOTS names
/// ("census" in it, numbered in the order they opened). Run it with
/// <c>DUSKWOLD_SCREENSHOTS=/tmp/shots xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test tests/Duskwold.Playthrough --filter CensusScreenshotTests</c>.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CensusScreenshotTests
{
    private static string Folder => Path.Combine(Environment.GetEnvironmentVariable("DUSKWOLD_SCREENSHOTS") ?? Path.GetTempPath(), "census");

    [ScreenshotFact]
    public void Each_menu_of_the_census_is_drawn()
    {
        Directory.CreateDirectory(Folder);
        var number = 0;
        var (census, _, _) = CensusJourney.Run(window: true, picturePath: menu => Path.Combine(Folder, $"{++number:00}-{menu}.png"));
        Assert.Equal(census.Seen.Count, Directory.GetFiles(Folder, "*.png").Length);
    }
}

namespace Duskwold.Playthrough;

/// <summary>
/// The census in the window: one picture of each menu as it settles, in the folder DUSKWOLD_SCREENSHOTS names
/// ("census" in it, by way, numbered in the order they opened). Run it with
/// <c>DUSKWOLD_SCREENSHOTS=/tmp/shots xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test tests/Duskwold.Playthrough --filter CensusScreenshotTests</c>.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CensusScreenshotTests
{
    [ScreenshotFact]
    public void Each_menu_of_the_first_village_is_drawn() => Draw(CensusWay.FirstVillage);

    [ScreenshotFact]
    public void Each_menu_met_abroad_is_drawn() => Draw(CensusWay.Abroad);

    private static void Draw(CensusWay way)
    {
        var folder = ScreenshotFolder.Of("census", way.ToString());
        // a run before this one (with other menus, or beside this one) leaves its pictures: the count is of this run's
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var number = 0;
        var (census, _, _) = CensusJourney.Run(way, window: true, picturePath: menu => Path.Combine(folder, $"{++number:00}-{menu}.png"));
        // every look is pictured, a menu looked at again (the dungeon's at the run's end) once more
        Assert.Equal(number, Directory.GetFiles(folder, "*.png").Length);
        Assert.InRange(census.Seen.Count, 1, number);
    }
}

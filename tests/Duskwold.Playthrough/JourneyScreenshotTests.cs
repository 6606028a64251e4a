namespace Duskwold.Playthrough;

/// <summary>
/// The first hour in the window, one screenshot after each step that leaves the game on screen, kept in the folder
/// DUSKWOLD_SCREENSHOTS names ("first-hour" in it, files numbered by step). Run it with
/// <c>DUSKWOLD_SCREENSHOTS=/tmp/shots xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test tests/Duskwold.Playthrough --filter FirstHourScreenshotTests</c>.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FirstHourScreenshotTests
{
    /// <summary>A step ends once the screen answers; menus may still be fading out then.</summary>
    private const int SettleFrames = 45;

    private static string Folder => Path.Combine(Environment.GetEnvironmentVariable("DUSKWOLD_SCREENSHOTS") ?? Path.GetTempPath(), "first-hour");

    [ScreenshotFact]
    public void Each_step_of_the_first_hour_is_drawn()
    {
        Directory.CreateDirectory(Folder);
        using var player = new VillagePlayer(window: true);
        for (var i = 0; i < FirstHourScript.Steps.Count; i++)
        {
            var step = FirstHourScript.Steps[i];
            var moment = 'a';
            var number = i + 1;
            player.TakePicture = name =>
            {
                player.Game.Step(SettleFrames);
                var at = Path.Combine(Folder, $"{number:00}{moment++}-{name.Replace(' ', '-')}.png");
                Assert.True(player.Game.Screenshot(at, out var failure), $"{name}: {failure}");
            };
            step.Play(player);
            if (!player.IsRunning) continue;
            player.Game.Step(SettleFrames);
            var path = Path.Combine(Folder, $"{i + 1:00}-{step.Name.Replace(' ', '-')}.png");
            Assert.True(player.Game.Screenshot(path, out var error), $"{step.Name}: {error}");
        }
        Assert.Empty(player.Failures());
    }
}

namespace Duskwold.Playthrough;

/// <summary>
/// The first hour and the whole game in the window, one screenshot after each step that leaves the game on screen (and
/// at the moments a step asks for), kept in the folder DUSKWOLD_SCREENSHOTS names ("first-hour" and "whole-game" in
/// it, files numbered by step). Run it with
/// <c>DUSKWOLD_SCREENSHOTS=/tmp/shots xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test tests/Duskwold.Playthrough --filter JourneyScreenshotTests</c>.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class JourneyScreenshotTests
{
    /// <summary>A step ends once the screen answers; menus may still be fading out then.</summary>
    private const int SettleFrames = 45;

    [ScreenshotFact]
    public void Each_step_of_the_first_hour_is_drawn() => DrawEachStep("first-hour", FirstHourScript.Steps);

    [ScreenshotFact]
    public void Each_step_of_the_whole_game_is_drawn() => DrawEachStep("whole-game", WholeGameScript.Steps);

    private static void DrawEachStep(string journey, IReadOnlyList<FirstHourStep> steps)
    {
        var folder = ScreenshotFolder.Of(journey);
        Directory.CreateDirectory(folder);
        using var player = new VillagePlayer(window: true);
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var moment = 'a';
            var number = i + 1;
            player.TakePicture = name =>
            {
                player.Game.Step(SettleFrames);
                var at = Path.Combine(folder, $"{number:00}{moment++}-{name.Replace(' ', '-')}.png");
                Assert.True(player.Game.Screenshot(at, out var failure), $"{name}: {failure}");
            };
            step.Play(player);
            if (!player.IsRunning) continue;
            player.Game.Step(SettleFrames);
            var path = Path.Combine(folder, $"{number:00}-{FileName(step.Name)}.png");
            Assert.True(player.Game.Screenshot(path, out var error), $"{step.Name}: {error}");
        }
        Assert.Empty(player.Failures());
    }

    /// <summary>A step's name as a file's: its first clause, words joined by dashes.</summary>
    private static string FileName(string step) => string.Join('-', step.Split([':', ','])[0].Split(' ', StringSplitOptions.RemoveEmptyEntries)).Replace("'", "", StringComparison.Ordinal);
}

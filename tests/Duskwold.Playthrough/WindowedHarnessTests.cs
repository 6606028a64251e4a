/*
 * Runs the menu scene in a window, taps its button, saves a screenshot and checks two pixels of
 * the decoded PNG.
 */
using Duskwold.Engine;

namespace Duskwold.Playthrough;

[Collection(WindowCollection.Name)]
public class WindowedHarnessTests
{
    [DisplayFact]
    public void A_windowed_run_saves_what_it_shows_as_a_screenshot()
    {
        // The process id keeps test processes running at the same time from overwriting each
        // other's file.
        string path = Path.Combine(Path.GetTempPath(), $"duskwold-harness-{Environment.ProcessId}.png");
        Color clear;
        using (var game = new GameHarness([new GameHarnessTests.MenuScene()], window: true))
        {
            // Passed through bytes because the exact comparison at the end is with a colour read
            // back from the PNG.
            clear = Color.FromBytes(Color.ToByte(game.Engine.ClearColor.R), Color.ToByte(game.Engine.ClearColor.G), Color.ToByte(game.Engine.ClearColor.B));
            game.Tap("PlayButton");
            Assert.True(game.SaveScreenshot(path, out var error), error);
        }
        var shot = Duskwold.Engine.Assets.PngCodec.Decode(File.ReadAllBytes(path));
        // The button spans x 170..370, y 442..518 on screen; its image is white (tinted a touch while hovered).
        var button = shot.GetPixel(180, 450);
        Assert.True(button.R > 0.9f && button.G > 0.9f && button.B > 0.9f, $"button pixel {button}");
        Assert.Equal(clear, shot.GetPixel(20, 20));
    }
}

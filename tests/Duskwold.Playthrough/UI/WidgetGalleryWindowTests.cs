using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Gallery;

namespace Duskwold.Playthrough.UI;

[Collection(WindowCollection.Name)]
public class WidgetGalleryWindowTests
{
    /// <summary>Where the gallery's screenshot is kept to be looked at.</summary>
    private static string ShotPath(int width, string page = "") =>
        ScreenshotFolder.Of($"widget-gallery{page}-{width}.png");

    /// <summary>
    /// The gallery in a window of the size DUSKWOLD_WINDOW names (540x960 by default), one window at a time in the
    /// window collection: a second harness window in one test process ends the test host.
    /// </summary>
    [ScreenshotFact]
    public void The_gallery_draws_its_panel_and_buttons_in_the_window()
    {
        var size = (Environment.GetEnvironmentVariable("DUSKWOLD_WINDOW") ?? "540x960").Split('x');
        int width = int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture);
        int height = int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture);
        var path = ShotPath(width);
        // a window of a tablet's shape (0.625 or more wide for 1 high) scales the screens by their height
        float scale = width >= 0.625f * height ? height / 1920f : width / 1080f;
        using (var game = new GameHarness([new ScreenScene()], window: true, width, height))
        {
            game.PressKey(WidgetGalleryHotkey.OpenKey);
            game.Advance(0.5);
            Assert.True(game.SaveScreenshot(path, out var error), error);
            game.Tap(WidgetGalleryMenu.PageButtonName);
            game.Advance(0.5);
            Assert.True(game.SaveScreenshot(ShotPath(width, "-widgets"), out error), error);
            game.Tap("GiftNotyet");
            game.Advance(0.5);
            // the rewards bubble opens just above the gift, whatever the window's size
            var gift = game.Find("GiftNotyet").ScreenRect;
            var bubble = game.Find("Rows").ScreenRect;
            Assert.InRange(gift.Top - bubble.Bottom, 0f, 60f * scale);
            Assert.True(game.SaveScreenshot(ShotPath(width, "-widgets-gift"), out error), error);
            game.Tap(WidgetGalleryWidgetsPage.BonusesButtonName);
            game.Advance(0.5);
            Assert.True(game.SaveScreenshot(ShotPath(width, "-widgets-bonuses"), out error), error);
            game.Tap(WidgetGalleryWidgetsPage.ShowTitleButtonName);
            game.Advance(1.5);
            Assert.True(game.SaveScreenshot(ShotPath(width, "-title"), out error), error);
        }

        var shot = PngCodec.Decode(File.ReadAllBytes(path));
        // The confirm button sits at (-345, 400) from the panel content's centre, which is 50 units below the window's.
        var confirm = shot.GetPixel((int)(width / 2f + -345f * scale), (int)(height / 2f - (400f - 50f) * scale));
        Assert.True(confirm.G > confirm.R && confirm.G > confirm.B, $"confirm button pixel {confirm}");
        var parchment = shot.GetPixel((int)(width / 2f), (int)(height / 2f + 150f * scale));
        Assert.True(Near(parchment, UiPalette.ParchmentLight, 0.12f) || Near(parchment, UiPalette.ParchmentDark, 0.12f), $"panel pixel {parchment}");
    }

    private static bool Near(Color a, Color b, float tolerance) =>
        MathF.Abs(a.R - b.R) < tolerance && MathF.Abs(a.G - b.G) < tolerance && MathF.Abs(a.B - b.B) < tolerance;
}

/*
 * Draws the shared test canvas twice, headless and in a real window, and requires the same layout
 * from both. The headless run comes first and leaves a list of names, rectangles and texts. The
 * window run must match that list before its screenshot is taken, so the headless rectangles can
 * then tell where to look in the picture for colours and glyphs.
 */
using Duskwold.Engine.Assets;
using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class WindowCanvasTests
{
    private const int Width = 540, Height = 960;

    [WindowFact]
    public void The_test_canvas_looks_right_in_the_window_and_matches_the_headless_layout()
    {
        var headless = new EngineLoop(EngineBackends.Headless(Width, Height));
        TestCanvas.Build(headless);
        headless.RunFrame(1.0 / 60.0);
        headless.RunFrame(1.0 / 60.0);
        // Copied into a list now, because the engine is disposed before the values are used.
        var expected = headless.Ui.VisibleElements.Select(e => (e.Name, e.ScreenRect, e.Text)).ToList();
        headless.Dispose();

        string path = Path.Combine(Path.GetTempPath(), $"duskwold-canvas-{Environment.ProcessId}.png");
        WindowEngine.Run(Width, Height, "canvas test", engine =>
        {
            TestCanvas.Build(engine);
            engine.RunFrame(1.0 / 60.0);
            engine.RunFrame(1.0 / 60.0);
            // Lists compare item by item, so the order of the elements must match as well as their
            // values.
            Assert.Equal(expected, engine.Ui.VisibleElements.Select(e => (e.Name, e.ScreenRect, e.Text)).ToList());
            WindowEngine.Shoot(engine, path);
        });

        var shot = PngCodec.Decode(File.ReadAllBytes(path));
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        // Needs every visible element to have its own name; a duplicate would throw here.
        var elements = expected.ToDictionary(e => e.Name, e => e.ScreenRect);
        // Sampled near the button's left end, away from the white label in its middle.
        AssertNear(TestCanvas.OkColor, Sample(shot, elements["Ok"], 0.12f, 0.5f));
        AssertNear(TestCanvas.CancelColor, Sample(shot, elements["Cancel"], 0.88f, 0.5f));
        AssertNear(TestCanvas.PanelColor, Sample(shot, elements["Panel"], 0.05f, 0.6f));
        Assert.True(HasPixels(shot, elements["Title"], c => c.R > 0.9f && c.G > 0.9f && c.B > 0.9f), "the title's white glyphs are drawn");
        Assert.True(HasPixels(shot, elements["OkLabel"], c => c.R > 0.9f && c.G > 0.9f && c.B > 0.9f), "the button label is drawn");
        Assert.True(HasPixels(shot, elements["RowLabel0"], c => c.R < 0.2f && c.G < 0.2f && c.B < 0.2f), "the row text is drawn in black");
        var coin = Sample(shot, elements["Coin"], 0.5f, 0.2f);
        Assert.True(coin.R > coin.B + 0.1f || coin.G > coin.B + 0.1f || coin.R + coin.G + coin.B > 0.5f, $"the coin is painted ({coin})");
        var list = elements["List"];
        // A fraction of 1.03 lands just below the list. The rows are taller in total than the
        // view, so finding the panel's colour here shows that they are clipped.
        var below = Sample(shot, list, 0.5f, 1.03f);
        AssertNear(TestCanvas.PanelColor, below);
    }

    private static Color Sample(PixelImage image, System.Drawing.RectangleF rect, float fx, float fy) =>
        image.GetPixel((int)(rect.X + rect.Width * fx), (int)(rect.Y + rect.Height * fy));

    private static bool HasPixels(PixelImage image, System.Drawing.RectangleF rect, Func<Color, bool> test)
    {
        // The right and bottom edges are left out, and an empty rectangle finds nothing.
        for (int y = (int)rect.Top; y < (int)rect.Bottom; y++)
            for (int x = (int)rect.Left; x < (int)rect.Right; x++)
                if (test(image.GetPixel(x, y))) return true;
        return false;
    }

    private static void AssertNear(Color expected, Color actual)
    {
        // Sums the differences of the three channels. The panel's and the OK button's colours are
        // 0 + 0.45 + 0.3 = 0.75 apart, well over the limit of 0.25.
        float distance = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(distance < 0.25f, $"expected about {expected}, found {actual}");
    }
}

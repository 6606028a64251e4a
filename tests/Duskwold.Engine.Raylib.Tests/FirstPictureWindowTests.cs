using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.Engine.Raylib.Tests;

/// <summary>
/// The window's first frame, the program's first picture, is drawn before the texture page is made when it needs
/// none (a cover and a title); the page comes with the next frame. Its draw calls tell which: before the page the
/// cover samples the library's own white texel and the title its own small atlas, two calls; from the page both are
/// one. A size shown first after the page has its glyphs placed on the page in that frame.
/// </summary>
[Collection(WindowCollection.Name)]
public class FirstPictureWindowTests
{
    private const int Width = 540, Height = 960;
    private static readonly Color Cover = new(0.11f, 0.09f, 0.08f);

    [WindowTheory]
    [InlineData("Duskwold", false, 2)]
    [InlineData("Gold <sprite=ui_circle> 12", false, 1)]
    [InlineData("Duskwold", true, 1)]
    public void The_first_frame_makes_the_page_only_when_a_picture_is_drawn_in_it(string title, bool picture, int firstFrameCalls)
    {
        WindowEngine.Run(Width, Height, "first picture test", engine =>
        {
            var root = BuildCover(engine, title);
            if (picture)
                AddPicture(engine, root);
            var render = (RaylibRenderBackend)engine.Backends.Render;
            engine.RunFrame(1.0 / 60.0);
            int first = render.DrawCalls;
            engine.RunFrame(1.0 / 60.0);
            Assert.Equal((firstFrameCalls, 1), (first, render.DrawCalls));
        });
    }

    /// <summary>
    /// The title drawn from an atlas of its own glyphs looks as it does from the whole atlas on the page: the glyphs
    /// are the same, only their places in the atlas differ, which can round a filtered edge pixel by one level.
    /// </summary>
    [WindowFact]
    public void The_first_picture_drawn_before_the_page_looks_as_the_frames_drawn_from_it()
    {
        string before = Path.Combine(Path.GetTempPath(), $"duskwold-first-picture-{Environment.ProcessId}-1.png");
        string after = Path.Combine(Path.GetTempPath(), $"duskwold-first-picture-{Environment.ProcessId}-2.png");
        WindowEngine.Run(Width, Height, "first picture test", engine =>
        {
            BuildCover(engine, "Duskwold — Village");
            WindowEngine.Shoot(engine, before);
            WindowEngine.Shoot(engine, after);
        });

        var (first, next) = (PngCodec.Decode(File.ReadAllBytes(before)).Pixels, PngCodec.Decode(File.ReadAllBytes(after)).Pixels);
        File.Delete(before);
        File.Delete(after);
        var (inked, differing, largest) = Compare(first, next);
        Assert.True(inked > 1000, $"the title shows {inked} inked pixels");
        Assert.True(largest <= 1, $"a pixel differs by {largest} levels");
        Assert.True(differing < inked / 20, $"{differing} pixels differ, of {inked} inked");
    }

    /// <summary>
    /// A size first shown after the page is drawn from the page in the frame that first shows it: its glyphs are placed
    /// there at once, so the frame still takes one call, and the next frame, drawing the same glyphs from the same
    /// places, is the same picture.
    /// </summary>
    [WindowFact]
    public void A_size_first_shown_after_the_page_is_drawn_from_the_page_in_its_first_frame()
    {
        string first = Path.Combine(Path.GetTempPath(), $"duskwold-new-size-{Environment.ProcessId}-1.png");
        string next = Path.Combine(Path.GetTempPath(), $"duskwold-new-size-{Environment.ProcessId}-2.png");
        int pageCalls = 0, newSizeCalls = 0, nextCalls = 0;
        System.Drawing.RectangleF lineRect = default;
        WindowEngine.Run(Width, Height, "new size test", engine =>
        {
            var root = BuildCover(engine, "Duskwold");
            // a picture all but clear makes the page in the first frame (a wholly clear one is not drawn at all)
            AddPicture(engine, root).Color = new Color(1f, 1f, 1f, 1f / 255f);
            var render = (RaylibRenderBackend)engine.Backends.Render;
            engine.RunFrame(1.0 / 60.0);
            pageCalls = render.DrawCalls;
            var line = Child(root, "Line", new Vector2(0.05f, 0.7f), new Vector2(0.95f, 0.8f)).AddComponent<Text>();
            line.Value = "Gold 1,250 — Village";
            line.FontSize = 20f;
            line.Alignment = Typography.TextAlignment.Center;
            line.Color = new Color(0.94f, 0.89f, 0.77f);
            WindowEngine.Shoot(engine, first);
            newSizeCalls = render.DrawCalls;
            WindowEngine.Shoot(engine, next);
            nextCalls = render.DrawCalls;
            lineRect = engine.Ui.VisibleElements.Single(e => e.Name == "Line").ScreenRect;
        });

        var (shown, again) = (PngCodec.Decode(File.ReadAllBytes(first)), PngCodec.Decode(File.ReadAllBytes(next)));
        File.Delete(first);
        File.Delete(next);
        Assert.Equal((1, 1, 1), (pageCalls, newSizeCalls, nextCalls));
        int inkedInLine = 0;
        for (int y = (int)lineRect.Top; y < (int)lineRect.Bottom; y++)
            for (int x = (int)lineRect.Left; x < (int)lineRect.Right; x++)
                if (shown.GetPixel(x, y).R > Cover.R + 0.25f) inkedInLine++;
        Assert.True(inkedInLine > 200, $"the new size's line shows {inkedInLine} inked pixels");
        Assert.Equal(again.Pixels, shown.Pixels);
    }

    /// <summary>The pixels brighter than the cover in <paramref name="next"/>, the pixels that differ between the two
    /// pictures and the largest difference of a channel.</summary>
    private static (int Inked, int Differing, int Largest) Compare(byte[] first, byte[] next)
    {
        int inked = 0, differing = 0, largest = 0;
        byte coverRed = (byte)MathF.Round(Cover.R * 255f);
        for (int i = 0; i < next.Length; i += 4)
        {
            if (next[i] > coverRed + 64) inked++;
            int difference = Math.Max(Math.Abs(first[i] - next[i]), Math.Max(Math.Abs(first[i + 1] - next[i + 1]), Math.Abs(first[i + 2] - next[i + 2])));
            if (difference > 0) differing++;
            largest = Math.Max(largest, difference);
        }
        return (inked, differing, largest);
    }

    private static Image AddPicture(EngineLoop engine, SceneObject root)
    {
        var image = Child(root, "Picture", new Vector2(0.4f, 0.3f), new Vector2(0.6f, 0.4f)).AddComponent<Image>();
        image.Sprite = engine.Ui.Resources.Sprites.Get("ui_circle");
        return image;
    }

    private static SceneObject BuildCover(EngineLoop engine, string title)
    {
        var root = engine.Scenes.PersistentScene.CreateRectRoot("Canvas");
        root.AddComponent<Canvas>();
        Child(root, "Cover", Vector2.Zero, Vector2.One).AddComponent<Image>().Color = Cover;
        var text = Child(root, "Title", new Vector2(0.05f, 0.55f), new Vector2(0.95f, 0.65f)).AddComponent<Text>();
        text.Value = title;
        text.FontSize = 48f;
        text.Style = Typography.FontStyle.Bold;
        text.Alignment = Typography.TextAlignment.Center;
        text.Color = new Color(0.94f, 0.89f, 0.77f);
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var o = SceneObject.CreateRect(name, parent);
        o.RectTransform.AnchorMin = anchorMin;
        o.RectTransform.AnchorMax = anchorMax;
        o.RectTransform.SizeDelta = Vector2.Zero;
        return o;
    }
}

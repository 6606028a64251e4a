/*
 * Checks how pictures are packed onto shared texture pages, first as arithmetic and then on a real
 * screen. The packer tests place blocks on pages, with no window, and check bounds, overlap, the
 * move to a new page and the border copied round a picture. The window test builds a grid of
 * panels, pictures and labels, runs frames, takes a screenshot and counts draw calls. Pages are
 * shared properly only if the whole mix draws in one call and each picture still shows its own
 * colour.
 */
using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.Engine.Raylib.Tests;

public class PagePackerTests
{
    [Theory]
    [InlineData(new[] { 64, 64, 64, 64, 64, 64 })]
    [InlineData(new[] { 300, 20, 301, 150, 40, 1024, 7, 512, 512, 512, 90 })]
    [InlineData(new[] { 1024, 1024, 1024, 1024, 1024, 30 })]
    public void Blocks_stay_inside_their_page_and_never_overlap(int[] sides)
    {
        const int size = 2048;
        var packer = new PagePacker(size);
        var placed = new List<(int Page, System.Drawing.Rectangle Rect)>();
        // Sides at odd indexes are cut to three quarters in height, so 20 at index 1 becomes a
        // block 20 wide and 15 tall. The minimum of 1 keeps a side of 1 from rounding down to a
        // height of zero.
        for (int i = 0; i < sides.Length; i++)
        {
            // a block is as wide as its side and a little less tall every other time, as pictures come
            var (width, height) = (sides[i], i % 2 == 0 ? sides[i] : Math.Max(1, sides[i] * 3 / 4));
            var (page, x, y) = packer.Place(width, height);
            var rect = new System.Drawing.Rectangle(x, y, width, height);
            Assert.True(x >= 0 && y >= 0 && rect.Right <= size && rect.Bottom <= size, $"{rect} leaves the page");
            // Only blocks on the same page can collide. Rectangles that merely share an edge do
            // not intersect, so tight packing passes.
            Assert.DoesNotContain(placed, other => other.Page == page && other.Rect.IntersectsWith(rect));
            placed.Add((page, rect));
        }
    }

    [Fact]
    public void A_full_page_opens_the_next_and_a_block_larger_than_a_page_is_refused()
    {
        // The first three blocks fill the page exactly: 100 by 60 on top, then two of 50 by 40
        // side by side at height 60. Nothing is left for even a 10 by 10 block, which has to start
        // page 1 at its corner.
        var packer = new PagePacker(100);
        Assert.Equal((0, 0, 0), packer.Place(100, 60));
        Assert.Equal((0, 0, 60), packer.Place(50, 40));
        Assert.Equal((0, 50, 60), packer.Place(50, 40));
        Assert.Equal((1, 0, 0), packer.Place(10, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => packer.Place(101, 5));
    }

    [Fact]
    public void A_packed_picture_is_framed_by_copies_of_its_own_edge_pixels()
    {
        var image = new PixelImage(2, 2);
        image.SetPixel(0, 0, new Color(1f, 0f, 0f));
        image.SetPixel(1, 0, new Color(0f, 1f, 0f));
        image.SetPixel(0, 1, new Color(0f, 0f, 1f));
        image.SetPixel(1, 1, new Color(1f, 1f, 1f));
        // The border lies on both sides of the picture, so the block is the two pixels plus twice
        // the padding in each direction.
        int side = 2 + 2 * RaylibTextures.Padding;
        var block = new byte[side * side * 4];
        RaylibTextures.Extrude(image, block, side, side);
        (byte, byte, byte) At(int x, int y) => (block[(y * side + x) * 4], block[(y * side + x) * 4 + 1], block[(y * side + x) * 4 + 2]);
        // Each corner of the block must repeat the nearest corner pixel of the picture, which is
        // why the four pixels have four different colours.
        Assert.Equal((255, 0, 0), At(0, 0));
        Assert.Equal((0, 255, 0), At(side - 1, 0));
        Assert.Equal((0, 0, 255), At(0, side - 1));
        Assert.Equal((255, 255, 255), At(side - 1, side - 1));
        // Inside the border the picture itself starts at the padding offset, so this is its pixel
        // (1, 0), the green one.
        Assert.Equal((0, 255, 0), At(RaylibTextures.Padding + 1, RaylibTextures.Padding));
    }
}

[Collection(WindowCollection.Name)]
public class PagedTexturesWindowTests
{
    private const int Width = 540, Height = 960, Pictures = 48;

    [WindowFact]
    public void Pictures_panels_and_text_mixed_on_a_screen_draw_in_one_call_each_picture_where_it_belongs()
    {
        string path = Path.Combine(Path.GetTempPath(), $"duskwold-pages-{Environment.ProcessId}.png");
        var engine = new EngineLoop(RaylibBackends.Create(Width, Height, "pages test"));
        // The indexes count through 4 reds, 4 greens and 3 blues, giving all 48 pictures different
        // colours. Picture 23, for example, gets 3/3, 1/3 and 1/2, because the integer divisions
        // happen before the float ones.
        var colors = new Color[Pictures];
        var rects = new System.Drawing.RectangleF[Pictures];
        int calls;
        try
        {
            var root = engine.Scenes.PersistentScene.CreateRectRoot("Canvas");
            root.AddComponent<Canvas>();
            for (int i = 0; i < Pictures; i++)
            {
                // a picture of its own per cell, a panel behind it and a label beside it: three kinds of draw in turn
                colors[i] = new Color(i % 4 / 3f, i / 4 % 4 / 3f, i / 16 % 3 / 2f);
                // Widths run from 20 to 26 and heights from 20 to 24, so the pages receive blocks
                // of mixed sizes.
                var picture = new PixelImage(20 + i % 7, 20 + i % 5);
                for (int y = 0; y < picture.Height; y++)
                    for (int x = 0; x < picture.Width; x++)
                        picture.SetPixel(x, y, colors[i]);
                // Six columns and eight rows. Picture 47 starts at (465, 810) and ends at (517,
                // 862), still inside the 540 by 960 window.
                var position = new Vector2(40f + i % 6 * 85f, 40f + i / 6 * 110f);
                Place(root, $"Panel{i}", position - new Vector2(6f, 6f), new Vector2(80f, 64f)).AddComponent<Image>().Color = new Color(0.3f, 0.25f, 0.2f);
                var cell = Place(root, $"Picture{i}", position, new Vector2(52f, 52f));
                cell.AddComponent<Image>().Sprite = new Sprite($"picture{i}", picture);
                var label = Place(root, $"Label{i}", position + new Vector2(0f, 60f), new Vector2(80f, 30f)).AddComponent<Text>();
                label.Value = $"#{i}";
                label.FontSize = 24f;
                label.Color = Color.White;
            }
            engine.RunFrame(1.0 / 60.0);
            engine.RunFrame(1.0 / 60.0);
            for (int i = 0; i < Pictures; i++) rects[i] = engine.Ui.VisibleElements.Single(e => e.Name == $"Picture{i}").ScreenRect;
            // The request has to be made before the frame that fulfils it, and its result is read
            // only after that frame.
            var request = new ScreenshotRequest(path);
            engine.Backends.Render.RequestScreenshot(request);
            engine.RunFrame(1.0 / 60.0);
            Assert.True(request.Succeeded, request.Error);
            // Read while the engine is still alive, and straight after the captured frame, so the
            // count belongs to the picture being checked.
            calls = ((RaylibRenderBackend)engine.Backends.Render).DrawCalls;
        }
        finally
        {
            engine.Dispose();
            engine.Backends.Window.Dispose();
        }

        Assert.Equal(1, calls);
        var shot = PngCodec.Decode(File.ReadAllBytes(path));
        for (int i = 0; i < Pictures; i++)
        {
            // The centre of the cell lies well away from its edges, where filtering could mix in
            // other pixels.
            var found = shot.GetPixel((int)(rects[i].X + rects[i].Width / 2f), (int)(rects[i].Y + rects[i].Height / 2f));
            float distance = MathF.Abs(colors[i].R - found.R) + MathF.Abs(colors[i].G - found.G) + MathF.Abs(colors[i].B - found.B);
            // Two different pictures are at least 1/3 apart in some channel, so 0.05 allows for
            // rounding to bytes but not for a swapped picture.
            Assert.True(distance < 0.05f, $"picture {i}: expected {colors[i]}, found {found}");
        }
    }

    private static SceneObject Place(SceneObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var o = SceneObject.CreateRect(name, parent);
        var rect = o.RectTransform;
        // Anchor and pivot both sit at the parent's top left corner. Offsets count upwards from
        // there, so a distance of 40 down becomes -40.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
        rect.SizeDelta = size;
        return o;
    }
}

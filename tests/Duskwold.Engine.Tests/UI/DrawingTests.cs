/*
 * Checks what the UI hands to the renderer: rectangles, source windows, colours, text and sort
 * layers. A test builds objects in a UiFixture, runs frames, and reads back the commands that the
 * headless backend kept from the last frame, picked by object name. Sizes are set in canvas units,
 * two to a screen pixel, with y up from the centre, while drawn rectangles are in pixels with y
 * down from the top of a 540 by 960 screen. The world canvas is the exception, as its camera sets
 * the scale.
 */
using System.Drawing;
using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.Engine.World.Camera;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.Engine.Tests.UI;

public class DrawingTests
{
    /// <summary>
    /// Only the last frame is kept, so a change shows here after ui.Frames() has run again. The
    /// list holds the draw order, which tests use to tell pieces apart, and is empty when nothing
    /// was drawn under that name.
    /// </summary>
    private static List<DrawCommand> Commands(UiFixture ui, string source) =>
        ((HeadlessRenderBackend)ui.Engine.Backends.Render).LastFrame.Where(c => c.Source == source).ToList();

    [Fact]
    public void A_sliced_image_keeps_its_border_and_a_filled_one_draws_its_share()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("panel", size: new Vector2(400f, 200f));
        panel.Sprite = ui.Ui.Resources.Sprites.Get("ui_panel");
        panel.Type = ImageType.Sliced;
        var bar = ui.Box("bar", position: new Vector2(0f, 400f), size: new Vector2(400f, 100f));
        bar.Sprite = ui.Ui.Resources.Sprites.Get("ui_bar");
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        ui.Frames();
        var pieces = Commands(ui, "panel");
        // The panel is 200 by 100 pixels. Its corners stay 10 by 10, which leaves 180 by 80 for
        // the stretched middle, the fifth of the nine pieces.
        Assert.Equal(9, pieces.Count);
        Assert.Equal(new SizeF(10f, 10f), pieces[0].Rect.Size);
        Assert.Equal(new SizeF(180f, 80f), pieces[4].Rect.Size);
        var fill = Assert.Single(Commands(ui, "bar"));
        // The full bar would be 200 pixels wide from x = 170. A quarter of it is 50, filled from
        // the left. Its position 400 units up puts its centre at y = 480 - 200 = 280.
        Assert.Equal(new RectangleF(170f, 255f, 50f, 50f), fill.Rect);
        Assert.Equal(16f, ((SpritePiece)fill.Payload!).Source.Width);
    }

    /// <summary>A clear hit area shows nothing and is not handed to the renderer, yet takes the tap; a screen whose
    /// canvas is switched off (covered by a full-screen one) is neither drawn nor hit, and comes back when switched on.</summary>
    [Fact]
    public void A_clear_image_is_not_drawn_but_hit_and_a_canvas_switched_off_is_neither()
    {
        using var ui = new UiFixture();
        var catcher = ui.Box("catcher", size: new Vector2(400f, 400f));
        catcher.Color = Color.Clear;
        var screen = ui.Rect("screen", size: new Vector2(200f, 200f), position: new Vector2(0f, 600f));
        var canvas = screen.AddComponent<Canvas>();
        ui.Box("panel", screen, size: new Vector2(200f, 200f));
        ui.Frames();
        Assert.Empty(Commands(ui, "catcher"));
        Assert.Single(Commands(ui, "panel"));
        Assert.Equal("panel", ui.Ui.Raycast(new Vector2(270f, 180f))?.Name);
        // Visible elements and drawn commands are separate lists: the clear image is in the first
        // only, and that is enough for it to be hit.
        Assert.Contains(ui.Ui.VisibleElements, e => e.Name == "catcher");
        Assert.Equal(catcher.SceneObject, ui.Ui.Raycast(new Vector2(270f, 480f)));

        canvas.Enabled = false;
        ui.Frames();
        Assert.Empty(Commands(ui, "panel"));
        Assert.DoesNotContain(ui.Ui.VisibleElements, e => e.Name == "panel");
        // The catcher covers y from 380 to 580 only, so with the canvas off nothing is left to hit
        // at y = 180.
        Assert.Null(ui.Ui.Raycast(new Vector2(270f, 180f)));

        canvas.Enabled = true;
        ui.Frames();
        Assert.Single(Commands(ui, "panel"));
    }

    /// <summary>A negative scale on one axis is a mirror, not a half turn: left to right on x, and on y a mirror left to
    /// right turned half round (upside down, not back to front); on both axes a half turn.</summary>
    [Theory]
    [InlineData(1f, 1f, false, 0f)]
    [InlineData(-1f, 1f, true, 0f)]
    [InlineData(1f, -1f, true, 180f)]
    [InlineData(-1f, -1f, false, 180f)]
    public void A_negative_scale_mirrors_the_picture_rather_than_turning_it(float x, float y, bool mirrored, float rotation)
    {
        using var ui = new UiFixture();
        var face = ui.Box("face", size: new Vector2(100f, 60f));
        face.Sprite = ui.Ui.Resources.Sprites.Get("ui_panel");
        face.RectTransform.LocalScale = new Vector3(x, y, 1f);
        ui.Frames();
        var drawn = Assert.Single(Commands(ui, "face"));
        // The sign of the rotation is dropped because 180 and -180 are the same half turn. The
        // rectangle keeps a positive size; the mirroring travels in the payload.
        Assert.Equal((mirrored, rotation), (((SpritePiece)drawn.Payload!).MirrorX, MathF.Abs(drawn.Rotation)));
        Assert.Equal(new SizeF(50f, 30f), drawn.Rect.Size);
    }

    [Fact]
    public void A_raw_image_s_window_past_the_texture_s_edges_draws_the_texture_again_as_tiles()
    {
        using var ui = new UiFixture();
        var pattern = ui.Rect("pattern", size: new Vector2(400f, 200f)).AddComponent<RawImage>();
        pattern.Texture = ui.Ui.Resources.Sprites.Get("ui_panel");
        float w = pattern.Texture!.Texture.Width, h = pattern.Texture.Texture.Height;
        // The window runs from 0.5 to 1.5 across and from 0.25 to 1.25 up, so it crosses a texture
        // edge once on each axis and gives 2 × 2 tiles. On the 200 by 100 pixel image the cuts
        // fall 100 pixels from the left and 75 from the bottom.
        pattern.UvRect = new RectangleF(0.5f, 0.25f, 1f, 1f);
        ui.Frames();
        var tiles = Commands(ui, "pattern");
        Assert.Equal(4, tiles.Count);
        // the lower row first (the window's v runs up), each row from the left; texture rows run top-down
        Assert.Equal(new RectangleF(170f, 455f, 100f, 75f), tiles[0].Rect);
        Assert.Equal(new RectangleF(0.5f * w, 0f, 0.5f * w, 0.75f * h), ((SpritePiece)tiles[0].Payload!).Source);
        Assert.Equal(new RectangleF(270f, 430f, 100f, 25f), tiles[3].Rect);
        Assert.Equal(new RectangleF(0f, 0.75f * h, 0.5f * w, 0.25f * h), ((SpritePiece)tiles[3].Payload!).Source);

        // a window within the texture is one piece
        pattern.UvRect = new RectangleF(0f, 0f, 1f, 1f);
        ui.Frames();
        Assert.Equal(new RectangleF(0f, 0f, w, h), ((SpritePiece)Assert.Single(Commands(ui, "pattern")).Payload!).Source);
    }

    [Fact]
    public void Grey_and_flash_looks_travel_with_the_drawn_piece()
    {
        using var ui = new UiFixture();
        var portrait = ui.Box("portrait");
        portrait.Sprite = ui.Ui.Resources.Sprites.Get("ui_star");
        portrait.Desaturation = 1f;
        // An amount over 1 is held to 1 by the time it reaches the drawn piece.
        portrait.FlashAmount = 2f;
        ui.Frames();
        var piece = (SpritePiece)Assert.Single(Commands(ui, "portrait")).Payload!;
        Assert.Equal((1f, 1f), (piece.Desaturation, piece.Flash));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_and_native_size_takes_its_pixels()
    {
        using var ui = new UiFixture();
        var image = ui.Box("banner", size: new Vector2(100f, 100f));
        image.Sprite = new Sprite("banner", new PixelImage(256, 96));
        image.PreserveAspect = true;
        ui.Frames();
        // The box is 50 by 50 pixels and the sprite 256 by 96, so the width decides: 96 × 50 / 256
        // = 18.75.
        Assert.Equal(new SizeF(50f, 18.75f), Assert.Single(Commands(ui, "banner")).Rect.Size);
        // Native size takes one canvas unit per sprite pixel and is set at once, without a frame
        // in between.
        image.SetNativeSize();
        Assert.Equal(new Vector2(256f, 96f), image.RectTransform.SizeDelta);
    }

    [Fact]
    public void Text_is_recorded_with_its_plain_text_and_the_typewriter_reveals_it()
    {
        using var ui = new UiFixture();
        var label = ui.Rect("label", size: new Vector2(800f, 100f)).AddComponent<Text>();
        label.Value = "<b>Hello</b> there";
        ui.Frames();
        var command = Assert.Single(Commands(ui, "label"));
        Assert.Equal("Hello there", command.Text);
        var tween = label.DOTypewriter(1f);
        // A frame is a sixtieth of a second, so 30 frames show half of the 11 characters, 5 or 6.
        // The command's text stays whole; only the payload's limit grows.
        ui.Frames(30);
        Assert.InRange(label.MaxVisibleCharacters, 5, 6);
        Assert.Equal(label.MaxVisibleCharacters, ((TextDraw)Commands(ui, "label")[0].Payload!).MaxVisibleCharacters);
        ui.Frames(40);
        Assert.False(tween.IsActive);
        // Once the tween ends the limit is lifted altogether rather than left at 11, so a longer
        // text set later is not cut.
        Assert.Equal(int.MaxValue, label.MaxVisibleCharacters);
    }

    [Fact]
    public void A_group_fade_reaches_the_drawn_alpha_and_hides_at_zero()
    {
        using var ui = new UiFixture();
        var box = ui.Box("box");
        var group = box.SceneObject.AddComponent<CanvasGroup>();
        group.DOFade(0f, 0.5f).SetEase(Ease.Linear);
        // Fifteen frames are 0.25 s, half of the linear fade; the 20 after that carry it past its
        // end.
        ui.Frames(15);
        Assert.Equal(0.5f, Assert.Single(Commands(ui, "box")).Color.A, 1);
        ui.Frames(20);
        Assert.Empty(Commands(ui, "box"));
        // Unlike an image with a clear colour, an element faded out by its group also leaves the
        // visible list.
        Assert.DoesNotContain(ui.Ui.VisibleElements, e => e.Name == "box");
    }

    [Fact]
    public void A_world_canvas_follows_its_world_object_through_the_camera()
    {
        using var ui = new UiFixture();
        var camera = new WorldCamera();
        camera.SetPixelSize(540, 960);
        // The orthographic size is half the view's height, so 9.6 world units fill 960 pixels, 100
        // pixels a unit. With the bar's scale of 0.01 one of its own units is one pixel.
        camera.OrthographicSize = 4.8f;
        var unit = ui.Engine.Scenes.PersistentScene.CreateRoot("unit");
        var bar = Duskwold.Engine.Scenes.SceneObject.CreateRect("HealthBar", unit);
        bar.Transform.LocalScale = new Vector3(0.01f);
        bar.RectTransform.SizeDelta = new Vector2(100f, 20f);
        var canvas = bar.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        bar.AddComponent<Image>();
        ui.Frames();
        Assert.Equal(new RectangleF(220f, 470f, 100f, 20f), Round(Assert.Single(Commands(ui, "HealthBar")).Rect));
        // One unit right and one down moves the bar by 100 pixels on both axes, since world y runs
        // up and screen y down.
        unit.Transform.LocalPosition = new Vector3(1f, -1f, 0f);
        ui.Frames();
        Assert.Equal(new RectangleF(320f, 570f, 100f, 20f), Round(Assert.Single(Commands(ui, "HealthBar")).Rect));
        // World canvases must sort under the layers kept for overlay UI.
        Assert.True(Commands(ui, "HealthBar")[0].SortLayer < UiSystem.OverlayLayerOffset);
    }

    /// <summary>
    /// Takes out the float noise of the camera projection, as RectangleF compares exactly.
    /// </summary>
    private static RectangleF Round(RectangleF r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}

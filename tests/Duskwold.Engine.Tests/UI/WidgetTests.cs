/*
 * Drives toggles, buttons, sliders, scroll lists, input fields and links, and checks the state and
 * events that follow. Input mostly goes in through the headless backend of a UiFixture, whose Tap
 * and Drag run the frames that deliver it; a few tests set a widget's properties or call its drag
 * handlers directly. Pointer positions are screen pixels with y down, while sizes and offsets of
 * elements are canvas units, two to a pixel. ScrollList builds the list shared by the scrolling
 * tests.
 */
using System.Numerics;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Input;
using Duskwold.Engine.UI;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// The middle of the 540x960 screen in pixels, where a rect with default anchors and no offset
    /// is centred.
    /// </summary>
    private static readonly Vector2 Centre = new(270f, 480f);

    /// <summary>
    /// The toggles sit 300 units, so 150 pixels, either side of the centre. The second tap reports
    /// the old toggle going off before the new one goes on, and the third, on the toggle that is
    /// already on, reports nothing.
    /// </summary>
    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        using var ui = new UiFixture();
        var group = ui.Root.AddComponent<ToggleGroup>();
        var toggles = new[] { -300f, 300f }.Select((x, i) =>
        {
            var toggle = ui.Box($"t{i}", position: new Vector2(x, 0f)).SceneObject.AddComponent<Toggle>();
            toggle.Group = group;
            return toggle;
        }).ToArray();
        var changes = new List<(int, bool)>();
        for (int i = 0; i < 2; i++)
        {
            // A copy for each pass: the loop variable is shared by the lambdas and would read 2 by
            // the time they run.
            int index = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add((index, on)));
        }
        ui.Frames();
        ui.Tap(Centre + new Vector2(-150f, 0f));
        ui.Tap(Centre + new Vector2(150f, 0f));
        ui.Tap(Centre + new Vector2(150f, 0f));
        Assert.Equal(new[] { (0, true), (0, false), (1, true) }, changes);
        Assert.Same(toggles[1], group.ActiveToggle);
    }

    [Fact]
    public void A_button_tints_its_image_by_state_without_undoing_its_colour()
    {
        using var ui = new UiFixture();
        var image = ui.Box("ok", size: new Vector2(200f, 100f));
        image.Color = new Color(0f, 1f, 0f);
        var button = image.SceneObject.AddComponent<Button>();
        ui.Frames();
        ui.Input.PressPointer(Centre);
        ui.Frames();
        // The colour is taken from the draw command, since the tint must show there and leave the
        // image's own Color alone.
        var drawn = ((HeadlessRenderBackend)ui.Engine.Backends.Render).LastFrame.Single(c => c.Source == "ok").Color;
        // The tint multiplies the image's colour, so pure green keeps zero red and blue and only
        // its green is scaled. Alpha is set to 1 to leave it out of this comparison.
        Assert.Equal(new Color(0f, 1f * button.PressedColor.G, 0f), drawn with { A = 1f });
        Assert.Equal(new Color(0f, 1f, 0f), image.Color);
        ui.Input.ReleasePointer();
        button.Interactable = false;
        ui.Frames(2);
        drawn = ((HeadlessRenderBackend)ui.Engine.Backends.Render).LastFrame.Single(c => c.Source == "ok").Color;
        Assert.Equal(button.DisabledColor.A, drawn.A, 3);
    }

    /// <summary>
    /// fx runs from the left edge and fy from the bottom edge of the bar, each from 0 to 1. A
    /// quarter of the way from the left gives 2.5 of 10 left to right, but 7.5 right to left; the
    /// position across the slider's direction has no effect.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.25f, 0.5f, 2.5f)]
    [InlineData(SliderDirection.RightToLeft, 0.25f, 0.5f, 7.5f)]
    [InlineData(SliderDirection.BottomToTop, 0.5f, 0.75f, 7.5f)]
    [InlineData(SliderDirection.TopToBottom, 0.5f, 0.75f, 2.5f)]
    public void A_slider_takes_its_value_from_the_pointer_along_its_direction(SliderDirection direction, float fx, float fy, float expected)
    {
        using var ui = new UiFixture();
        var bar = ui.Box("bar", size: new Vector2(400f, 400f));
        var fill = ui.Rect("fill", bar.SceneObject);
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.MaxValue = 10f;
        slider.Direction = direction;
        slider.FillRect = fill.RectTransform;
        ui.Frames();
        // bar spans screen x 170..370 and y 380..580
        ui.Tap(new Vector2(170f + 200f * fx, 580f - 200f * fy));
        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected / 10f, slider.NormalizedValue, 3);
    }

    /// <summary>
    /// With both ends at 5, the value 7 is clamped to 5, and the normalised value would be 0 / 0;
    /// it has to be reported as 0 instead of NaN. The slider needs no scene for this.
    /// </summary>
    [Fact]
    public void A_slider_without_range_reports_zero_and_clamps()
    {
        var slider = new Slider { MinValue = 5f, MaxValue = 5f };
        slider.Value = 7f;
        Assert.Equal(0f, slider.NormalizedValue);
        Assert.Equal(5f, slider.Value);
    }

    /// <summary>
    /// Builds a 1200 unit high content in a 400 unit high view, which leaves 800 units to scroll.
    /// The content hangs from the view's top edge by its own, so its AnchoredPosition.Y is 0 at the
    /// top and grows to 800 at the end. The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static (UiFixture Ui, ScrollRect Scroll, Duskwold.Engine.Scenes.RectTransform Content) ScrollList(MovementType movement = MovementType.Elastic)
    {
        var ui = new UiFixture();
        var view = ui.Box("view", size: new Vector2(400f, 400f)).SceneObject;
        view.AddComponent<RectMask>();
        var content = ui.Rect("content", view, anchorMin: new Vector2(0f, 1f), anchorMax: new Vector2(1f, 1f), pivot: new Vector2(0.5f, 1f), size: new Vector2(0f, 1200f));
        for (int i = 0; i < 12; i++) ui.Box($"row{i}", content, position: new Vector2(0f, -50f - 100f * i), size: new Vector2(380f, 90f));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        ui.Frames();
        return (ui, scroll, content.RectTransform);
    }

    [Fact]
    public void A_flicked_list_glides_on_with_inertia_and_slows_down()
    {
        var (ui, scroll, content) = ScrollList();
        // The fixture came out of a tuple, so this second variable is what disposes it at the end
        // of the test.
        using var _ = ui;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // The finger moves up 100 pixels, which is 200 units of content; the check below asks for
        // more than 150 of them.
        ui.Drag(Centre, Centre - new Vector2(0f, 100f), steps: 5);
        float released = content.AnchoredPosition.Y;
        Assert.True(released > 150f, $"moved {released}");
        float speed = scroll.Velocity.Y;
        Assert.True(speed > 0f);
        ui.Frames(10);
        Assert.True(content.AnchoredPosition.Y > released);
        Assert.True(scroll.Velocity.Y < speed);
        // Ten seconds of frames. The speed is then compared with exactly 0, so a decay that only
        // gets ever smaller would not pass.
        ui.Frames(600);
        Assert.Equal(0f, scroll.Velocity.Y);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0f, 1f);
    }

    [Fact]
    public void An_elastic_list_pulled_past_its_end_springs_back()
    {
        var (ui, scroll, content) = ScrollList();
        using var _ = ui;
        // Pulls down 150 pixels, or 300 units, from the top, where nothing is left to scroll to.
        ui.Drag(Centre, Centre + new Vector2(0f, 150f), steps: 5);
        Assert.True(content.AnchoredPosition.Y < 0f);
        Assert.True(content.AnchoredPosition.Y > -300f, "the rubber band gives less than the drag");
        ui.Frames(120);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// Normalised 1 is the top and 0 the end, so 0 gives 1200 - 400 = 800 and 0.5 gives 400. Each
    /// assignment raises OnValueChanged once.
    /// </summary>
    [Fact]
    public void Scrolling_by_normalised_position_and_by_fed_drags()
    {
        var (ui, scroll, content) = ScrollList(MovementType.Clamped);
        using var _ = ui;
        var positions = new List<Vector2>();
        scroll.OnValueChanged.AddListener(positions.Add);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(800f, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(400f, content.AnchoredPosition.Y, 2);
        Assert.Equal(2, positions.Count);

        // The handlers are called directly, without the input backend. 1000 pixels are 2000 units,
        // far past the end, so the clamped list stops at 800.
        var data = new Duskwold.Engine.UI.Events.PointerEventData { Position = Centre };
        scroll.OnBeginDrag(data);
        data.Position = Centre - new Vector2(0f, 1000f);
        scroll.OnDrag(data);
        scroll.OnEndDrag(data);
        Assert.Equal(800f, content.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// The content is now 300 high in a view of 400, so the scroll range would be -100; the setter
    /// must leave the content in place.
    /// </summary>
    [Fact]
    public void A_list_that_fits_its_viewport_does_not_move_by_normalised_position()
    {
        var (ui, scroll, content) = ScrollList();
        using var _ = ui;
        content.SizeDelta = new Vector2(0f, 300f);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void An_input_field_takes_typing_up_to_its_limit_and_submits_on_enter()
    {
        using var ui = new UiFixture();
        var box = ui.Box("field", size: new Vector2(600f, 100f)).SceneObject;
        var field = box.AddComponent<InputField>();
        var label = ui.Rect("label", box, size: new Vector2(580f, 80f)).AddComponent<Text>();
        // The label covers most of the box, so it has to let the tap through to the field.
        label.RaycastTarget = false;
        field.TextComponent = label;
        field.CharacterLimit = 5;
        string? submitted = null;
        field.OnSubmit.AddListener(value => submitted = value);
        ui.Frames();
        ui.Tap(Centre);
        Assert.True(field.IsFocused);
        // Tags count as plain characters: of these eight only the first five, "<b>he", fit the
        // limit.
        ui.Input.Type("<b>hello");
        ui.Frames();
        Assert.Equal("<b>he", field.Value);
        ui.Input.PressKey(Key.Backspace);
        ui.Frames();
        ui.Input.ReleaseKey(Key.Backspace);
        ui.Input.PressKey(Key.Home);
        ui.Frames();
        ui.Input.ReleaseKey(Key.Home);
        // The letter and Enter arrive in the same frame, and the submitted text must already
        // contain the letter, placed at the start by Home.
        ui.Input.Type("x");
        ui.Input.PressKey(Key.Enter);
        ui.Frames();
        Assert.Equal("x<b>h", submitted);
        Assert.False(field.IsFocused);
        // The label shows the typed tag as text instead of reading it as markup.
        Assert.Equal("x<b>h", ui.Visible("label").Text);
    }

    [Fact]
    public void Tapping_a_link_reports_its_id_and_position()
    {
        using var ui = new UiFixture();
        var label = ui.Rect("label", size: new Vector2(1000f, 100f)).AddComponent<Text>();
        label.Value = "<link=BATTLE_UNIT_7>unit</link> plain words here";
        label.FontSize = 60f;
        var links = label.SceneObject.AddComponent<LinkHandler>();
        var clicked = new List<(string, Vector2)>();
        links.LinkClicked.AddListener(clicked.Add);
        ui.Frames();
        // The label's top left corner is at pixel (20, 455): (1080 - 1000) / 2 = 40 units across
        // and 960 - 50 = 910 down. The tap lands just inside it, on the linked word; the second
        // tap is in the same label but past the link, and must report nothing.
        var start = new Vector2(20f + 5f, 455f + 15f);
        ui.Tap(start);
        ui.Tap(new Vector2(500f, 470f));
        Assert.Equal(new[] { ("BATTLE_UNIT_7", start) }, clicked);
    }
}

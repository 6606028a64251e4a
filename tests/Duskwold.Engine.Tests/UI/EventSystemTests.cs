/*
 * Checks how pointer and key input reaches UI objects: which target a point hits, which handlers
 * hear a press, and when the event system holds input back. A test queues input on the fixture,
 * and ui.Frames() then lets the event system read it, hit test and call handlers; Tap and Drag do
 * both. Recorder components write down the calls they get, so most checks compare the order of a
 * log. The later tests cover the click filter, which narrows, locks or holds presses, and the
 * short guard on targets that appear under a resting pointer. Frames are a sixtieth of a second,
 * so frame counts stand for times.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;

namespace Duskwold.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// The middle of the 540 by 960 screen in pixels, where a box with no position lies. Box
    /// positions are in canvas units with y up, so 300 units up is Centre less 150 in y.
    /// </summary>
    private static readonly Vector2 Centre = new(270f, 480f);

    /// <summary>
    /// Writes a word for every call it gets. Several tests keep only the Log list; it is the live
    /// one, so later calls show up in it.
    /// </summary>
    private sealed class Recorder : SceneComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, ILongPressHandler
    {
        public List<string> Log { get; } = new();
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
        public void OnBeginDrag(PointerEventData e) => Log.Add("begin");
        public void OnDrag(PointerEventData e) => Log.Add("drag");
        public void OnEndDrag(PointerEventData e) => Log.Add("end");
        public void OnLongPress(PointerEventData e) => Log.Add("long");
    }

    [Fact]
    public void The_topmost_canvas_and_the_last_sibling_are_hit_first()
    {
        using var ui = new UiFixture();
        ui.Box("back");
        ui.Box("front");
        var overlay = ui.Rect("overlay");
        var canvas = overlay.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 10;
        var top = ui.Box("top", overlay);
        ui.Frames();
        Assert.Equal("top", ui.Ui.Raycast(Centre)?.Name);
        // The list runs from front to back: the canvas with the higher order first, then siblings
        // with the last one made in front.
        Assert.Equal(new[] { "top", "front", "back" }, ui.Ui.RaycastAll(Centre).Select(o => o.Name));
        // An order below zero puts the whole canvas behind its parent's own boxes, though it was
        // added after them.
        canvas.SortingOrder = -10;
        ui.Frames();
        Assert.Equal("front", ui.Ui.Raycast(Centre)?.Name);
        top.RaycastTarget = false;
        ui.Frames();
        Assert.DoesNotContain("top", ui.Ui.RaycastAll(Centre).Select(o => o.Name));
    }

    [Fact]
    public void Canvas_groups_that_block_no_raycasts_and_masks_hide_targets()
    {
        using var ui = new UiFixture();
        var under = ui.Box("under");
        var grouped = ui.Rect("grouped");
        ui.Box("inside", grouped);
        var group = grouped.AddComponent<CanvasGroup>();
        ui.Frames();
        Assert.Equal("inside", ui.Ui.Raycast(Centre)?.Name);
        // The press falls through to what lies behind the group instead of being swallowed.
        group.BlocksRaycasts = false;
        ui.Frames();
        Assert.Equal("under", ui.Ui.Raycast(Centre)?.Name);

        // The viewport sits 400 units up and its child 400 down from it, so the child lands back
        // on Centre, outside the mask. Without clipping it would be the topmost hit there.
        var viewport = ui.Rect("viewport", position: new Vector2(0f, 400f), size: new Vector2(100f, 100f));
        viewport.AddComponent<RectMask>();
        ui.Box("clipped", viewport, position: new Vector2(0f, -400f), size: new Vector2(100f, 100f));
        ui.Frames();
        Assert.Equal("under", ui.Ui.Raycast(Centre)?.Name);
        Assert.DoesNotContain(ui.Ui.VisibleElements, e => e.Name == "clipped");
        Assert.Equal(under.SceneObject, ui.Ui.Raycast(Centre));
    }

    [Fact]
    public void A_mask_clips_its_children_and_may_hide_its_own_graphic()
    {
        using var ui = new UiFixture();
        var window = ui.Box("window", size: new Vector2(200f, 200f));
        var mask = window.SceneObject.AddComponent<Mask>();
        ui.Box("inside", window.SceneObject, size: new Vector2(100f, 100f));
        ui.Box("outside", window.SceneObject, position: new Vector2(500f, 0f), size: new Vector2(100f, 100f));
        mask.ShowMaskGraphic = false;
        ui.Frames();
        var drawn = ((Backends.HeadlessRenderBackend)ui.Engine.Backends.Render).LastFrame.Select(c => c.Source).ToList();
        Assert.Equal(new[] { "inside" }, drawn);
        // At 40 pixels from the centre the point is past the inner box, which reaches 25, but
        // within the window, which reaches 50. The mask's hidden graphic still takes the hit.
        Assert.Equal("window", ui.Ui.RaycastAll(Centre + new Vector2(40f, 0f)).Single().Name);
        // The outer box lies exactly here, 500 units to the right, and only the mask keeps it from
        // being hit.
        Assert.Null(ui.Ui.Raycast(Centre + new Vector2(250f, 0f)));
    }

    [Fact]
    public void A_tap_gives_down_up_and_click_to_the_handler_above_the_hit_graphic()
    {
        using var ui = new UiFixture();
        var button = ui.Rect("button", size: new Vector2(200f, 100f));
        var recorder = button.AddComponent<Recorder>();
        // The button has no graphic of its own. The label is what gets hit, and the events climb
        // from it to the nearest parent that handles them.
        ui.Box("label", button);
        ui.Frames();
        ui.Tap(Centre);
        Assert.Equal(new[] { "down", "up", "click" }, recorder.Log);
    }

    [Fact]
    public void A_button_clicks_only_while_interactable_and_its_group_allows()
    {
        using var ui = new UiFixture();
        var image = ui.Box("ok", size: new Vector2(200f, 100f));
        var button = image.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frames();
        ui.Tap(Centre);
        button.Interactable = false;
        ui.Tap(Centre);
        button.Interactable = true;
        // The button itself is interactable again, so the group on the root alone stops the third
        // tap.
        ui.Root.AddComponent<CanvasGroup>().Interactable = false;
        ui.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_past_the_threshold_cancels_the_click_and_ends_after_the_pointer_up()
    {
        using var ui = new UiFixture();
        var target = ui.Box("target", size: new Vector2(600f, 600f)).SceneObject;
        var recorder = target.AddComponent<Recorder>();
        ui.Frames();
        // Steps of 20 pixels: the first is past the threshold and gives "begin" without a "drag",
        // and the other two give one "drag" each. No click follows a drag, and "end" comes after
        // "up".
        ui.Drag(Centre, Centre + new Vector2(0f, 60f), steps: 3);
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "up", "end" }, recorder.Log);
        recorder.Log.Clear();
        // Three pixels in all stay within the threshold, so this is still a tap.
        ui.Drag(Centre, Centre + new Vector2(3f, 0f), steps: 3);
        Assert.Equal(new[] { "down", "up", "click" }, recorder.Log);
    }

    /// <summary>
    /// Notes the clock when the drag begins next to the press time carried by the event data. Both
    /// stay null until a drag begins, which lets the test tell a missing drag from a wrong time.
    /// </summary>
    private sealed class DragTimer : SceneComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public double? BeganAt { get; private set; }
        public double? PressedAt { get; private set; }
        public void OnBeginDrag(PointerEventData e) => (BeganAt, PressedAt) = (SceneObject.Engine!.Time.UnscaledTime, e.PressTime);
        public void OnDrag(PointerEventData e) { }
        public void OnEndDrag(PointerEventData e) { }
    }

    /// <summary>A drag begins only once past its threshold; its data still tells when the press that began it came.</summary>
    [Fact]
    public void A_drag_tells_when_its_press_came_however_long_the_pointer_rested_first()
    {
        using var ui = new UiFixture();
        var timer = ui.Box("target", size: new Vector2(600f, 600f)).SceneObject.AddComponent<DragTimer>();
        ui.Frames();
        // The press is read in the one frame between these two clock readings, so its time must
        // fall between them.
        var beforePress = ui.Engine.Time.UnscaledTime;
        ui.Input.PressPointer(Centre);
        ui.Frames();
        var afterPress = ui.Engine.Time.UnscaledTime;
        ui.Frames(30);
        ui.Input.MovePointer(Centre + new Vector2(80f, 0f));
        ui.Frames();
        ui.Input.ReleasePointer();
        ui.Frames();
        Assert.NotNull(timer.BeganAt);
        Assert.InRange(timer.PressedAt!.Value, beforePress, afterPress);
        // The pointer rests 30 frames, 0.5 s, after the press. Had the data carried the time of
        // the threshold crossing, the difference would be about zero.
        Assert.True(timer.BeganAt - timer.PressedAt >= 0.5, "the drag began " + timer.BeganAt + ", pressed " + timer.PressedAt);
    }

    [Fact]
    public void Holding_still_for_a_second_is_a_long_press()
    {
        using var ui = new UiFixture();
        var recorder = ui.Box("target").SceneObject.AddComponent<Recorder>();
        ui.Frames();
        ui.Input.PressPointer(Centre);
        // 59 frames are just under a second and two more take it past. A long press does not use
        // up the press: the release still gives "up" and "click".
        ui.Frames(59);
        Assert.DoesNotContain("long", recorder.Log);
        ui.Frames(2);
        ui.Input.ReleasePointer();
        ui.Frames();
        Assert.Equal(new[] { "down", "long", "up", "click" }, recorder.Log);
    }

    [Fact]
    public void The_click_filter_lets_only_the_named_object_and_the_always_clickable_through()
    {
        using var ui = new UiFixture();
        var left = ui.Box("Left", position: new Vector2(-300f, 0f)).SceneObject;
        var right = ui.Box("Right", position: new Vector2(300f, 0f)).SceneObject;
        var always = ui.Box("Always", position: new Vector2(0f, 300f)).SceneObject;
        // The logs keep the order left, right, always, and are read by that index below.
        var logs = new[] { left, right, always }.Select(o => o.AddComponent<Recorder>().Log).ToArray();
        var filter = ui.Ui.EventSystem.Filter;
        var handled = new List<string>();
        filter.TouchHandled += o => handled.Add(o.Name);
        filter.AlwaysClickable.Add("Always");
        ui.Frames();
        var leftAt = Centre + new Vector2(-150f, 0f);
        var rightAt = Centre + new Vector2(150f, 0f);
        var alwaysAt = Centre + new Vector2(0f, -150f);

        // A named object narrows input to itself and the always clickable names. The tap on
        // "Right" is told twice, and the one on "Always" passes without being told, as it is not
        // the name asked for.
        filter.ClickableObject = "Right";
        ui.Tap(leftAt);
        ui.Tap(rightAt);
        ui.Tap(alwaysAt);
        Assert.Empty(logs[0]);
        Assert.Contains("click", logs[1]);
        Assert.Contains("click", logs[2]);
        Assert.Equal(new[] { "Right", "Right" }, handled);

        // A lock shuts out even "Right", which still has its single click, while "Always" gets its
        // second. Nothing is told during the lock, and the back key stays allowed.
        filter.Lock();
        Assert.True(filter.IsFiltering);
        ui.Tap(rightAt);
        ui.Tap(alwaysAt);
        Assert.Single(logs[1], "click");
        Assert.Equal(2, logs[2].Count(e => e == "click"));
        Assert.Equal(new[] { "Right", "Right" }, handled);
        Assert.True(filter.AllowsBackKey);
        // Unlocking leaves no name behind from before the lock, which is why the tap on "Left"
        // gets through.
        filter.Unlock();
        Assert.False(filter.IsFiltering);
        ui.Tap(leftAt);
        Assert.Contains("click", logs[0]);
        Assert.True(filter.AllowsBackKey);
        // with no name set every touch is told, an always clickable one too; named, the always clickable is told as well
        ui.Tap(alwaysAt);
        filter.ClickableObject = "Always";
        ui.Tap(alwaysAt);
        Assert.Equal(new[] { "Right", "Right", "Left", "Left", "Always", "Always", "Always", "Always" }, handled);
    }

    [Fact]
    public void What_lies_under_an_always_clickable_root_passes_the_filter_and_its_lock_without_being_told()
    {
        using var ui = new UiFixture();
        var tool = ui.Box("Tool", position: new Vector2(-300f, 0f)).SceneObject;
        var knob = ui.Box("Knob", tool, size: new Vector2(80f, 80f)).SceneObject;
        var game = ui.Box("Game", position: new Vector2(300f, 0f)).SceneObject;
        var knobLog = knob.AddComponent<Recorder>().Log;
        var gameLog = game.AddComponent<Recorder>().Log;
        var filter = ui.Ui.EventSystem.Filter;
        var handled = new List<string>();
        filter.TouchHandled += o => handled.Add(o.Name);
        // Roots are given as objects, not names, and cover what lies below them: the knob is let
        // through because its parent is listed.
        filter.AlwaysClickableRoots.Add(tool);
        ui.Frames();

        filter.Lock();
        // Asks the filter the question a press would, without making one.
        Assert.True(filter.WouldAllow(knob, knob));
        Assert.False(filter.WouldAllow(game, game));
        ui.Tap(Centre + new Vector2(-150f, 0f));
        ui.Tap(Centre + new Vector2(150f, 0f));
        Assert.Contains("click", knobLog);
        Assert.Empty(gameLog);
        Assert.Empty(handled);
    }

    [Fact]
    public void Escape_is_the_back_key_unless_the_filter_narrows_to_another_name()
    {
        using var ui = new UiFixture();
        int backs = 0;
        ui.Ui.EventSystem.BackPressed += () => backs++;
        ui.Input.PressKey(Input.Key.Escape);
        ui.Frames();
        // The key must come up, and a frame must see it, before a second press can count as new.
        // The name set meanwhile keeps that press from being told, so the count stays at 1. A
        // locked filter differs: it lets the back key pass.
        ui.Input.ReleaseKey(Input.Key.Escape);
        ui.Ui.EventSystem.Filter.ClickableObject = "Other";
        ui.Frames();
        ui.Input.PressKey(Input.Key.Escape);
        ui.Frames();
        Assert.Equal(1, backs);
    }

    [Fact]
    public void What_no_ui_target_takes_is_left_to_the_world()
    {
        using var ui = new UiFixture();
        ui.Box("panel");
        ui.Frames();
        // This question is about a point and needs no press, whereas PressCapturedByUi tells where
        // the latest press went. The corner at (5, 5) lies outside the panel.
        Assert.True(ui.Ui.EventSystem.IsPointerOverUi(Centre));
        Assert.False(ui.Ui.EventSystem.IsPointerOverUi(new Vector2(5f, 5f)));
        ui.Input.PressPointer(Centre);
        ui.Frames();
        Assert.True(ui.Ui.EventSystem.PressCapturedByUi);
        ui.Input.ReleasePointer();
        ui.Input.PressPointer(new Vector2(5f, 5f));
        ui.Frames();
        Assert.False(ui.Ui.EventSystem.PressCapturedByUi);
    }
    /// <summary>
    /// What happens between press and release. It is public because a public test method takes it
    /// as a parameter.
    /// </summary>
    public enum Meanwhile
    {
        TheTargetSlidesAway,
        AnotherTargetComesOverIt,
        ThePointerDriftsWithinTheThreshold,
        ThePointerLeavesForAnotherTarget,
    }

    /// <summary>A press held three frames while something happens, then released where the pointer is.</summary>
    [Theory]
    [InlineData(Meanwhile.TheTargetSlidesAway, "down up click")]
    [InlineData(Meanwhile.AnotherTargetComesOverIt, "down up click")]
    [InlineData(Meanwhile.ThePointerDriftsWithinTheThreshold, "down up click")]
    [InlineData(Meanwhile.ThePointerLeavesForAnotherTarget, "down begin up end")]
    public void A_press_clicks_what_it_began_on_while_the_pointer_stays_where_it_pressed(Meanwhile meanwhile, string pressedHears)
    {
        using var ui = new UiFixture();
        var pressed = ui.Box("pressed", size: new Vector2(200f, 200f));
        var pressedLog = pressed.SceneObject.AddComponent<Recorder>().Log;
        var other = ui.Box("other", position: new Vector2(0f, 600f), size: new Vector2(200f, 200f));
        var otherLog = other.SceneObject.AddComponent<Recorder>().Log;
        ui.Frames();
        ui.Input.PressPointer(Centre);
        ui.Frames();
        // The other box starts 300 pixels above Centre. A target that slides away or is covered
        // still gets its click, since only the pointer's own movement counts. Six pixels are
        // within the threshold; 300 are past it and begin a drag, with no "drag" entry because the
        // pointer then rests. The other box hears nothing, even when the release comes over it.
        switch (meanwhile)
        {
            case Meanwhile.TheTargetSlidesAway:
                pressed.SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, -600f);
                break;
            case Meanwhile.AnotherTargetComesOverIt:
                other.SceneObject.RectTransform.AnchoredPosition = Vector2.Zero;
                break;
            case Meanwhile.ThePointerDriftsWithinTheThreshold:
                ui.Input.MovePointer(Centre + new Vector2(6f, 0f));
                break;
            case Meanwhile.ThePointerLeavesForAnotherTarget:
                ui.Input.MovePointer(Centre + new Vector2(0f, -300f));
                break;
        }
        ui.Frames(3);
        ui.Input.ReleasePointer();
        ui.Frames();

        Assert.Equal(pressedHears, string.Join(' ', pressedLog));
        Assert.Empty(otherLog);
    }

    /// <summary>The first tap swaps the target under the pointer for another; the second comes some frames later,
    /// from the same place or after the pointer went away and came back.</summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(6, false, false)]
    [InlineData(12, false, false)]
    [InlineData(20, false, true)]
    [InlineData(6, true, true)]
    public void What_a_tap_brings_under_the_still_pointer_takes_no_press_for_a_moment(int gapFrames, bool pointerMovedMeanwhile, bool secondReaches)
    {
        using var ui = new UiFixture();
        var first = ui.Box("first", size: new Vector2(200f, 200f)).SceneObject;
        var firstButton = first.AddComponent<Button>();
        var second = ui.Box("second", size: new Vector2(200f, 200f)).SceneObject;
        var secondLog = second.AddComponent<Recorder>().Log;
        // The second box lies at the same place and starts switched off, so the first tap's click
        // makes it appear right under the pointer.
        second.SetActive(false);
        firstButton.OnClick.AddListener(() =>
        {
            first.SetActive(false);
            second.SetActive(true);
        });
        ui.Frames();
        ui.Tap(Centre);
        Assert.False(first.ActiveSelf);
        // Going away and coming back ends the guard at once: after 6 frames the tap reaches the
        // box, which it would not from a still pointer. The frame spent away is taken off the wait
        // below, so the gap stays comparable.
        if (pointerMovedMeanwhile)
        {
            ui.Input.MovePointer(Centre + new Vector2(300f, 0f));
            ui.Frames();
            ui.Input.MovePointer(Centre);
        }
        ui.Frames(Math.Max(0, gapFrames - (pointerMovedMeanwhile ? 1 : 0)));
        // FreshTarget names the guarded box while the guard lasts. From the cases, 12 frames (0.2
        // s) are still guarded and 20 (a third of a second) are not.
        Assert.Equal(!secondReaches, ui.Ui.EventSystem.FreshTarget == second);
        ui.Tap(Centre);

        Assert.Equal(secondReaches ? ["down", "up", "click"] : [], secondLog);
        // A refused press still counts as over the UI, so that it isn't taken for one on the world
        // behind.
        Assert.True(ui.Ui.EventSystem.IsPointerOverUi(Centre));
    }

    /// <summary>A popup opens by itself over the button the resting pointer is on, and the menus hold presses while it
    /// comes in (some frames); the player taps during its coming in, or once it is in, or had pressed the button before it
    /// came, or moved onto the popup first.</summary>
    [Theory]
    [InlineData(2, false, false, "", "")]
    [InlineData(8, false, false, "", "")]
    [InlineData(20, false, false, "down up click", "")]
    [InlineData(2, false, true, "", "down up click")]
    [InlineData(2, true, false, "down up click", "")]
    public void A_popup_that_opens_by_itself_takes_no_tap_aimed_at_what_it_covers(int tapAtFrame, bool pointerMovedMeanwhile, bool pressedBefore,
        string popupHears, string buttonHears)
    {
        const int comingInFrames = 12;
        using var ui = new UiFixture();
        var button = ui.Box("button", size: new Vector2(200f, 200f)).SceneObject;
        var buttonLog = button.AddComponent<Recorder>().Log;
        var popup = ui.Box("popup", size: new Vector2(400f, 400f)).SceneObject;
        var popupLog = popup.AddComponent<Recorder>().Log;
        popup.SetActive(false);
        ui.Input.MovePointer(Centre);
        // A second of rest on the button before the popup opens, so the pointer is plainly aimed
        // at the button.
        ui.Frames(60);
        if (pressedBefore) ui.Input.PressPointer(Centre);
        ui.Frames();
        popup.SetActive(true);
        ui.Ui.EventSystem.Filter.HoldsPresses = true;
        ui.Frames();
        // Sixty pixels to the right is beyond the button, which reaches 50 from the centre, but on
        // the popup, which reaches 100. Moving there shows the tap is meant for the popup, so a
        // press made during the hold is played to it afterwards.
        var at = pointerMovedMeanwhile ? Centre + new Vector2(60f, 0f) : Centre;
        ui.Input.MovePointer(at);
        ui.Frames();
        // Runs two frames past both the tap and the end of the hold, so the release and any held
        // press have been handled before the logs are read.
        for (var frame = 1; frame <= Math.Max(tapAtFrame, comingInFrames) + 2; frame++)
        {
            // The hold is lifted before the frame runs. A press begun before the popup came is
            // only released in the loop: it belongs to the button, which hears all of it in spite
            // of the hold and the cover.
            if (frame == comingInFrames) ui.Ui.EventSystem.Filter.HoldsPresses = false;
            if (frame == tapAtFrame && pressedBefore) ui.Input.ReleasePointer();
            else if (frame == tapAtFrame) ui.Input.PressPointer(at);
            else if (frame == tapAtFrame + 1 && !pressedBefore) ui.Input.ReleasePointer();
            ui.Frames();
        }

        Assert.Equal(popupHears, string.Join(' ', popupLog));
        Assert.Equal(buttonHears, string.Join(' ', buttonLog));
    }

    [Fact]
    public void Presses_made_while_held_play_on_what_they_began_on_once_the_hold_ends_and_a_drag_meanwhile_is_dropped()
    {
        using var ui = new UiFixture();
        var target = ui.Box("target", size: new Vector2(200f, 200f)).SceneObject;
        var log = target.AddComponent<Recorder>().Log;
        var filter = ui.Ui.EventSystem.Filter;
        ui.Frames();
        filter.HoldsPresses = true;
        ui.Tap(Centre);
        // Twenty pixels off is still on the target, which reaches 50, so both taps are kept for
        // later. The drag of 80 pixels after them is dropped whole, without even a "down".
        ui.Tap(Centre + new Vector2(20f, 0f));
        ui.Drag(Centre, Centre + new Vector2(0f, 80f), steps: 4);
        Assert.Empty(log);
        // nothing of the UI under it: the world's press is not held
        ui.Input.PressPointer(new Vector2(5f, 5f));
        ui.Frames();
        Assert.False(ui.Ui.EventSystem.PressCapturedByUi);
        ui.Input.ReleasePointer();
        ui.Frames();

        // One frame is enough to play both held taps, in the order they were made.
        filter.HoldsPresses = false;
        ui.Frames();
        Assert.Equal(["down", "up", "click", "down", "up", "click"], log);
    }
}

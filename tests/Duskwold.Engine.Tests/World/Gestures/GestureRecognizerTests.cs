/*
 * Feeds hand-made pointer samples, one per simulated frame, to a gesture recognizer and compares
 * the events it raises with an expected sequence. The constructor subscribes to the events, and
 * the Mouse and Fingers helpers advance a shared clock before each sample. xUnit creates a new
 * instance for each test, so the recognizer, clock and recorded lists start fresh.
 */
using System.Numerics;
using Duskwold.Engine.World.Camera;
using Duskwold.Engine.World.Gestures;

namespace Duskwold.Engine.Tests.World.Gestures;

public class GestureRecognizerTests
{
    private const float Frame = 1f / 60;
    private readonly GestureRecognizer _recognizer = new();
    private readonly List<string> _events = [];
    /// <summary>
    /// Filled in step with _events, so the gesture at an index belongs to the event name at that
    /// index.
    /// </summary>
    private readonly List<Gesture> _gestures = [];
    private float _time;

    public GestureRecognizerTests()
    {
        var camera = new WorldCamera { Position = new Vector3(0, 0, -10), OrthographicSize = 5 };
        camera.SetPixelSize(500, 1000);
        _recognizer.Camera = camera;
        // An event can't be passed as a value, so each call hands over a lambda that does the
        // subscribing, and Hook supplies the handler that records the name and the gesture.
        void Hook(string name, Action<Action<Gesture>> subscribe) => subscribe(g => { _events.Add(name); _gestures.Add(g); });
        Hook("tap", h => _recognizer.SimpleTap += h);
        Hook("long", h => _recognizer.LongTapStart += h);
        Hook("swipeStart", h => _recognizer.SwipeStart += h);
        Hook("swipe", h => _recognizer.Swipe += h);
        Hook("swipeEnd", h => _recognizer.SwipeEnd += h);
        Hook("pinch", h => _recognizer.Pinch += h);
        Hook("in", h => _recognizer.PinchIn += h);
        Hook("out", h => _recognizer.PinchOut += h);
        Hook("pinchEnd", h => _recognizer.PinchEnd += h);
    }

    private void Mouse(float x, float y, bool held, float wheel = 0, int keys = 0, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _time += Frame;
            _recognizer.Process(PointerSample.Mouse(new Vector2(x, y), held, _time, Frame, wheel, keys));
        }
    }

    private void Fingers(params Vector2[] fingers)
    {
        _time += Frame;
        _recognizer.Process(new PointerSample { Pointer = fingers.Length > 0 ? fingers[0] : default, Fingers = fingers, Time = _time, DeltaTime = Frame });
    }

    [Fact]
    public void Click_is_a_simple_tap_with_its_world_point()
    {
        Mouse(250, 250, true);
        Mouse(252, 251, true, frames: 3);
        Mouse(252, 251, false);
        Assert.Equal(["tap"], _events);
        Assert.Equal(new Vector2(252, 251), _gestures[0].ScreenPosition);
        // The camera shows 0.01 units per pixel: 252 is 2 pixels right of centre, giving 0.02, and
        // 251 is 249 above it, giving 2.49.
        Assert.Equal(0.02f, _gestures[0].WorldPosition.X, 4);
        Assert.Equal(2.49f, _gestures[0].WorldPosition.Y, 4);
        // After the release the count is already 0, yet the ended touch is still listed for this
        // frame.
        Assert.Equal(0, _recognizer.TouchCount);
        Assert.Equal(TouchPhase.Ended, Assert.Single(_recognizer.Touches).Phase);
    }

    [Fact]
    public void Left_drag_swipes_from_the_press_point_and_ends_without_a_tap()
    {
        Mouse(100, 100, true);
        Mouse(130, 100, true);
        Mouse(160, 120, true);
        // A held sample without movement raises nothing. The move to (130, 100) raised both
        // swipeStart and the first swipe, and the move to (160, 120) the second.
        Mouse(160, 120, true);
        Mouse(160, 120, false);
        Assert.Equal(["swipeStart", "swipe", "swipe", "swipeEnd"], _events);
        Assert.Equal(new Vector2(100, 100), _gestures[0].ScreenPosition);
        Assert.Equal(new Vector2(30, 20), _gestures[2].DeltaPixels);
        Assert.Equal(1, _gestures[1].TouchCount);
    }

    [Fact]
    public void Holding_still_for_a_second_is_a_long_tap_and_no_simple_tap()
    {
        // 65 frames at 1/60 s come to about 1.08 s, just past the one-second threshold, and the
        // event is raised once.
        Mouse(10, 10, true, frames: 65);
        Mouse(10, 10, false);
        Assert.Equal(["long"], _events);
    }

    [Fact]
    public void Wheel_pinches_around_the_pointer_and_ends_after_idle()
    {
        Mouse(200, 300, false, wheel: 1);
        Mouse(200, 300, false, wheel: -2);
        Mouse(200, 300, false, frames: 20);
        Assert.Equal(["pinch", "out", "pinch", "in", "pinchEnd"], _events);
        // One wheel notch counts as 375 pixels of pinch and two as 750. The delta is a positive
        // amount; the in or out event carries the direction.
        Assert.Equal(375f, _gestures[1].DeltaPinch);
        Assert.Equal(750f, _gestures[3].DeltaPinch);
        Assert.Equal(new Vector2(200, 300), _gestures[0].ScreenPosition);
    }

    [Fact]
    public void Zoom_keys_pinch_every_frame_while_held()
    {
        Mouse(0, 0, false, keys: -1, frames: 2);
        Mouse(0, 0, false);
        Assert.Equal(["pinch", "in", "pinch", "in", "pinchEnd"], _events);
        // Keys pinch by time: 25 pixels in a 1/60 s frame is 1500 per second.
        Assert.Equal(25f, _gestures[1].DeltaPinch, 3);
    }

    [Fact]
    public void Two_fingers_pinch_and_never_pan()
    {
        Fingers(new Vector2(100, 100));
        Fingers(new Vector2(140, 100));
        // The second finger ends the swipe and starts a pinch with a gap of 100 pixels. The gap
        // then grows to 140 (out by 40) and shrinks to 60 (in by 80). The finger left over starts
        // no new swipe.
        Fingers(new Vector2(140, 100), new Vector2(240, 100));
        Fingers(new Vector2(120, 100), new Vector2(260, 100));
        Fingers(new Vector2(170, 100), new Vector2(230, 100));
        Fingers(new Vector2(300, 100));
        Fingers();
        Assert.Equal(["swipeStart", "swipe", "swipeEnd", "pinch", "pinch", "out", "pinch", "in", "pinchEnd"], _events);
        Assert.Equal(40f, _gestures[5].DeltaPinch);
        Assert.Equal(80f, _gestures[7].DeltaPinch);
    }

    [Fact]
    public void Touches_the_ui_took_never_reach_the_world()
    {
        _recognizer.IsOverUi = p => p.Y > 900;
        // A touch belongs to where it was pressed: this one starts on the UI, so dragging it into
        // the world raises nothing.
        Mouse(100, 950, true);
        Mouse(100, 500, true, frames: 3);
        Mouse(100, 500, false);
        Mouse(100, 950, false, wheel: 1);
        Mouse(100, 100, true);
        Mouse(100, 950, false);
        Assert.Empty(_events);
        // An ordinary click still taps, so the ignored touches left no state behind.
        Mouse(100, 100, true);
        Mouse(100, 100, false);
        Assert.Equal(["tap"], _events);
    }
}

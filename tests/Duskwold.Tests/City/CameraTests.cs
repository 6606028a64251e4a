using System.Drawing;
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Camera;
using Duskwold.Engine.World.Gestures;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Camera.Services;

namespace Duskwold.Tests.City;

public class CameraTests
{
    /// <summary>A 540 × 960 camera 30 units tall (15 half height, 8.4375 half width) over bounds 32 × 48.</summary>
    private static (CameraMovement2d Movement, CameraBoundsZoom2d Zoom, WorldCamera Camera) Rig(GestureRecognizer? gestures = null)
    {
        var camera = new WorldCamera { OrthographicSize = 15 };
        camera.SetPixelSize(540, 960);
        gestures ??= new GestureRecognizer();
        gestures.Camera = camera;
        var tweens = new TweenManager();
        var movement = new CameraMovement2d(camera, gestures, tweens);
        movement.SetCameraLimits(new Vector3(16, -24, 0), new Vector3(-16, 24, 0)); // corners in either order
        return (movement, new CameraBoundsZoom2d(movement, gestures, tweens), camera);
    }

    [Theory]
    [InlineData(20f, 0f, 16 - 8.4375f - 0.01f, 0f)]     // past the right edge
    [InlineData(-20f, 0f, -16 + 8.4375f + 0.01f, 0f)]   // past the left edge
    [InlineData(0f, 30f, 0f, 24 - 15 - 0.01f)]          // past the top
    [InlineData(0f, -30f, 0f, -24 + 15 + 0.01f)]        // past the bottom
    [InlineData(3f, -2f, 3f, -2f)]                      // inside: unchanged
    public void The_view_is_kept_inside_the_city_at_each_edge(float x, float y, float expectedX, float expectedY)
    {
        var (movement, _, _) = Rig();
        var corrected = movement.Correct(new Vector3(x, y, -10));
        Assert.Equal(expectedX, corrected.X, 4);
        Assert.Equal(expectedY, corrected.Y, 4);
        Assert.Equal(-10, corrected.Z);
    }

    /// <summary>A screen whose panels cover a fifth of the view at the top and a tenth at the bottom: the view may pass
    /// the top by 6 units (a fifth of 30) and the bottom by 3, so what stands at those edges shows clear of the panels;
    /// the sides are not covered.</summary>
    [Theory]
    [InlineData(0f, 30f, 0f, 24 - 15 + 6 - 0.01f)]
    [InlineData(0f, -30f, 0f, -24 + 15 - 3 + 0.01f)]
    [InlineData(20f, 0f, 16 - 8.4375f - 0.01f, 0f)]
    public void Edges_a_screen_covers_let_the_view_pass_the_limits_by_what_they_cover(float x, float y, float expectedX, float expectedY)
    {
        var (movement, _, _) = Rig();
        movement.SetCoveredEdges(0.2f, 0.1f);
        var corrected = movement.Correct(new Vector3(x, y, -10));
        Assert.Equal(expectedX, corrected.X, 4);
        Assert.Equal(expectedY, corrected.Y, 4);
    }

    [Fact]
    public void A_view_larger_than_the_city_sits_just_inside_the_lower_limit()
    {
        var (movement, _, camera) = Rig();
        camera.OrthographicSize = 40;
        var corrected = movement.Correct(Vector3.Zero);
        Assert.Equal(-16 + camera.HalfWidth + 0.01f, corrected.X, 4);
        Assert.Equal(-24 + 40 + 0.01f, corrected.Y, 4);
    }

    [Theory]
    [InlineData(1f, 1.2f, 2f, 1.2f)]
    [InlineData(3f, 1.2f, 2f, 2f)]
    [InlineData(1.5f, 1.2f, 2f, 1.5f)]
    public void New_zoom_limits_bring_the_zoom_inside_them_only_when_it_is_outside(float current, float min, float max, float expected)
    {
        var (_, zoom, _) = Rig();
        zoom.SetZoomLimits(0.1f, 5f);
        zoom.ApplyZoom(current);
        zoom.SetZoomLimits(min, max);
        Assert.Equal(expected, zoom.CurrentZoom, 5);
    }

    /// <summary>The pointer over a sixtieth of a second, pressed or not, with the wheel turned by that many notches.</summary>
    private sealed class Pointer(GestureRecognizer gestures)
    {
        public const float Frame = 1f / 60;
        private float _time;

        public void At(float x, float y, bool held, float wheel = 0)
        {
            _time += Frame;
            gestures.Process(PointerSample.Mouse(new Vector2(x, y), held, _time, Frame, wheel));
        }
    }

    /// <summary>
    /// A drag of three world units (32 px each) left and a little up, then the finger lifted: while dragging, the world
    /// point first under the finger stays under it; after the release the last step coasts, shrinking by clamp01(5 dt)
    /// a frame, until the right edge stops the sideways part at once while the upward part keeps coasting, and the
    /// pan stands still once its step is shorter than 0.001.
    /// </summary>
    [Fact]
    public void A_drag_follows_the_finger_then_coasts_until_an_edge_stops_its_side_and_the_step_dies_out()
    {
        var gestures = new GestureRecognizer();
        var (movement, _, camera) = Rig(gestures);
        var pointer = new Pointer(gestures);
        pointer.At(270, 480, true);
        for (var i = 1; i <= 3; i++)
        {
            pointer.At(270 - 32 * i, 480 - 4 * i, true);
            movement.Tick(Pointer.Frame);
            Assert.Equal(CameraMovement2d.eStatus.SWIPE, movement.Status);
            Assert.Equal(i, camera.Position.X, 4);
            Assert.Equal(-0.125f * i, camera.Position.Y, 4);
        }

        pointer.At(270 - 96, 480 - 12, false);
        Assert.Equal(CameraMovement2d.eStatus.INTERTIA, movement.Status);
        var edge = 16 - 8.4375f - 0.01f;
        var frames = 0;
        while (movement.Status != CameraMovement2d.eStatus.NONE && frames++ < 1000)
        {
            var step = movement.LastDeltaMove;
            var before = camera.Position;
            movement.Tick(Pointer.Frame);
            if (camera.Position.X < edge - 0.001f)
            {
                Assert.Equal(before.X - step.X, camera.Position.X, 4);
                Assert.Equal(step.X * 11f / 12f, movement.LastDeltaMove.X, 5);
            }
            else
            {
                Assert.Equal(edge, camera.Position.X, 4);
                Assert.Equal(0f, movement.LastDeltaMove.X);
            }
            Assert.Equal(before.Y - step.Y, camera.Position.Y, 4);
            Assert.Equal(step.Y * 11f / 12f, movement.LastDeltaMove.Y, 5);
        }

        Assert.Equal(CameraMovement2d.eStatus.NONE, movement.Status);
        Assert.Equal(edge, camera.Position.X, 4);
        Assert.True(camera.Position.Y < -0.375f - 1f, $"{camera.Position} kept coasting down after the edge");
        var rest = camera.Position;
        movement.Tick(Pointer.Frame);
        Assert.Equal(rest, camera.Position);
    }

    /// <summary>
    /// Wheel notches are pinches of 375 px (a notch down pinches in, widening the view). 7500 px from zoom 1 stop at
    /// the maximum 1.5 rather than 2, and the other way at the minimum; equal limits leave the zoom and the pan alone.
    /// Panning waits while the pinch lasts, and switching the pinch off in the middle gives it back.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f, -4f, 1.5f, true)]
    [InlineData(0.5f, 1.5f, 4f, 0.5f, true)]
    [InlineData(0.5f, 1.5f, -0.4f, 1.1f, true)]
    [InlineData(1f, 1f, -4f, 1f, false)]
    public void A_pinch_adds_to_the_zoom_up_to_the_limit_it_moves_toward_and_holds_the_pan_meanwhile(
        float min, float max, float notchesPerFrame, float zoomed, bool panHeld)
    {
        var gestures = new GestureRecognizer();
        var (movement, zoom, camera) = Rig(gestures);
        zoom.SetZoomLimits(min, max);
        var pointer = new Pointer(gestures);
        for (var i = 0; i < 5; i++)
            pointer.At(270, 480, false, notchesPerFrame);

        Assert.Equal(zoomed, zoom.CurrentZoom, 4);
        Assert.Equal(15 * zoomed, camera.OrthographicSize, 3);
        Assert.Equal(!panHeld, movement.IsSubscribed);

        zoom.DisableZoom();
        Assert.True(movement.IsSubscribed);
    }

    [Fact]
    public void Zoom_factor_maps_the_limits_and_equal_limits_give_zero()
    {
        var (_, zoom, camera) = Rig();
        zoom.SetZoomLimits(0.5f, 1.5f);
        zoom.ApplyZoom(1.5f);
        Assert.Equal(1f, zoom.ZoomFactor, 5);
        Assert.Equal(22.5f, camera.OrthographicSize, 4);
        Assert.Equal(0.5f, zoom.ConvertToZoom(-3f), 5);
        zoom.SetZoomLimits(1f, 1f);
        Assert.Equal(0f, zoom.ZoomFactor);
        Assert.Equal(1f, zoom.ConvertToZoom(0.7f));
    }

    [Fact]
    public void Scripted_moves_of_no_duration_land_at_once_inside_the_bounds_and_keep_the_depth()
    {
        var (movement, _, camera) = Rig();
        camera.Position = new Vector3(0, 0, -10);
        movement.MoveCamera(new Vector3(7.5f, 0, -10), 0, Ease.Linear);
        Assert.Equal(7.5f, camera.Position.X, 4);
        movement.MoveCamera(new Vector3(100, 100, 0), 0, Ease.Linear); // a scripted move lands inside the bounds
        Assert.Equal(16 - 8.4375f - 0.01f, camera.Position.X, 4);
        Assert.Equal(-10, camera.Position.Z);
    }

    [Fact]
    public async Task A_move_that_replaces_one_under_way_ends_it_unarrived_and_gives_the_swipes_back_when_it_ends()
    {
        var camera = new WorldCamera { OrthographicSize = 15 };
        camera.SetPixelSize(540, 960);
        var tweens = new TweenManager();
        var movement = new CameraMovement2d(camera, new GestureRecognizer(), tweens);
        movement.SetCameraLimits(new Vector3(16, -24, 0), new Vector3(-16, 24, 0));
        var first = movement.MoveCamera(new Vector3(3, 0, 0), 0.25f, Ease.Linear);
        tweens.Update(0.1f, 0.1f);
        Assert.False(movement.IsSubscribed);
        var second = movement.MoveCamera(new Vector3(-3, 0, 0), 0.25f, Ease.Linear);
        // the replaced move ends there, not arrived: whoever waited on it is not left waiting
        Assert.True(first.IsCompletedSuccessfully);
        Assert.False(await first);
        Assert.False(second.IsCompleted);
        for (var i = 0; i < 10; i++) tweens.Update(0.1f, 0.1f);

        Assert.True(second.IsCompletedSuccessfully);
        Assert.True(await second);
        Assert.Equal(-3f, camera.Position.X, 3);
        Assert.True(movement.IsSubscribed, "the finger pans the city again");
    }

    /// <summary>
    /// A shake of strength 2 over 0.5 s is five swings, each to a point in a fresh direction at the strength faded by
    /// the time gone (2, 1.6, 1.2...), back at rest at its end; a second shake while one runs starts from rest.
    /// </summary>
    [Fact]
    public void A_shake_swings_the_view_ten_times_a_second_fading_out_and_a_second_one_starts_from_rest()
    {
        using var engine = new EngineLoop();
        var service = new CameraService2d(engine);
        var rest = service.Camera.Position;
        float Offset() => Vector3.Distance(service.Camera.Position, rest);
        void Frame()
        {
            engine.Tweens.Update(0.1f, 0.1f);
            service.LateTick(0.1f);
        }

        service.Shake(2f, 0.5f);
        var swings = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            Frame();
            swings.Add(Offset());
        }
        Assert.Equal([1.6f, 1.2f, 0.8f, 0.4f, 0f], swings.Select(d => MathF.Round(d, 3)));

        service.Shake(2f, 0.5f);
        Frame();
        service.Shake(2f, 0.5f);
        service.LateTick(0f);
        Assert.Equal(0f, Offset(), 4);
        Frame();
        Assert.Equal(1.6f, Offset(), 3);
    }

    /// <summary>A field-like area framed in a part of a 540 × 960 screen: the whole screen, the part between a header and
    /// a deploy panel, and a part right of a side panel and low on the screen.</summary>
    [Theory]
    [InlineData(0f, 0f, 540f, 960f)]
    [InlineData(0f, 120f, 540f, 452f)]
    [InlineData(100f, 500f, 440f, 460f)]
    public void A_framed_area_fills_the_part_of_the_screen_it_is_given_in_one_direction_and_stands_in_its_middle(float x, float y, float width, float height)
    {
        using var engine = new EngineLoop();
        var container = new DiContainer(null, "camera", engine.Log);
        container.BindInstance(engine);
        container.BindInstance(new GameCancellationTokenSource(engine.Application));
        var service = container.Instantiate<CameraService2d>();
        var camera = service.Camera;
        camera.SetPixelSize(540, 960);
        service.SetLimits(new Vector3(-350f, -350f, 0f), new Vector3(-250f, -250f, 0f));
        var area = Bounds.FromMinMax(new Vector3(-306.6f, -309f, 0f), new Vector3(-293.4f, -290.3f, 0f));

        service.Frame(area, new RectangleF(x, y, width, height), 0f);

        var min = camera.WorldToScreenPoint(area.Min);
        var max = camera.WorldToScreenPoint(area.Max);
        var shown = RectangleF.FromLTRB(min.X, max.Y, max.X, min.Y);
        Assert.Equal(x + width / 2f, shown.X + shown.Width / 2f, 1);
        Assert.Equal(y + height / 2f, shown.Y + shown.Height / 2f, 1);
        Assert.True(shown.Width <= width + 0.1f && shown.Height <= height + 0.1f, $"{shown} overflows {x}, {y}, {width} x {height}");
        Assert.True(MathF.Abs(shown.Width - width) < 0.1f || MathF.Abs(shown.Height - height) < 0.1f, $"{shown} fills neither way");
    }
}

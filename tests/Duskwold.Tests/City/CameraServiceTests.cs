/*
 * Drives the world camera's service frame by frame and checks where the camera ends up. The
 * constructor builds the service from a small container, then sets the view and the city limits
 * that the tests start from. Frames advances the engine and the service together, and is needed
 * wherever a move takes time; moves of no duration are checked without it. The tests cover placing
 * by limits, centring with cancellation and offset, and following an element until it is unlocked
 * or destroyed.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Camera.Services;

namespace Duskwold.Tests.City;

/// <summary>The world camera's service over a 540 × 960 view 30 units tall, in a city of 200 × 200 units.</summary>
public sealed class CameraServiceTests : IDisposable
{
    private readonly EngineLoop _engine = new();
    private readonly CameraService2d _service;

    public CameraServiceTests()
    {
        var container = new DiContainer(null, "camera", _engine.Log);
        container.BindInstance(_engine);
        container.BindInstance(new GameCancellationTokenSource(_engine.Application));
        _service = container.Instantiate<CameraService2d>();
        // Gives the view its shape: 30 units tall at 540 / 960 is 16.875 wide, so 8.4375 to each
        // side of the centre.
        _service.Camera.SetPixelSize(540, 960);
        // The corners are mixed on purpose: the first has the larger X and the smaller Y. The
        // limits are still -100 to 100 both ways.
        _service.SetLimits(new Vector3(100f, -100f, 0f), new Vector3(-100f, 100f, 0f));
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>A frame of the game: the tweens move, then the camera's late tick.</summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The engine runs first, so LateTick works with this frame's tween values and delta
            // time; the other way round the camera would lag a frame behind.
            _engine.RunFrame();
            _service.LateTick(_engine.Time.DeltaTime);
        }
    }

    [Fact]
    public void New_limits_place_the_camera_at_their_middle_keeping_its_depth()
    {
        _service.Camera.Position = new Vector3(0f, 0f, -10f);
        // The middle is ((10 - 30) / 2, (-20 + 40) / 2) = (-10, 10). The limits carry a Z of 0,
        // yet the camera must stay at -10.
        _service.SetLimits(new Vector3(10f, -20f, 0f), new Vector3(-30f, 40f, 0f));
        Assert.Equal(new Vector3(-10f, 10f, -10f), _service.Camera.Position);
    }

    [Fact]
    public async Task A_centring_of_no_duration_lands_at_once_inside_the_bounds_without_waiting()
    {
        // Only X lies outside the limits, so X is pulled back while Y must come through as given.
        var centred = _service.CenterOn(new Vector3(500f, 4f, 0f), CancellationToken.None, 0f, Ease.OutQuad);

        Assert.True(centred.IsCompletedSuccessfully);
        Assert.True(await centred);
        // The centre can go no further than 100 - 8.4375 = 91.5625, or the view would show past
        // the edge; 92 is a loose bound on that.
        Assert.True(_service.Camera.Position.X < 100f - 8f, "kept inside the city");
        Assert.Equal(4f, _service.Camera.Position.Y, 3);
    }

    [Fact]
    public async Task A_cancelled_centring_answers_false_at_once_while_the_camera_still_arrives()
    {
        using var cancel = new CancellationTokenSource();
        var centred = _service.CenterOn(new Vector3(20f, 10f, 0f), cancel.Token, 1f, Ease.Linear);
        Frames(10);
        Assert.False(centred.IsCompleted);

        // Cancelling ends the wait, not the movement: the task answers false instead of throwing,
        // and the tween runs on to the target in the frames below.
        cancel.Cancel();

        Assert.False(await centred);
        Frames(60);
        Assert.Equal(20f, _service.Camera.Position.X, 2);
        Assert.Equal(10f, _service.Camera.Position.Y, 2);
    }

    /// <summary>With the zoom unchanged, an offset of 0 centres on the point and 0.5 leaves it a quarter of the view's
    /// height (30 units) above the centre; 1 puts it at the top edge.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 7.5f)]
    [InlineData(1f, 15f)]
    public void A_vertical_offset_shows_the_point_that_share_of_half_the_view_above_the_centre(float verticalOffset, float above)
    {
        var point = new Vector3(12f, -6f, 0f);

        // No frame is run afterwards, so the camera must have landed by the time the call returns.
        _service.CenterOn(point, 0f, verticalOffset, 0f);

        Assert.Equal(point.X, _service.Camera.Position.X, 3);
        // The camera moves down to make the point appear higher: at offset 0.5 it stands at -6 -
        // 7.5 = -13.5.
        Assert.Equal(point.Y - above, _service.Camera.Position.Y, 3);
    }

    [Fact]
    public void Following_an_element_holds_the_players_pan_and_pinch_trails_it_and_unlocking_gives_them_back()
    {
        var element = new SceneObject("Follow");
        // The depth of 5 differs from the camera's -10, to show that following takes only X and Y.
        element.Transform.Position = new Vector3(30f, 20f, 5f);
        _service.Camera.Position = new Vector3(0f, 0f, -10f);

        _service.LockOnElement(element, new Vector3(1f, 2f, 0f));

        // Pan and pinch must be off as soon as the lock is made, before any frame has run.
        Assert.False(_service.Movement.IsSubscribed);
        Assert.False(_service.Zoom.IsEnabled);
        Frames(3);
        var early = _service.Camera.Position;
        // Strictly between start and target on both axes: the camera has neither stayed put nor
        // jumped there.
        Assert.True(early.X is > 0f and < 31f && early.Y is > 0f and < 22f, $"{early} trails toward the element");
        Frames(300);
        Assert.Equal(new Vector3(31f, 22f, -10f), Rounded(_service.Camera.Position));

        // a later lock without an offset follows the element itself
        _service.LockOnElement(element);
        Frames(300);
        Assert.Equal(new Vector3(30f, 20f, -10f), Rounded(_service.Camera.Position));

        _service.Unlock();

        Assert.True(_service.Movement.IsSubscribed);
        Assert.True(_service.Zoom.IsEnabled);
        Assert.Null(_service.ElementLockedOn);
        // The element moves away after the unlock; a camera still at X 30 proves that it is no
        // longer followed.
        element.Transform.Position = new Vector3(-40f, 0f, 0f);
        Frames(60);
        Assert.Equal(30f, _service.Camera.Position.X, 2);
    }

    [Fact]
    public void A_destroyed_element_is_no_longer_followed_but_stays_locked_on_until_unlocked()
    {
        var element = new SceneObject("Follow");
        element.Transform.Position = new Vector3(30f, 0f, 0f);
        _service.Camera.Position = new Vector3(0f, 0f, -10f);
        _service.LockOnElement(element);
        // Two frames leave the camera part of the way there, so stopping can be told apart from
        // having arrived.
        Frames(2);
        var reached = _service.Camera.Position;

        element.Destroy();
        Frames(60);

        Assert.Equal(reached, _service.Camera.Position);
        // Destroying the element does not release the lock. The pan stays off until Unlock is
        // called, so whoever locked on must still unlock.
        Assert.Same(element, _service.ElementLockedOn);
        Assert.False(_service.Movement.IsSubscribed);
    }

    /// <summary>
    /// Trailing only closes in on its target, so positions are compared to two decimals rather than
    /// exactly.
    /// </summary>
    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}

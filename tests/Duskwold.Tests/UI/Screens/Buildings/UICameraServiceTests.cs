/*
 * Checks UICameraService against a camera double that records zoom requests. Start builds a world
 * with one house, binds the double in a container made over the world's, and creates the service
 * from there. A test sets the double's ZoomFactor to move the camera unrecorded, then compares the
 * recorded list with the zooms it expects. The tests that call Start own the world it returns and
 * dispose it.
 */
using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Camera;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Tests.Modules.Buildings;
using Duskwold.UI.Shell.Camera;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>The screens' camera: one stored zoom across nested menus, the offset's clamp and the focus zoom rule.</summary>
public sealed class UICameraServiceTests
{
    /// <summary>
    /// Keeps the zoom alone: the other movement calls do nothing, and the awaitable CenterOn is
    /// complete at once with true, so no test waits for an animation.
    /// </summary>
    private sealed class RecordingCamera : ICameraService
    {
        public float ZoomFactor { get; set; } = 0.6f;

        public List<float> ZoomedTo { get; } = [];

        /// <summary>
        /// Throwing instead of returning null makes a path that reaches for the world camera fail
        /// right there, with the reason.
        /// </summary>
        public WorldCamera Camera => throw new NotSupportedException("the test camera has no world camera");

        public void ZoomTo(float zoomFactor, float duration)
        {
            // The duration is ignored and the factor changes at once, so a store made right
            // afterwards reads the new zoom.
            ZoomedTo.Add(zoomFactor);
            ZoomFactor = zoomFactor;
        }

        /// <summary>
        /// A tenth of the input keeps converted and unconverted values apart: 4 becomes 0.4.
        /// </summary>
        public float ConvertToZoomFactor(float zoom) => zoom / 10f;

        public void SetLimits(Vector3 lowerLimit, Vector3 upperLimit) { }

        public Task<bool> CenterOn(Vector3 point, CancellationToken ct, float duration, Ease ease) => Task.FromResult(true);

        public void SetCoveredEdges(float top, float bottom) { }

        public void SetZoomLimits(float minZoom, float maxZoom) { }

        public void CenterOn(Vector3 position, float zoomFactor, float verticalOffset, float duration) { }

        public void Frame(Duskwold.Engine.World.Bounds area, System.Drawing.RectangleF band, float duration) { }

        public void Lock() { }

        public void LockOnElement(SceneObject element, Vector3? offset = null) { }

        public void Unlock() { }

        public void Shake() { }
        public void Shake(float strength, float duration) { }

        public void HideCamera() { }

        public void ShowCamera() { }
    }

    private static (UICameraService Service, RecordingCamera Camera, BuildingsWorld World) Start()
    {
        var world = new Config().Add(Building("HOUSE", "House"), Tier("HOUSE", 1, 2)).Start();
        var camera = new RecordingCamera();
        var scope = new Duskwold.Engine.Injection.DiContainer(world.Container, "camera test", world.Engine.Log);
        scope.BindInstance<ICameraService>(camera).AsSingle();
        return (scope.Instantiate<UICameraService>(), camera, world);
    }

    [Fact]
    public void Two_focusing_menus_one_over_the_other_come_back_to_the_zoom_from_before_both()
    {
        var (service, camera, world) = Start();
        using var _ = world;

        service.StoreZoomFactor();
        camera.ZoomFactor = 0.3f;
        // This store comes at 0.3 while 0.6 is kept. A single 0.6 after two restores shows that it
        // neither replaced the first value nor led to a zoom of its own.
        service.StoreZoomFactor();
        service.RestoreZoomFactor();
        service.RestoreZoomFactor();

        Assert.Equal([0.6f], camera.ZoomedTo);
    }

    /// <summary>A cleared zoom is not restored, and the next store takes the zoom of its own time.</summary>
    [Fact]
    public void A_cleared_zoom_is_forgotten_and_the_next_store_takes_the_zoom_then()
    {
        var (service, camera, world) = Start();
        using var _ = world;

        service.StoreZoomFactor();
        service.ClearStoredZoomFactor();
        // Nothing is stored at this point, so a zoom here would put an extra entry before the
        // expected 0.3.
        service.RestoreZoomFactor();
        camera.ZoomFactor = 0.3f;
        service.StoreZoomFactor();
        camera.ZoomFactor = 0.8f;
        service.RestoreZoomFactor();

        Assert.Equal([0.3f], camera.ZoomedTo);
    }

    /// <summary>
    /// Half of 960 is 480, so 240 gives 0.5, while 600 gives 1.25 and is cut to 1. A negative
    /// offset gives 0, and so does a height of 0, where a plain division would fail to give a
    /// share.
    /// </summary>
    [Theory]
    [InlineData(240f, 960, 0.5f)]
    [InlineData(0f, 960, 0f)]
    [InlineData(-200f, 960, 0f)]
    [InlineData(600f, 960, 1f)]
    [InlineData(100f, 0, 0f)]
    public void The_offset_is_a_share_of_half_the_screen_kept_within_0_and_1(float uiOffset, int height, float expected) =>
        Assert.Equal(expected, UICameraService.VerticalOffset(uiOffset, height), 3);

    [Fact]
    public void A_focus_zoom_above_0_is_converted_and_otherwise_its_zoom_factor_is_used_unchanged()
    {
        var (service, _, world) = Start();
        using var __ = world;
        // The zoom of 4 is converted by the double to 0.4 and the 0.9 is ignored; with a zoom of 0
        // the 0.9 comes through as it is.
        Assert.Equal(0.4f, service.ZoomFactorOf(new FocusInfo(null, 4f, 0.9f)), 3);
        Assert.Equal(0.9f, service.ZoomFactorOf(new FocusInfo(null, 0f, 0.9f)), 3);
    }

    [Fact]
    public void Centring_on_a_building_that_is_not_there_is_logged_and_moves_nothing()
    {
        var (service, camera, world) = Start();
        using var _ = world;
        world.Create<HouseController>("HOUSE");
        var lines = new List<string>();
        using var log = FrameworkLog.Listen((_, line) => lines.Add(line));

        service.CenterOnBuilding("NONE", 100f);
        service.CenterOnBuilding("HOUSE", 100f);

        // The exact list also covers the second call: HOUSE exists, so centring on it may log
        // nothing at any level.
        Assert.Equal(["could not find any building with id = NONE"], lines);
        Assert.Empty(camera.ZoomedTo);
    }
}

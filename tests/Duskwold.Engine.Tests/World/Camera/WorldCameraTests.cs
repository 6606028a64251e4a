/*
 * Checks the conversions of an orthographic camera between screen pixels, viewport fractions and
 * world units against results worked out by hand. Screen y counts down from the top, while
 * viewport and world y count up, so each conversion has to flip it. The tests build a camera
 * through the Camera helper, through the UI factory, or bare when only the refusal of bad sizes
 * matters.
 */
using System.Numerics;
using Duskwold.Engine.World.Camera;

namespace Duskwold.Engine.Tests.World.Camera;

public class WorldCameraTests
{
    private static WorldCamera Camera(float x, float y, float size)
    {
        // OrthographicSize is half the visible height: at size 5 the 1000 pixels span 10 units, or
        // 0.01 units per pixel, and the 500 pixel width spans 5.
        var camera = new WorldCamera { Position = new Vector3(x, y, -10), OrthographicSize = size };
        camera.SetPixelSize(500, 1000);
        return camera;
    }

    /// <summary>
    /// Fourth row: pixel y 250 is 250 above the centre, so 2.5 units up from -4 gives -1.5.
    /// </summary>
    [Theory]
    // camera x, y, size, screen x, screen y, expected world x, y
    [InlineData(0, 0, 5, 250, 500, 0, 0)]
    [InlineData(0, 0, 5, 0, 0, -2.5, 5)]
    [InlineData(0, 0, 5, 500, 1000, 2.5, -5)]
    [InlineData(10, -4, 5, 250, 250, 10, -1.5)]
    [InlineData(10, -4, 10, 0, 1000, 5, -14)]
    [InlineData(-3, 2, 2.5, 375, 500, -2.375, 2)]
    public void Screen_to_world_at_known_positions_and_zooms(float cx, float cy, float size, float sx, float sy, float wx, float wy)
    {
        var camera = Camera(cx, cy, size);
        var world = camera.ScreenToGroundPoint(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        Assert.Equal(0, world.Z, 4);
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
        // The returned z is the depth in front of the camera, from z -10 to the ground at 0.
        Assert.Equal(10, back.Z, 4);
    }

    [Fact]
    public void Viewport_top_is_up_in_the_world_and_the_ray_looks_forward()
    {
        var camera = Camera(1, 1, 4);
        Assert.Equal(new Vector3(1, 5, -10), camera.ViewportToWorldPoint(new Vector3(0.5f, 1, 0)));
        Assert.Equal(new Vector3(0.5f, 1, 10), camera.WorldToViewportPoint(new Vector3(1, 5, 0)));
        Assert.Equal(new Vector3(0, 0, 0), camera.ScreenToViewportPoint(new Vector3(0, 1000, 0)));
        var ray = camera.ScreenPointToRay(new Vector2(500, 0));
        Assert.Equal(new Vector3(3, 5, -10), ray.Origin);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Assert.Equal(0.008f, camera.UnitsPerPixel, 5);
    }

    [Fact]
    public void Ui_camera_maps_pixels_onto_units_with_y_up()
    {
        var ui = WorldCamera.CreateUiCamera(1080, 1920);
        Assert.Equal(new Vector3(100, 1920 - 200, 0), ui.ScreenToGroundPoint(new Vector2(100, 200)));
    }

    [Fact]
    public void Bad_sizes_are_refused()
    {
        var camera = new WorldCamera();
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.SetPixelSize(0, 10));
    }
}

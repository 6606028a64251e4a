using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.Engine.World.Camera;

/// <summary>
/// An orthographic camera seen from the front: it looks along +z, screen right is world +x and screen up is world +y.
/// Screen points are window pixels from the top-left corner (y grows downward, as the window and the pointer report
/// them); viewport points run from (0, 0) at the bottom-left to (1, 1) at the top-right. The z of a viewport or
/// screen point is the depth in front of the camera.
/// </summary>
public sealed class WorldCamera : IWorldToScreen
{
    private int _pixelWidth = 540;
    private int _pixelHeight = 960;
    private float _orthographicSize = 5f;
    private Vector3 _position = new(0, 0, -10);

    public string Name { get; init; } = "Main Camera";

    /// <summary>When set, the camera stands where this transform is (a camera rig moves, tweens and shakes it).</summary>
    public Transform? Transform { get; set; }

    public Vector3 Position
    {
        get => Transform?.Position ?? _position;
        set
        {
            if (Transform is { } transform) transform.Position = value;
            else _position = value;
        }
    }

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size must be a positive number.");
    }

    public int PixelWidth => _pixelWidth;
    public int PixelHeight => _pixelHeight;
    public float Aspect => (float)_pixelWidth / _pixelHeight;
    public bool Enabled { get; set; } = true;

    /// <summary>The layers this camera draws (bit per layer).</summary>
    public int CullingMask { get; set; } = -1;

    public Vector3 Forward => Vector3.UnitZ;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * _orthographicSize / _pixelHeight;

    public float HalfWidth => _orthographicSize * Aspect;

    public void SetPixelSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "The camera needs a positive pixel size.");
        _pixelWidth = width;
        _pixelHeight = height;
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => new(
        0.5f + (world.X - Position.X) / (2f * HalfWidth),
        0.5f + (world.Y - Position.Y) / (2f * _orthographicSize),
        world.Z - Position.Z);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => new(
        Position.X + (viewport.X - 0.5f) * 2f * HalfWidth,
        Position.Y + (viewport.Y - 0.5f) * 2f * _orthographicSize,
        Position.Z + viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / _pixelWidth, 1f - screen.Y / _pixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * _pixelWidth, (1f - viewport.Y) * _pixelHeight, viewport.Z);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>What a world-space canvas is drawn through.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var screen = WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The world point under a screen point on the plane z = 0 (where the world's objects stand).</summary>
    public Vector3 ScreenToGroundPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, -Position.Z));

    /// <summary>The ray from the camera plane through a screen point, along <see cref="Forward"/>.</summary>
    public WorldRay ScreenPointToRay(Vector2 screen) => new(ScreenToWorldPoint(new Vector3(screen, 0)), Forward);

    /// <summary>A camera that maps screen pixels one to one onto world units (y up), for canvases drawn by camera.</summary>
    public static WorldCamera CreateUiCamera(int pixelWidth, int pixelHeight)
    {
        var camera = new WorldCamera { Name = "UI Camera" };
        camera.SetPixelSize(pixelWidth, pixelHeight);
        camera.OrthographicSize = pixelHeight / 2f;
        camera.Position = new Vector3(pixelWidth / 2f, pixelHeight / 2f, -10);
        return camera;
    }
}

using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Gestures;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Engine.World.Physics2D;
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Engine.Raylib.Tests.World;

/// <summary>
/// A small world in a real window: ground, houses with colliders, a wall the grid is scanned around, a walker
/// following its path, and the camera panned by a drag and zoomed by pinches. The frame is saved as PNG and read back.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WorldWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-world-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_test_world_with_a_walker_and_a_moved_zoomed_camera_draws_where_the_camera_says()
    {
        var shot = Environment.GetEnvironmentVariable("DUSKWOLD_WORLD_SHOT") ?? Path.Combine(_folder, "world.png");
        using var engine = new EngineLoop(RaylibBackends.Create(540, 960, "world test"));
        var world = engine.World;
        var sprites = ProceduralSprites.CreateCatalogue(engine.Log);
        var white = sprites.Get("ui_white")!;
        world.MainCamera.OrthographicSize = 8;
        world.Light.Color = new Color(1f, 0.95f, 0.85f);
        var scene = engine.Scenes.PersistentScene;

        var ground = Sprite(scene, "ground", white, 0, 0, new Vector2(20, 30), new Color(0.35f, 0.6f, 0.3f));
        ground.SortingOrder = -10;
        var houses = new[] { ("farm", -1f, 4f), ("mill", 3.3f, 4f), ("bakery", 0f, -5f) }
            .Select(h => House(scene, sprites, h.Item1, h.Item2, h.Item3)).ToArray();
        var wall = Sprite(scene, "wall", white, 0, 0, new Vector2(8, 1), new Color(0.45f, 0.4f, 0.4f));
        wall.SceneObject.Layer = Layers.Obstacle;
        wall.SceneObject.AddComponent(new BoxCollider2D { Size = white.Size / white.PixelsPerUnit }); // scaled with the object

        var grid = world.PathFinding.AddGraph(new GridGraph("city", 40, 60, 0.5f, Vector2.Zero) { Probe = world.Physics, ObstacleMask = Layers.GetMask("Obstacle") });
        world.PathFinding.ScanGraph(grid.GraphIndex);
        var walker = Sprite(scene, "walker", sprites.Get("ui_circle")!, 0, -3, new Vector2(1.2f, 1.2f), Color.White);
        walker.SortingOrder = 1;
        var agent = new FollowerAgent(new Seeker(world.PathFinding), walker.Transform.Position) { MaxSpeed = 6, Radius = 0.05f };
        agent.Destination = new Vector3(0, 3, 0);

        // The camera follows swipes and pinches the way the game's camera rig does.
        var swipeStart = Vector3.Zero;
        world.Gestures.SwipeStart += g => swipeStart = g.WorldPosition;
        world.Gestures.Swipe += g => world.MainCamera.Position -= (g.WorldPosition - swipeStart) with { Z = 0 };
        world.Gestures.PinchOut += g => world.MainCamera.OrthographicSize *= 1 - g.DeltaPinch / 7500f;

        for (var frame = 0; frame < 240; frame++)
        {
            engine.RunFrame();
            agent.Tick(engine.Time.DeltaTime);
            walker.Transform.Position = agent.Position;
        }
        Assert.True(agent.ReachedDestination, agent.LastError);
        Assert.Contains(agent.Seeker.CurrentPath!.VectorPath, p => MathF.Abs(p.X) > 4f); // it went round the wall

        // Drag the view 100 px to the left (the world moves with the finger), then zoom in by two wheel notches.
        var t = (float)engine.Time.UnscaledTime;
        foreach (var (x, held) in new[] { (300f, true), (250f, true), (200f, true), (200f, false) })
            world.Gestures.Process(PointerSample.Mouse(new Vector2(x, 480), held, t += 0.016f, 0.016f));
        world.Gestures.Process(PointerSample.Mouse(new Vector2(270, 480), false, t += 0.016f, 0.016f, wheel: 2));
        Assert.Equal(100 * 16f / 960, world.MainCamera.Position.X, 3); // the pressed point stays under the finger
        Assert.Equal(8f * (1 - 750f / 7500f), world.MainCamera.OrthographicSize, 3);

        // A portrait in the corner shows a figure kept far away on the preview layer, through its own camera.
        var figure = Sprite(scene, "portrait_figure", white, 1000, 0, new Vector2(1, 1), new Color(0.95f, 0.8f, 0.2f));
        figure.SceneObject.Layer = Layers.Preview;
        var canvas = SceneObject.CreateRect("Hud");
        scene.AddRoot(canvas);
        canvas.AddComponent<Canvas>();
        var portrait = SceneObject.CreateRect("Portrait", canvas);
        portrait.RectTransform.AnchorMin = portrait.RectTransform.AnchorMax = portrait.RectTransform.Pivot = Vector2.One;
        portrait.RectTransform.SizeDelta = new Vector2(120, 120);
        portrait.AddComponent(new Image { Color = new Color(0.1f, 0.1f, 0.15f) });
        var lens = SceneObject.CreateRect("PortraitView", portrait);
        lens.RectTransform.Stretch();
        var view = lens.AddComponent(new WorldCameraImage());
        view.Camera.Position = new Vector3(1000, 0, -10);
        view.Camera.OrthographicSize = 1;

        var request = new ScreenshotRequest(shot);
        engine.Backends.Render.RequestScreenshot(request);
        engine.RunFrame();
        Assert.True(request.Succeeded, request.Error);

        var image = Png.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        var wallPoint = world.ScreenPointOf(wall.SceneObject);
        Assert.Equal(Expected(world, wall), image.At((int)wallPoint.X, (int)wallPoint.Y), Png.Tolerance);
        Assert.Equal(Expected(world, ground), image.At(5, 950), Png.Tolerance);
        foreach (var house in houses.Append(walker))
        {
            var point = world.ScreenPointOf(house.SceneObject);
            Assert.NotEqual(Expected(world, ground), image.At((int)point.X, (int)point.Y), Png.Tolerance);
        }
        Assert.Equal(Expected(world, figure), image.At(540 - 60, 60), Png.Tolerance);   // the figure fills the portrait's middle
        Assert.Equal(((byte)26, (byte)26, (byte)38), image.At(540 - 5, 5), Png.Tolerance); // its frame around it
        foreach (var house in houses)
            Assert.Equal([house.SceneObject.Name], world.ObjectsUnder(world.ScreenPointOf(house.SceneObject), Layers.GetMask("Gameplay")).Select(o => o.Name));
    }

    private static (byte, byte, byte) Expected(WorldSystems world, SpriteRenderer renderer)
    {
        var c = renderer.DrawnColor(world.Light);
        return (Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B));
    }

    /// <summary>A building icon of 2.5 world units with a collider over it on the "Gameplay" layer.</summary>
    private static SpriteRenderer House(Scene scene, SpriteCatalogue sprites, string name, float x, float y)
    {
        var house = Sprite(scene, name, sprites.Get("ui_panel")!, x, y, new Vector2(2.5f, 2.5f), Color.White);
        house.SceneObject.Layer = Layers.Gameplay;
        house.SceneObject.AddComponent(new BoxCollider2D { Size = house.Sprite!.Size / house.Sprite.PixelsPerUnit });
        return house;
    }

    /// <summary>A sprite scaled to the size in world units.</summary>
    private static SpriteRenderer Sprite(Scene scene, string name, Sprite sprite, float x, float y, Vector2 size, Color color)
    {
        var sceneObject = scene.CreateRoot(name);
        sceneObject.Transform.Position = new Vector3(x, y, 0);
        sceneObject.Transform.LocalScale = new Vector3(size / (sprite.Size / sprite.PixelsPerUnit), 1);
        return sceneObject.AddComponent(new SpriteRenderer { Sprite = sprite, Color = color });
    }
}

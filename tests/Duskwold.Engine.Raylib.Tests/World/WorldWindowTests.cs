using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;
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

    [WorldWindowFact]
    public void A_test_world_with_a_walker_and_a_moved_zoomed_camera_draws_where_the_camera_says()
    {
        var shot = Environment.GetEnvironmentVariable("DUSKWOLD_WORLD_SHOT") ?? Path.Combine(_folder, "world.png");
        using var engine = new EngineLoop(RaylibBackends.Create(540, 960, "world test"));
        ((RaylibRenderBackend)engine.Backends.Render).SetDrawer(DrawKind.Sprite, TestSprite.Drawer);
        var world = WorldSystems.For(engine);
        world.MainCamera.OrthographicSize = 8;
        world.Light.Color = new Color(1f, 0.95f, 0.85f);
        var scene = engine.Scenes.PersistentScene;

        Sprite(scene, "ground", 0, 0, new Vector2(20, 30), new Color(0.35f, 0.6f, 0.3f)).SortingOrder = -10;
        var houses = new[] { ("house_a", -1f, 4f), ("house_b", 3.3f, 4f), ("house_c", 0f, -5f) }
            .Select(h => House(scene, h.Item1, h.Item2, h.Item3)).ToArray();
        var wall = Sprite(scene, "wall", 0, 0, new Vector2(8, 1), new Color(0.45f, 0.4f, 0.4f));
        wall.SceneObject.Layer = Layers.Obstacle;
        wall.SceneObject.AddComponent(new BoxCollider2D()); // one unit, scaled with the object

        var grid = world.PathFinding.AddGraph(new GridGraph("city", 40, 60, 0.5f, Vector2.Zero) { Probe = world.Physics, ObstacleMask = Layers.GetMask("Obstacle") });
        world.PathFinding.ScanGraph(grid.GraphIndex);
        var walker = Sprite(scene, "walker", 0, -3, new Vector2(0.8f, 0.8f), new Color(0.9f, 0.2f, 0.2f));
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

        var request = new ScreenshotRequest(shot);
        engine.Backends.Render.RequestScreenshot(request);
        engine.RunFrame();
        Assert.True(request.Succeeded, request.Error);

        var image = Png.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        foreach (var house in houses)
        {
            var point = world.ScreenPointOf(house.SceneObject);
            Assert.Equal(Expected(world, house), image.At((int)point.X, (int)point.Y), Png.Tolerance);
            Assert.Equal([house.SceneObject.Name], world.ObjectsUnder(point, Layers.GetMask("Gameplay")).Select(o => o.Name));
        }
        var walkerPoint = world.ScreenPointOf(walker.SceneObject);
        Assert.Equal(Expected(world, walker), image.At((int)walkerPoint.X, (int)walkerPoint.Y), Png.Tolerance);
    }

    private static (byte, byte, byte) Expected(WorldSystems world, SpriteRenderer renderer)
    {
        var c = renderer.DrawnColor(world.Light);
        return (Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B));
    }

    private static SpriteRenderer House(Scene scene, string name, float x, float y)
    {
        var house = Sprite(scene, name, x, y, new Vector2(2.5f, 2f), new Color(0.75f, 0.55f, 0.35f));
        house.SceneObject.Layer = Layers.Gameplay;
        house.SceneObject.AddComponent(new BoxCollider2D());
        var roof = new SceneObject("roof", house.SceneObject);
        roof.Transform.LocalPosition = new Vector3(0, 0.7f, 0);       // 1.4 world units up: the house is scaled 2.5 × 2
        roof.Transform.LocalScale = new Vector3(3f / 2.5f, 0.4f, 1);  // 3 × 0.8 world units
        roof.AddComponent(new SpriteRenderer { Sprite = TestSprite.White, Color = new Color(0.6f, 0.2f, 0.15f) });
        return house;
    }

    /// <summary>A white one-unit square scaled to the size.</summary>
    private static SpriteRenderer Sprite(Scene scene, string name, float x, float y, Vector2 size, Color color)
    {
        var sceneObject = scene.CreateRoot(name);
        sceneObject.Transform.Position = new Vector3(x, y, 0);
        sceneObject.Transform.LocalScale = new Vector3(size, 1);
        return sceneObject.AddComponent(new SpriteRenderer { Sprite = TestSprite.White, Color = color });
    }
}

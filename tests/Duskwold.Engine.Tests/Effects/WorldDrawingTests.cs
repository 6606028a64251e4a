using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Effects;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Camera;
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Engine.Tests.Effects;

public sealed class WorldDrawingTests : IDisposable
{
    private readonly HeadlessRenderBackend _render = new(540, 960);
    private readonly EngineLoop _engine;
    private readonly WorldCamera _camera;

    public WorldDrawingTests()
    {
        _engine = new EngineLoop(EngineBackends.Headless() with { Render = _render });
        _camera = _engine.World.MainCamera;
        _camera.OrthographicSize = 4.8f;
        _camera.Position = new Vector3(0f, 0f, -10f);
    }

    private static Sprite Square() => new("dot", new PixelImage(100, 100));

    [Fact]
    public void World_sprites_are_drawn_through_the_camera_at_their_size_in_units()
    {
        var house = _engine.Scenes.PersistentScene.CreateRoot("house");
        house.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        house.AddComponent<SpriteRenderer>().Sprite = Square();
        _engine.RunFrame(1.0 / 60.0);
        var rect = Assert.Single(_render.LastFrame, c => c.Source == "house").Rect;
        // 4.8 units up from the centre is 480 pixels: 100 pixels a unit.
        Assert.Equal((320f, 330f, 100f, 100f), (MathF.Round(rect.X, 2), MathF.Round(rect.Y, 2), MathF.Round(rect.Width, 2), MathF.Round(rect.Height, 2)));
        _camera.Position = new Vector3(1f, 0f, -10f);
        _engine.RunFrame(1.0 / 60.0);
        Assert.Equal(220f, Assert.Single(_render.LastFrame, c => c.Source == "house").Rect.X, 3);
    }

    [Fact]
    public void Bursts_fly_out_fade_and_return_to_their_pool()
    {
        var parent = _engine.Scenes.PersistentScene.CreateRoot("effects");
        var pool = new SpriteBurstPool(parent, new BurstSettings(Square(), Count: 6, Duration: 0.5f), "FX_BuildFinished");
        var burst = pool.Spawn();
        int finished = 0;
        burst.Finished += _ => finished++;
        burst.Play(new Vector3(2f, 0f, 0f));
        Assert.NotSame(burst, pool.Spawn());
        for (int i = 0; i < 10; i++) _engine.RunFrame(1.0 / 60.0);
        var particles = _render.LastFrame.Where(c => c.Source!.StartsWith("particle")).ToList();
        Assert.Equal(6, particles.Count);
        Assert.All(particles, p => Assert.InRange(p.Color.A, 0.01f, 0.99f));
        for (int i = 0; i < 30; i++) _engine.RunFrame(1.0 / 60.0);
        Assert.Equal(1, finished);
        Assert.False(burst.IsPlaying);
        Assert.DoesNotContain(_render.LastFrame, c => c.Source!.StartsWith("particle"));
        Assert.Same(burst, pool.Spawn());
        Assert.Equal(2, pool.Count);
    }

    public void Dispose() => _engine.Dispose();
}

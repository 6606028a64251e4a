/*
 * Tests what reaches the screen when world sprites and sprite bursts are drawn. The constructor
 * builds an engine on a headless render backend of 540 by 960 pixels and sets its main camera to a
 * scale of 100 pixels a unit. A test then places objects, advances time with RunFrame and reads
 * the draw commands of the last frame, picking them out by their source name. The burst tests also
 * follow the Finished event and the pool, to see when a burst is over and can be used again.
 */
using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Effects;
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
        // This is half the visible height, so 9.6 units fill the 960 pixels. The positions
        // expected below rest on that scale.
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
        // The screen centre is (270, 480) and y grows downwards, so the house at (1, 1) is centred
        // on (370, 380). Its rectangle is 100 pixels wide and high and starts 50 to the left and
        // above: (320, 330).
        var rect = Assert.Single(_render.LastFrame, c => c.Source == "house").Rect;
        // 4.8 units up from the centre is 480 pixels: 100 pixels a unit.
        Assert.Equal((320f, 330f, 100f, 100f), (MathF.Round(rect.X, 2), MathF.Round(rect.Y, 2), MathF.Round(rect.Width, 2), MathF.Round(rect.Height, 2)));
        // Moving the camera one unit to the right shifts the house 100 pixels to the left, from
        // 320 to 220.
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
        // The first burst is still playing, so the pool has to hand out a second one. That one is
        // never played and so never comes back, which is why the last Spawn must return the first.
        Assert.NotSame(burst, pool.Spawn());
        // Ten frames are about 0.17 s of the 0.5 s, so the particles are partly faded: neither
        // opaque nor gone.
        for (int i = 0; i < 10; i++) _engine.RunFrame(1.0 / 60.0);
        var particles = _render.LastFrame.Where(c => c.Source!.StartsWith("particle")).ToList();
        Assert.Equal(6, particles.Count);
        Assert.All(particles, p => Assert.InRange(p.Color.A, 0.01f, 0.99f));
        // Brings the total to 40 frames, about 0.67 s, well past the end of the burst.
        for (int i = 0; i < 30; i++) _engine.RunFrame(1.0 / 60.0);
        Assert.Equal(1, finished);
        Assert.False(burst.IsPlaying);
        Assert.DoesNotContain(_render.LastFrame, c => c.Source!.StartsWith("particle"));
        Assert.Same(burst, pool.Spawn());
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void A_burst_played_again_flies_as_it_did_and_makes_nothing_from_its_start_to_its_end()
    {
        var parent = _engine.Scenes.PersistentScene.CreateRoot("effects");
        var burst = new SpriteBurstPool(parent, new BurstSettings(Square(), Count: 6, Duration: 0.5f)).Spawn();
        var finished = 0;
        burst.Finished += _ => finished++;
        (float X, float Y, float A)[] Midway()
        {
            burst.Play(new Vector3(2f, 0f, 0f));
            // Twelve frames are 0.2 s, so the particles are read in flight, before the burst of
            // 0.5 s ends.
            for (int i = 0; i < 12; i++) _engine.RunFrame(1.0 / 60.0);
            return [.. _render.LastFrame.Where(c => c.Source!.StartsWith("particle")).Select(c => (c.Rect.X, c.Rect.Y, c.Color.A))];
        }
        void ToTheEnd()
        {
            while (burst.IsPlaying) _engine.RunFrame(1.0 / 60.0);
        }

        var first = Midway();
        ToTheEnd();
        Assert.Equal(6, first.Length);
        // Positions and opacity are compared exactly, so a second play must repeat the same
        // flight; new random directions for each play would fail.
        Assert.Equal(first, Midway());
        ToTheEnd();
        // On a busy machine the runtime can still be compiling the loop's methods on this thread during a play (the
        // optimised code comes late); that is the runtime's, once, not the burst's: a play that makes anything is
        // played again, and a burst that makes something every play still fails.
        long allocated;
        var plays = 0;
        do
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The measured stretch runs from Play through the last frame of the burst, and so
            // includes the engine's own frame work and the drawing.
            burst.Play(new Vector3(-1f, 1f, 0f));
            ToTheEnd();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            plays++;
        } while (allocated != 0 && plays < 5);
        Assert.Equal(0, allocated);
        // Two plays came from Midway and the rest from the loop, and each must have raised
        // Finished exactly once.
        Assert.Equal(2 + plays, finished);
    }

    [Fact]
    public void A_burst_played_under_a_switched_off_parent_is_over_at_once()
    {
        var parent = _engine.Scenes.PersistentScene.CreateRoot("effects");
        var burst = new SpriteBurstPool(parent, new BurstSettings(Square(), Count: 4)).Spawn();
        var finished = 0;
        burst.Finished += _ => finished++;
        parent.SetActive(false);
        burst.Play(Vector3.Zero);
        // No frame has run yet, so Play itself must end the burst and raise Finished; otherwise
        // one waiting under an inactive parent would never return to its pool.
        Assert.False(burst.IsPlaying);
        Assert.Equal(1, finished);
        // Switching the parent on again must not revive the burst that has already ended.
        parent.SetActive(true);
        _engine.RunFrame(1.0 / 60.0);
        Assert.DoesNotContain(_render.LastFrame, c => c.Source!.StartsWith("particle"));
    }

    public void Dispose() => _engine.Dispose();
}

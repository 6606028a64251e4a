/*
 * Exercises physics, gestures, path finding, sprite drawing and cameras through a complete
 * EngineLoop. Tests place objects in the persistent scene, feed input into _input, call RunFrame
 * and then read the results from events, queries or _render.LastFrame. The expected pixel
 * positions all rest on the 500×1000 screen and the camera set up in the constructor. xUnit
 * creates and disposes an instance per test, so no test sees another's objects.
 */
using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Input;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Engine.World.Physics2D;
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Engine.Tests.World;

/// <summary>The world systems hooked into a headless engine stepped frame by frame.</summary>
public sealed class WorldSystemsTests : IDisposable
{
    private readonly HeadlessInputBackend _input = new();
    private readonly HeadlessRenderBackend _render = new(500, 1000);
    private readonly EngineLoop _engine;
    private readonly WorldSystems _world;

    public WorldSystemsTests()
    {
        // The render and input backends are kept in fields because the tests feed one and read the
        // other; window and audio are only needed to build the engine.
        _engine = new EngineLoop(new EngineBackends(new HeadlessWindowBackend(), _render, _input, new HeadlessAudioBackend()));
        _world = _engine.World;
        // The size is half the visible height: 10 units fill 1000 pixels, which gives 100 pixels
        // per unit. World (0, 0) is at screen (250, 500), and screen y grows downwards.
        _world.MainCamera.OrthographicSize = 5;
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The position is set before the caller adds components, so a collider joins the physics world
    /// at its final place and can be queried without running a frame.
    /// </summary>
    private SceneObject Spawn(string name, float x, float y)
    {
        var sceneObject = _engine.Scenes.PersistentScene.CreateRoot(name);
        sceneObject.Transform.Position = new Vector3(x, y, 0);
        return sceneObject;
    }

    [Fact]
    public void One_world_per_engine_reachable_by_injection()
    {
        Assert.Same(_world, _engine.World);
        Assert.Same(_world, _engine.ProjectContainer.Resolve<WorldSystems>());
        // 500 / 1000, taken from the render backend's size.
        Assert.Equal(0.5f, _world.MainCamera.Aspect);
    }

    [Fact]
    public void Colliders_join_and_leave_with_their_object()
    {
        var house = Spawn("house", 1, 1);
        house.Layer = Layers.Gameplay;
        house.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
        var hit = _world.Physics.Raycast(new Vector2(1.5f, 1.5f), Vector2.Zero, layerMask: Layers.GetMask("Gameplay"));
        Assert.Equal("house", hit!.Value.Collider.SceneObject.Name);
        // Screen (260, 440) is 10 pixels right of the centre and 60 above it, so world (0.1, 0.6),
        // inside the house that spans 0 to 2 on both axes. In the other direction, its centre (1,
        // 1) maps to (250 + 100, 500 - 100).
        Assert.Equal(["house"], _world.ObjectsUnder(new Vector2(260, 440)).Select(o => o.Name));
        var onScreen = _world.ScreenPointOf(house);
        Assert.Equal(350, onScreen.X, 3);
        Assert.Equal(400, onScreen.Y, 3);
        Assert.Empty(_world.ObjectsUnder(new Vector2(260, 440), Layers.GetMask("Obstacle")));
        // Deactivating takes the collider out at once, with no frame in between.
        house.SetActive(false);
        Assert.Empty(_world.Physics.Colliders);
        house.SetActive(true);
        house.Transform.Position = new Vector3(10, 10, 0);
        // The frame carries the new transform into physics, so the old spot is empty afterwards.
        _engine.RunFrame();
        Assert.Null(_world.Physics.Raycast(new Vector2(1.5f, 1.5f), Vector2.Zero));
    }

    [Fact]
    public void Mouse_drag_becomes_a_swipe_with_world_points_and_a_click_a_tap()
    {
        var events = new List<string>();
        _world.Gestures.SwipeStart += g => events.Add($"start {g.WorldPosition.X:0.##},{g.WorldPosition.Y:0.##}");
        _world.Gestures.Swipe += g => events.Add($"swipe {g.WorldPosition.X:0.##},{g.WorldPosition.Y:0.##}");
        _world.Gestures.SwipeEnd += _ => events.Add("end");
        _world.Gestures.SimpleTap += g => events.Add($"tap {g.ScreenPosition.X},{g.ScreenPosition.Y}");
        _world.Gestures.Pinch += g => events.Add($"pinch {g.DeltaPinch:0.##}");

        // Each input change gets its own frame, because gestures are worked out as frames run. The
        // press alone raises nothing; the move does, and the start event then reports the press
        // point, world (0, 0), while the swipe reports (1, 0) for 100 pixels.
        _input.PressPointer(new Vector2(250, 500));
        _engine.RunFrame();
        _input.MovePointer(new Vector2(350, 500));
        _engine.RunFrame();
        _input.ReleasePointer();
        _engine.RunFrame();
        _input.PressPointer(new Vector2(10, 20));
        _engine.RunFrame();
        _input.ReleasePointer();
        // Released without moving, the second press is a tap and not a swipe. The wheel and, in
        // the next frame, the Minus key both arrive as pinches, and the tap of the same frame
        // comes before the wheel's.
        _input.Scroll(1);
        _engine.RunFrame();
        _input.PressKey(Key.Minus);
        _engine.RunFrame();

        Assert.Equal(["start 0,0", "swipe 1,0", "end", "tap 10,20", "pinch 375", "pinch 25"], events);
    }

    [Fact]
    public void Path_requests_are_answered_before_the_next_update()
    {
        _world.PathFinding.AddGraph(new GridGraph("city", 10, 10, 1, new Vector2(5, 5)));
        PathRequest? delivered = null;
        new Seeker(_world.PathFinding).StartPath(new Vector3(0.5f, 0.5f, 0), new Vector3(9.5f, 0.5f, 0), p => delivered = p);
        // StartPath must not call back at once; the answer arrives while a frame runs.
        Assert.Null(delivered);
        _engine.RunFrame();
        Assert.NotNull(delivered);
        Assert.Equal(new Vector3(9.5f, 0.5f, 0), delivered.VectorPath[^1]);
    }

    [Fact]
    public void Sprites_sort_by_layer_order_and_height_and_show_in_the_light()
    {
        var image = new PixelImage(100, 100);
        image.Fill(Color.White);
        var sprite = new Sprite("block", image);
        // All sprites stand at x = 0, so only height, order and layer can decide the drawing
        // sequence.
        SpriteRenderer Add(string name, float y, int order, string layer = "Default") =>
            Spawn(name, 0, y).AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order, SortingLayerName = layer });
        Add("low", -1, 0);
        Add("high", 1, 0);
        Add("front", 2, 5);
        Add("ground", -2, -1);
        // The layer outranks the order: at -5 this one is still drawn last. Within a layer the
        // lower order comes first, and equal orders are drawn from the highest y down, so high
        // (1), tinted (0.5), low (-1). A sprite lower on the screen therefore covers those behind
        // it.
        Add("over", -3, -5, layer: "UI");
        var tinted = Add("tinted", 0.5f, 0);
        tinted.Color = new Color(1, 0.5f, 0.5f);
        tinted.SharedMaterial = new SpriteMaterial("grey", Color.White, Desaturation: 1);
        // A renderer without a sprite must add no draw command, so it is missing from the expected
        // list.
        Spawn("empty", 0, 0).AddComponent(new SpriteRenderer());
        _world.Light.Color = new Color(1, 1, 0.5f);
        _world.Light.Intensity = 0.5f;

        _engine.RunFrame();
        var drawn = _render.LastFrame.Where(c => c.Kind == DrawKind.Sprite).ToList();
        Assert.Equal(["ground", "high", "tinted", "low", "front", "over"], drawn.Select(c => c.Source));
        var high = drawn[1];
        // The centre (0, 1) maps to pixel (250, 400), and the 100-pixel image covers one unit, so
        // its corner is 50 pixels further left and up.
        Assert.Equal(200, high.Rect.X, 3);
        Assert.Equal(350, high.Rect.Y, 3);
        Assert.Equal(100, high.Rect.Width, 3);
        Assert.Equal(100, high.Rect.Height, 3);
        Assert.Same(sprite, high.Payload);
        // White times the light's colour times its intensity: 1 × 1 × 0.5 for red and green, 1 ×
        // 0.5 × 0.5 for blue.
        Assert.Equal(new Color(0.5f, 0.5f, 0.25f), high.Color);
        // Full desaturation replaces the tint (1, 0.5, 0.5) by its luminance, 0.6495, before the
        // light is applied. That leaves about 0.325 in red and 0.162 in blue.
        var grey = 0.299f + 0.587f * 0.5f + 0.114f * 0.5f;
        Assert.Equal(grey * 0.5f, drawn[2].Color.R, 4);
        Assert.Equal(grey * 0.25f, drawn[2].Color.B, 4);

        tinted.FlipX = true;
        _engine.RunFrame();
        // A mirrored sprite is sent as a piece with a negative source width, where an unflipped
        // one is sent as the sprite itself.
        var flipped = Assert.IsType<SpritePiece>(Assert.Single(_render.LastFrame, c => c.Source == "tinted").Payload);
        Assert.Same(sprite, flipped.Sprite);
        Assert.Equal(-100, flipped.Source.Width);

        // The view now covers y from 95 to 105, far above the sprites, which must then not be
        // submitted at all.
        _world.MainCamera.Position = new Vector3(0, 100, -10);
        _engine.RunFrame();
        Assert.DoesNotContain(_render.LastFrame, c => c.Kind == DrawKind.Sprite);
    }

    [Fact]
    public void A_walkers_first_turn_draws_it_mirrored_without_allocating_more_than_a_steady_frame()
    {
        var sprite = new Sprite("walker", new PixelImage(10, 10));
        var walker = Spawn("walker", 0, 0).AddComponent(new SpriteRenderer { Sprite = sprite });
        // Two frames run first so that one-time allocations are over before the steady amount is
        // measured.
        _engine.RunFrame();
        _engine.RunFrame();
        var steady = AllocatedByAFrame();

        // a walker turns back in a frame in which nothing else happens
        walker.FlipX = true;
        // The amounts must match to the byte, so anything allocated for the first flip fails the
        // test. The call also runs the frame whose drawing is checked next.
        Assert.Equal(steady, AllocatedByAFrame());
        Assert.Equal(-10, Assert.IsType<SpritePiece>(Assert.Single(_render.LastFrame, c => c.Source == "walker").Payload).Source.Width);
    }

    /// <summary>
    /// The counter belongs to the current thread, so tests running in parallel on other threads do
    /// not disturb it.
    /// </summary>
    private long AllocatedByAFrame()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        _engine.RunFrame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_world_space_canvas_is_drawn_through_the_world_camera()
    {
        var canvasObject = SceneObject.CreateRect("indicator");
        _engine.Scenes.PersistentScene.AddRoot(canvasObject);
        canvasObject.RectTransform.SizeDelta = new Vector2(1, 1);
        canvasObject.Transform.Position = new Vector3(2, 1, 0);
        canvasObject.AddComponent(new Canvas { RenderMode = RenderMode.WorldSpace, WorldCamera = _world.MainCamera });
        var badge = SceneObject.CreateRect("badge", canvasObject);
        badge.RectTransform.SizeDelta = new Vector2(0.5f, 0.5f);
        badge.AddComponent(new Image { Color = new Color(1, 0, 0) });

        _engine.RunFrame();
        var drawn = Assert.Single(_render.LastFrame, c => c.Source == "badge");
        // World (2, 1) is 200 px right of the centre and 100 px up; half a unit is 50 px.
        Assert.Equal(425, drawn.Rect.X, 2);
        Assert.Equal(375, drawn.Rect.Y, 2);
        Assert.Equal(50, drawn.Rect.Width, 2);

        // With the camera on the canvas, the badge is centred at pixel 250, so its left edge is at
        // 250 - 25.
        _world.MainCamera.Position = new Vector3(2, 1, -10);
        _engine.RunFrame();
        Assert.Equal(225, Assert.Single(_render.LastFrame, c => c.Source == "badge").Rect.X, 2);
    }

    [Fact]
    public void A_camera_image_shows_the_preview_layer_that_the_main_camera_leaves_out()
    {
        var image = new PixelImage(100, 100);
        image.Fill(Color.White);
        var figure = Spawn("figure", 1000, 0);
        figure.Layer = Layers.Preview;
        figure.AddComponent(new SpriteRenderer { Sprite = new Sprite("unit", image), Color = new Color(0, 1, 0) });
        // The main camera looks straight at the figure, so only the layer can keep it out. The
        // single sprite drawn below must then come from the portrait's camera.
        _world.MainCamera.Position = new Vector3(1000, 0, -10);

        var canvas = SceneObject.CreateRect("Popup");
        _engine.Scenes.PersistentScene.AddRoot(canvas);
        canvas.AddComponent<Canvas>();
        var portrait = SceneObject.CreateRect("Portrait", canvas);
        portrait.RectTransform.SizeDelta = new Vector2(200, 400);
        var view = portrait.AddComponent(new WorldCameraImage());
        view.Camera.Position = new Vector3(1000, 0, -10);
        view.Camera.OrthographicSize = 2;

        _engine.RunFrame();
        var drawn = Assert.Single(_render.LastFrame, c => c.Kind == DrawKind.Sprite);
        Assert.Equal(new Color(0, 1, 0), drawn.Color);
        // The 400-pixel portrait shows 4 units: the one-unit figure is 100 pixels in its middle.
        Assert.Equal(100, drawn.Rect.Width, 2);
        Assert.Equal(100, drawn.Rect.Height, 2);
        var rect = _engine.Ui.VisibleElements.Single(e => e.Name == "Portrait").ScreenRect;
        // The portrait is 200×400, so its centre is 100 right and 200 down from its corner; half
        // the figure's 100 pixels comes off each.
        Assert.Equal(rect.X + 50, drawn.Rect.X, 2);
        Assert.Equal(rect.Y + 150, drawn.Rect.Y, 2);
    }
}

using System.Numerics;
using Duskwold.Engine.Input;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World.Camera;
using Duskwold.Engine.World.Gestures;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Engine.World.Physics2D;
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Engine.World;

/// <summary>
/// The world of one engine: cameras, 2D physics, path finding, gestures, the global light and the world renderer.
/// Made with the engine, which runs gestures and path deliveries before Update (<see cref="FrameStage.Input"/>, after the
/// UI's events), the physics step after the tweens (<see cref="FrameStage.Motion"/>), and the world renderer. Touches the UI takes (its event
/// system's hit test) never become world gestures.
/// </summary>
public sealed class WorldSystems
{
    private readonly EngineLoop _engine;
    private readonly List<Vector2> _finger = [];

    internal WorldSystems(EngineLoop engine, UiSystem ui)
    {
        _engine = engine;
        var render = engine.Backends.Render;
        MainCamera.SetPixelSize(Math.Max(1, render.Width), Math.Max(1, render.Height));
        UiCamera = WorldCamera.CreateUiCamera(Math.Max(1, render.Width), Math.Max(1, render.Height));
        Gestures.Camera = MainCamera;
        Gestures.IsOverUi = ui.EventSystem.IsPointerOverUi;
        Renderer = new WorldRenderer(this, ui);
    }

    /// <summary>The world camera; it leaves out the preview layer, which preview images show.</summary>
    public WorldCamera MainCamera { get; } = new() { CullingMask = ~(1 << Layers.Preview) };

    /// <summary>Maps screen pixels one to one (y up), for what is drawn by the UI camera.</summary>
    public WorldCamera UiCamera { get; }

    public Physics2DWorld Physics { get; } = new();

    public PathfindingWorld PathFinding { get; } = new();

    public GestureRecognizer Gestures { get; } = new();

    public GlobalLight2D Light { get; } = new();

    public WorldRenderer Renderer { get; }

    /// <summary>The scene objects whose colliders (on the mask) lie under a screen point, nearest first.</summary>
    public List<SceneObject> ObjectsUnder(Vector2 screenPoint, int layerMask = Layers.AllLayers)
    {
        var ray = MainCamera.ScreenPointToRay(screenPoint);
        var hits = new List<RaycastHit2D>();
        Physics.RaycastAll(new Vector2(ray.Origin.X, ray.Origin.Y), Vector2.Zero, hits, layerMask: layerMask);
        var objects = new List<SceneObject>();
        foreach (var hit in hits)
            if (!objects.Contains(hit.Collider.SceneObject)) objects.Add(hit.Collider.SceneObject);
        return objects;
    }

    /// <summary>
    /// Where an object shows on screen: the centre of its first live collider (itself or below it), else of its first
    /// visible sprite, else its position.
    /// </summary>
    public Vector2 ScreenPointOf(SceneObject sceneObject)
    {
        Physics.SyncTransforms();
        var centre = sceneObject.GetComponentsInChildren<Collider2D>().FirstOrDefault(c => c.IsLive)?.Bounds.Center
            ?? sceneObject.GetComponentsInChildren<SpriteRenderer>().FirstOrDefault(r => r.IsVisible)?.WorldBounds.Center
            ?? sceneObject.Transform.Position;
        var screen = MainCamera.WorldToScreenPoint(centre with { Z = 0 });
        return new Vector2(screen.X, screen.Y);
    }

    internal void StepPhysics(Time _) => Physics.Step();

    internal void ProcessInput(Time time)
    {
        var input = _engine.Input;
        _finger.Clear();
        if (input.IsHeld(PointerButton.Primary)) _finger.Add(input.PointerPosition);
        var zoom = (input.IsHeld(Key.Equal) || input.IsHeld(Key.KeypadAdd) ? 1 : 0) - (input.IsHeld(Key.Minus) || input.IsHeld(Key.KeypadSubtract) ? 1 : 0);
        Gestures.Process(new PointerSample
        {
            Pointer = input.PointerPosition,
            Fingers = _finger,
            WheelNotches = input.WheelDelta,
            ZoomKeys = zoom,
            Time = (float)time.UnscaledTime,
            DeltaTime = time.UnscaledDeltaTime,
        });
        PathFinding.Tick();
    }
}

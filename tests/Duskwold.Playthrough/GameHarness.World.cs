using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Camera;

namespace Duskwold.Playthrough;

/// <summary>The world side of the harness: tap world objects by name, drag the camera, pinch, read the world.</summary>
public sealed partial class GameHarness
{
    /// <summary>Frames to let a wheel pinch end (its idle time) after the last notch.</summary>
    private const int PinchSettleFrames = 15;

    public WorldSystems World => Engine.World;

    public WorldCamera Camera => World.MainCamera;

    /// <summary>The first object of that name in the loaded scenes, or an error saying none is there.</summary>
    public SceneObject FindWorldObject(string name) =>
        Engine.Scenes.Find(name) ?? throw new InvalidOperationException($"no object named \"{name}\" is in the loaded scenes");

    /// <summary>Taps where a world object shows: the centre of its collider, else of its sprite.</summary>
    public void TapWorldObject(string name) => TapAt(World.ScreenPointOf(FindWorldObject(name)));

    /// <summary>Drags from the middle of the screen by a pixel offset, as a finger panning the world.</summary>
    public void DragCamera(Vector2 pixels, int frames = 10)
    {
        var centre = new Vector2(Camera.PixelWidth / 2f, Camera.PixelHeight / 2f);
        Drag(centre, centre + pixels, frames);
    }

    /// <summary>Pinches with the wheel at a screen point (the screen centre by default): positive notches zoom in.</summary>
    public void Pinch(float notches, Vector2? at = null)
    {
        Input.MovePointer(at ?? new Vector2(Camera.PixelWidth / 2f, Camera.PixelHeight / 2f));
        Input.Scroll(notches);
        Step(PinchSettleFrames);
    }

    /// <summary>The objects whose colliders lie under a screen point, nearest first.</summary>
    public IReadOnlyList<SceneObject> WorldObjectsAt(Vector2 screen, int layerMask = Layers.AllLayers) => World.ObjectsUnder(screen, layerMask);
}

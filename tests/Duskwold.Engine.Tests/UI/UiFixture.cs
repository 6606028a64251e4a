using System.Numerics;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.Engine.Tests.UI;

/// <summary>A headless 540×960 engine with one screen canvas scaled from 1080×1920 (so one canvas unit is half a pixel).</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 540, int height = 960)
    {
        Input = new HeadlessInputBackend();
        var backends = EngineBackends.Headless(width, height) with { Input = Input };
        Engine = new EngineLoop(backends);
        Ui = Engine.Ui;
        Root = Engine.Scenes.PersistentScene.CreateRectRoot("Canvas");
        Canvas = Root.AddComponent<Canvas>();
        Scaler = Root.AddComponent<CanvasScaler>();
    }

    public EngineLoop Engine { get; }

    public HeadlessInputBackend Input { get; }

    public UiSystem Ui { get; }

    public SceneObject Root { get; }

    public Canvas Canvas { get; }

    public CanvasScaler Scaler { get; }

    /// <summary>A rect child with anchors, pivot, position and size.</summary>
    public SceneObject Rect(string name, SceneObject? parent = null, Vector2? anchorMin = null, Vector2? anchorMax = null,
        Vector2? position = null, Vector2? size = null, Vector2? pivot = null)
    {
        var o = SceneObject.CreateRect(name, parent ?? Root);
        var rect = o.RectTransform;
        rect.AnchorMin = anchorMin ?? new Vector2(0.5f);
        rect.AnchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f);
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.AnchoredPosition = position ?? Vector2.Zero;
        rect.SizeDelta = size ?? new Vector2(100f);
        return o;
    }

    /// <summary>A rect child with an image (a raycast target).</summary>
    public Image Box(string name, SceneObject? parent = null, Vector2? position = null, Vector2? size = null)
    {
        var image = Rect(name, parent, position: position, size: size).AddComponent<Image>();
        return image;
    }

    public void Frames(int count = 1, double dt = 1.0 / 60.0)
    {
        for (int i = 0; i < count; i++) Engine.RunFrame(dt);
    }

    /// <summary>A press and release at a screen point, one frame each side.</summary>
    public void Tap(Vector2 screen)
    {
        Input.PressPointer(screen);
        Frames();
        Input.ReleasePointer();
        Frames();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, double dt = 1.0 / 60.0)
    {
        Input.PressPointer(from);
        Frames(1, dt);
        for (int i = 1; i <= steps; i++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Frames(1, dt);
        }
        Input.ReleasePointer();
        Frames(1, dt);
    }

    public VisibleElement Visible(string name) => Ui.VisibleElements.Single(e => e.Name == name);

    public void Dispose() => Engine.Dispose();
}

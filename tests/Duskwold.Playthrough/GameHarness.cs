using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Raylib;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.Playthrough;

/// <summary>
/// Boots an engine with the given scenes and drives it as a player would: frames and time step exactly, taps go
/// to elements found by name or text in the visible tree, drags and the back key are injected. Headless by
/// default; with a window (where a display exists) the same run can be saved as a screenshot.
/// </summary>
public sealed partial class GameHarness : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly HeadlessInputBackend _input = new();

    /// <param name="scenes">Scene definitions to register; the first is loaded.</param>
    /// <param name="window">Draw into a real window (needs a display) instead of headless.</param>
    public GameHarness(IEnumerable<SceneDefinition> scenes, bool window = false, int width = EngineBackends.DefaultWidth, int height = EngineBackends.DefaultHeight)
    {
        var backends = window ? RaylibBackends.Create(width, height, "Duskwold playthrough") : EngineBackends.Headless(width, height);
        Engine = new EngineLoop(backends with { Input = _input });
        var list = scenes.ToList();
        foreach (var scene in list) Engine.Scenes.Register(scene);
        if (list.Count > 0) Engine.Scenes.LoadScene(list[0].Name, SceneLoadType.SYNC);
        Step();
    }

    public EngineLoop Engine { get; }

    public UiSystem Ui => Engine.Ui;

    /// <summary>The UI elements shown in the last frame, in drawing order.</summary>
    public IReadOnlyList<VisibleElement> VisibleTree => Ui.VisibleElements;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(FrameSeconds);
    }

    /// <summary>Runs whole frames until <paramref name="seconds"/> of engine time have passed.</summary>
    public void Advance(double seconds) => Step(Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds - 1e-9)));

    /// <summary>The topmost visible element named <paramref name="nameOrText"/>, else the topmost showing that text.</summary>
    public VisibleElement Find(string nameOrText) => VisibleElementSearch.Find(VisibleTree, nameOrText);

    public VisibleElement? TryFind(string nameOrText) => VisibleElementSearch.TryFind(VisibleTree, nameOrText);

    /// <summary>Taps the centre of an element found by name or text.</summary>
    public void Tap(string nameOrText) => TapAt(VisibleElementSearch.Centre(Find(nameOrText)));

    public void TapAt(Vector2 screen)
    {
        _input.PressPointer(screen);
        Step();
        _input.ReleasePointer();
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        _input.PressPointer(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            _input.MovePointer(Vector2.Lerp(from, to, i / (float)Math.Max(1, frames)));
            Step();
        }
        _input.ReleasePointer();
        Step();
    }

    /// <summary>The device back key (Escape).</summary>
    public void Back() => PressKey(Key.Escape);

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(Key key)
    {
        _input.PressKey(key);
        Step();
        _input.ReleaseKey(key);
        Step();
    }

    /// <summary>Saves the next frame as PNG; false (with the reason) when headless or the file cannot be written.</summary>
    public bool SaveScreenshot(string path, out string? error)
    {
        var request = new ScreenshotRequest(path);
        Engine.Backends.Render.RequestScreenshot(request);
        Step();
        error = request.Error;
        return request.Succeeded;
    }

    public void Dispose()
    {
        Engine.Dispose();
        Engine.Backends.Window.Dispose();
    }
}

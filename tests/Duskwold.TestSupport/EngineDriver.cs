using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Input;
using Duskwold.Engine.Raylib;
using Duskwold.Engine.UI;

namespace Duskwold.TestSupport;

/// <summary>
/// Drives an engine as a player would: frames and time step exactly, taps go to elements found by name or text in
/// the visible tree, drags and keys are injected through the engine's input. With a window (where a display exists)
/// the next frame can be saved as a screenshot.
/// </summary>
public abstract class EngineDriver(EngineLoop engine, HeadlessInputBackend input) : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    public EngineLoop Engine { get; } = engine;

    public UiSystem Ui => Engine.Ui;

    /// <summary>The UI elements shown in the last frame, in drawing order.</summary>
    public IReadOnlyList<VisibleElement> VisibleTree => Ui.VisibleElements;

    protected HeadlessInputBackend Input { get; } = input;

    /// <summary>The backends of a driven engine: headless, or a real window (needs a display), taking the driver's input.</summary>
    public static EngineBackends Backends(HeadlessInputBackend input, bool window, int width, int height, string title) =>
        (window ? RaylibBackends.Create(width, height, title, paced: false) : EngineBackends.Headless(width, height)) with { Input = input };

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(FrameSeconds);
    }

    /// <summary>
    /// Runs <paramref name="action"/> on the engine's main thread in the next frame, as a server reply or a tap's
    /// handler would, so what it awaits resumes in the frames (from the test's thread it would resume on the test
    /// runner's context, off the main thread and at any time).
    /// </summary>
    public void OnMainThread(Action action)
    {
        Engine.MainThread.Post(_ => action(), null);
        Step();
    }

    /// <summary>Runs whole frames until <paramref name="seconds"/> of engine time have passed.</summary>
    public void Advance(double seconds) => Step(Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds - 1e-9)));

    /// <summary>The topmost visible element named <paramref name="nameOrText"/>, else the topmost showing that text.</summary>
    public VisibleElement Find(string nameOrText) => VisibleElementSearch.Find(VisibleTree, nameOrText);

    public VisibleElement? TryFind(string nameOrText) => VisibleElementSearch.TryFind(VisibleTree, nameOrText);

    /// <summary>The object named so, shown or in a folded footer column (<see cref="VisibleElementSearch.TryFindObject"/>).</summary>
    public Duskwold.Engine.Scenes.SceneObject? TryFindObject(string name) => VisibleElementSearch.TryFindObject(VisibleTree, name);

    /// <summary>The texts shown inside the element named <paramref name="ancestor"/>, in drawing order.</summary>
    public IReadOnlyList<string> TextsWithin(string ancestor) => VisibleElementSearch.TextsWithin(VisibleTree, ancestor);

    /// <summary>Whether something named so (or inside what is named so) answers a tap now.</summary>
    public bool CanTap(string name) => VisibleElementSearch.CanTap(VisibleTree, Ui, name);

    /// <summary>Taps the centre of an element found by name or text, as a player would: not in the moment the last tap
    /// brought it under the finger (<see cref="VisibleElementSearch.FindToTap"/>).</summary>
    public void Tap(string nameOrText) => TapAt(VisibleElementSearch.Centre(VisibleElementSearch.FindToTap(Ui, nameOrText, () => Step(), TapAt, FrameSeconds)));

    public void TapAt(Vector2 screen)
    {
        Input.PressPointer(screen);
        Step();
        Input.ReleasePointer();
        Step();
    }

    /// <summary>Taps the first letter of a text's link word (its <paramref name="link"/>th), once its layout is drawn.</summary>
    public void TapLink(Text label, int link = 0)
    {
        Step();
        var word = label.Layout.FirstCharacterOf(link) ?? throw new InvalidOperationException($"\"{label.Value}\" has no link {link}");
        // the layout measures from the label's top-left corner, y down
        var rect = label.SceneObject.RectTransform.Rect;
        var local = new Vector2(rect.XMin + (word.Left + word.Right) / 2f, rect.YMax - (word.Ascender + word.Descender) / 2f);
        TapAt(Vector2.Transform(local, Ui.LocalToScreen(label.SceneObject.RectTransform)!.Value));
    }

    /// <summary>Presses the centre of an element found by name or text, holds it still for the seconds and releases.</summary>
    public void Hold(string nameOrText, double seconds)
    {
        Input.PressPointer(VisibleElementSearch.Centre(VisibleElementSearch.FindToTap(Ui, nameOrText, () => Step(), TapAt, FrameSeconds)));
        Advance(seconds);
        Input.ReleasePointer();
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.PressPointer(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, i / (float)Math.Max(1, frames)));
            Step();
        }
        Input.ReleasePointer();
        Step();
    }

    /// <summary>The device back key (Escape).</summary>
    public void Back() => PressKey(Key.Escape);

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(Key key)
    {
        Input.PressKey(key);
        Step();
        Input.ReleaseKey(key);
        Step();
    }

    /// <summary>Types the text into the focused field (one frame).</summary>
    public void Type(string text)
    {
        Input.Type(text);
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

    public virtual void Dispose()
    {
        Engine.Dispose();
        Engine.Backends.Window.Dispose();
        GC.SuppressFinalize(this);
    }
}

using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Raylib.Tests;

/// <summary>An engine in a real window for a test's frames, and the frames' pictures.</summary>
internal static class WindowEngine
{
    /// <summary>Opens a window, runs <paramref name="frames"/> in its engine, and closes both, also when they fail.</summary>
    public static void Run(int width, int height, string title, Action<EngineLoop> frames)
    {
        var engine = new EngineLoop(RaylibBackends.Create(width, height, title));
        try
        {
            frames(engine);
        }
        finally
        {
            engine.Dispose();
            engine.Backends.Window.Dispose();
        }
    }

    /// <summary>Runs a frame and writes what it drew to <paramref name="path"/> as a PNG.</summary>
    public static void Shoot(EngineLoop engine, string path)
    {
        var request = new ScreenshotRequest(path);
        engine.Backends.Render.RequestScreenshot(request);
        engine.RunFrame(1.0 / 60.0);
        Assert.True(request.Succeeded, request.Error);
    }
}

using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Raylib;

/// <summary>Opens the window and gathers the Raylib backends.</summary>
public static class RaylibBackends
{
    public static EngineBackends Create(int width, int height, string title)
    {
        var window = new RaylibWindowBackend(width, height, title);
        return new EngineBackends(window, new RaylibRenderBackend(width, height), new RaylibInputBackend(), new RaylibAudioBackend());
    }
}

using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Raylib;

/// <summary>Opens the window and gathers the Raylib backends.</summary>
public static class RaylibBackends
{
    /// <param name="paced">Whether frames wait for the target frame rate. A harness that steps time itself draws as
    /// fast as the renderer allows: waiting out each frame on the wall clock would only make it slower.</param>
    public static EngineBackends Create(int width, int height, string title, bool paced = true)
    {
        var window = new RaylibWindowBackend(width, height, title) { Paced = paced };
        var textures = new RaylibTextures();
        var calls = new RaylibDrawCalls();
        var render = new RaylibRenderBackend(width, height, textures, calls);
        render.SetDrawer(DrawKind.Sprite, new RaylibSpriteDrawer(textures, calls));
        render.SetDrawer(DrawKind.Text, new RaylibTextDrawer(textures, calls));
        return new EngineBackends(window, render, new RaylibInputBackend(), new RaylibAudioBackend());
    }
}

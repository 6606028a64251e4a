using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Raylib;

/// <summary>Opens the window and gathers the Raylib backends.</summary>
public static class RaylibBackends
{
    public static EngineBackends Create(int width, int height, string title)
    {
        var window = new RaylibWindowBackend(width, height, title);
        var textures = new RaylibTextures();
        var calls = new RaylibDrawCalls();
        var render = new RaylibRenderBackend(width, height, textures, calls);
        render.SetDrawer(DrawKind.Sprite, new RaylibSpriteDrawer(textures, calls));
        render.SetDrawer(DrawKind.Text, new RaylibTextDrawer(textures, calls));
        return new EngineBackends(window, render, new RaylibInputBackend(), new RaylibAudioBackend());
    }
}

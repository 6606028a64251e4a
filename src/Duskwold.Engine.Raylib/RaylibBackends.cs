using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Raylib;

/// <summary>Opens the window and gathers the Raylib backends.</summary>
public static class RaylibBackends
{
    public static EngineBackends Create(int width, int height, string title)
    {
        var window = new RaylibWindowBackend(width, height, title);
        var render = new RaylibRenderBackend(width, height);
        var textures = new RaylibTextures();
        render.SetDrawer(DrawKind.Sprite, new RaylibSpriteDrawer(textures));
        render.SetDrawer(DrawKind.Text, new RaylibTextDrawer(textures));
        return new EngineBackends(window, render, new RaylibInputBackend(), new RaylibAudioBackend());
    }
}

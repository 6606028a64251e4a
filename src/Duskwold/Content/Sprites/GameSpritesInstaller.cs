using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;

namespace Duskwold.Content.Sprites;

/// <summary>Adds the game's icons to the engine's sprite catalogue when the program is put together, and starts
/// painting on the thread pool the pictures the start shows by play (<see cref="GameSprites.ShownAtPlay"/>).</summary>
public sealed class GameSpritesInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        var sprites = container.Resolve<UiSystem>().Resources.Sprites;
        GameSprites.Register(sprites);
        _ = sprites.PaintAhead(GameSprites.ShownAtPlay);
    }
}

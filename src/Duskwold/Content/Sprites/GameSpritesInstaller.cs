using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;

namespace Duskwold.Content.Sprites;

/// <summary>Adds the game's icons to the engine's sprite catalogue when the program is put together.</summary>
public sealed class GameSpritesInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) =>
        GameSprites.Register(container.Resolve<UiSystem>().Resources.Sprites);
}

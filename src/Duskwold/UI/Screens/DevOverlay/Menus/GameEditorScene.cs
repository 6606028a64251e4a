using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Scenes;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>The overlay lives for the whole run; the menus that act on the game find it in the scene loaded now.</summary>
public static class GameEditorScene
{
    /// <summary>A service of the scene loaded now; none between scenes or when the scene has none.</summary>
    public static T? Resolve<T>(DiContainer container) where T : class =>
        container.TryResolve<InjectionSystem>(out var injection) && injection.CurrentContainer is { } scene && scene.TryResolve<T>(out var value) ? value : null;
}

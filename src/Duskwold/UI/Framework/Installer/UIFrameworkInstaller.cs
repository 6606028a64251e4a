using Duskwold.Engine.Injection;
using Velmora.Core.Game.UI;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Framework.Installer;

/// <summary>
/// Binds the game's UI system of a scene (built with <see cref="DuskwoldUIRoot.Create"/>): the system itself (also
/// as the framework's menu stack), the menu customizers, the controller resolver, the backgrounds service and the
/// game service that initialises, ticks and disposes the UI with the scene. Screens resolve the system and open
/// their menus through <see cref="DuskwoldUISystem.GetMenuController{T}"/>.
/// </summary>
public sealed class UIFrameworkInstaller(DuskwoldUISystem uiSystem) : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(uiSystem);
        Container.Bind<UISystem>().FromInstance(uiSystem);
        DIUIInstaller.BindCustomizers(Container);
        Container.Bind<IMenuControllerResolver>().To<MenuControllerResolver>().AsSingle();
        Container.Bind<IBackgroundsService>().FromInstance(new BackgroundsService(DuskwoldUIRoot.Backgrounds(uiSystem)));
        Container.BindInterfacesTo<UIGameService>().AsSingle();
    }
}

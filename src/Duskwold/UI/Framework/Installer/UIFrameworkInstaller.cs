using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Game.Backgrounds;

namespace Duskwold.UI.Framework.Installer;

/// <summary>
/// Binds the game's UI system of a scene (built with <see cref="DuskwoldUIRoot.Create"/>, or here in the scene being
/// installed when none is given): the system itself (also as the framework's menu stack), the menu customizers, the
/// controller resolver, the backgrounds service, the screens' music and sounds, the A/B tests' looks, the world taps' lock, the open screens the modules tell of their changes and the game service the game system initialises, ticks and
/// disposes the UI through. Screens resolve the system and open their menus with
/// <see cref="DuskwoldUISystem.GetMenuController{T}"/>.
/// </summary>
public sealed class UIFrameworkInstaller(DuskwoldUISystem? system = null) : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        var uiSystem = system ?? DuskwoldUIRoot.Create(Container.DefaultScene ?? throw new InvalidOperationException("the UI is installed into a scene's container"));
        Container.BindInstance(uiSystem);
        Container.Install(new DIUIInstaller(uiSystem));
        Container.Bind<IMenuControllerResolver>().To<MenuControllerResolver>().AsSingle();
        Container.Bind<IBackgroundsService>().FromInstance(new BackgroundsService(DuskwoldUIRoot.Backgrounds(uiSystem)));
        Container.Bind<IUIGameService>().To<UIGameService>().AsSingle();
        Container.BindGameSystem<IUIGameService>();
        Container.BindInterfacesTo<ScreenAudio>().AsSingle();
        Container.BindInterfacesTo<ScreenVariants>().AsSingle();
        Container.BindInterfacesTo<WorldTapLock>().AsSingle();
        Container.BindInterfacesTo<OpenScreens>().AsSingle();
        Container.Bind<Duskwold.UI.Framework.Widgets.Tooltips.ITooltipUIService>()
            .To<Duskwold.UI.Framework.Widgets.Tooltips.TooltipUIService>().AsSingle();
    }
}

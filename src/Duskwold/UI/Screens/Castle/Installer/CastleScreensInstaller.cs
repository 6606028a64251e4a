using Duskwold.Modules.Castle.Domain;
using Duskwold.UI.Main.Installer;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Screens.Castle.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Castle.Installer;

/// <summary>
/// The castle's screens, installed after the main screens: the castle context ("CASTLE") with its bare screen, the
/// room panel's template and the service the screens move in and out of the castle with.
/// </summary>
public sealed class CastleScreensInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        var system = Container.Resolve<DuskwoldUISystem>();
        var templates = system.SceneObject.Engine!.Templates;
        if (!templates.Contains(CastleRoomMenu.TemplateName))
        {
            templates.Register(CastleRoomMenu.TemplateName, CastleRoomMenu.Build);
        }
        var mainMenu = CastleMainMenu.Build(system.SceneObject, MainScreensBuilder.MainMenuOrder);
        system._uiContextList.Add(new UIContextData { context = CastleSceneConstants.CASTLE_CONTEXT, mainMenu = mainMenu });
        Container.Bind<CastleScreensService>().AsSingle();
        Container.Bind<ICastleScreens>().To<CastleScreens>().AsSingle();
    }
}

using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Main.Installer;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Screens.Castle.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Castle.Installer;

/// <summary>
/// The castle's screens. Their port: what the castle asks of its screens. Their views, after the main screens: the
/// castle context ("CASTLE") with its bare screen, the room panel's template and the service the screens move in and
/// out of the castle with.
/// </summary>
public sealed class CastleScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container) =>
        container.Bind<ICastleScreens>().To<CastleScreens>().AsSingle();

    public override void InstallViews(DiContainer container)
    {
        var system = container.Resolve<DuskwoldUISystem>();
        var templates = system.SceneObject.Engine!.Templates;
        if (!templates.Contains(CastleRoomMenu.TemplateName))
        {
            templates.Register(CastleRoomMenu.TemplateName, CastleRoomMenu.Build);
        }
        var mainMenu = CastleMainMenu.Build(system.SceneObject, MainScreensBuilder.MainMenuOrder);
        system._uiContextList.Add(new UIContextData { context = CastleSceneConstants.CASTLE_CONTEXT, mainMenu = mainMenu });
        container.Bind<CastleScreensService>().AsSingle();
    }
}

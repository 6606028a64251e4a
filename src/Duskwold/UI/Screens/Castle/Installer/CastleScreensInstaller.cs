using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.MainMenus;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Castle.Installer;

/// <summary>
/// The castle's screens. Their ports: what the castle asks of its screens (the day's tithe among it), and the
/// castle's UI service (its actions, which the UI system and the world taps reach). Their views, after the main screens: the castle context ("CASTLE")
/// with its bare screen (between the header and footer the main screens built for it), the room panel's and the tithe popup's templates, and the castle's UI models and texts.
/// </summary>
[ScreenFeature(70)]
public sealed class CastleScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container)
    {
        container.Bind<ICastleScreens>().To<CastleScreens>().AsSingle();
        container.Bind<ICastleUIService>().To<CastleUIService>().AsSingle();
        container.Bind<ITitheOffer>().To<TitheOffer>().AsSingle();
        container.BindNotificationKind<TitheNotificationKind>();
        container.BindNotificationKind<CastleRoomNotificationKind>();
    }

    public override void InstallViews(DiContainer container)
    {
        RegisterMenus(container, (CastleRoomMenu.TemplateName, CastleRoomMenu.Build), (TithePopup.TemplateName, TithePopup.Build));
        var system = container.Resolve<DuskwoldUISystem>();
        // the main screens built the castle's header and footer in its row, where there are main screens
        var mainMenu = CastleMainMenu.Build(system.SceneObject, DuskwoldMainMenu.MainMenuOrder);
        if (system.UiContextList.Find(row => row.context == CastleSceneConstants.CASTLE_CONTEXT) is { } castle)
        {
            castle.mainMenu = mainMenu;
        }
        else
        {
            system.UiContextList.Add(new UIContextData { context = CastleSceneConstants.CASTLE_CONTEXT, mainMenu = mainMenu });
        }
        container.Bind<CastleTexts>().AsSingle();
        container.BindInterfacesTo<CastleUIModelsService>().AsSingle();
        container.Bind<TitheUIModelsService>().AsSingle();
        container.Bind<TitheUIService>().AsSingle();
    }
}

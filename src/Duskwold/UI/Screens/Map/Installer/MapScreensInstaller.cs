using Duskwold.Engine.Injection;
using Duskwold.Engine.Templates;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Map.Services;
using Duskwold.UI.Screens.Map.Views;
using Texts = Duskwold.Engine.Localization.Localization;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.VillageProgress.Domain;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Map.Installer;

/// <summary>
/// The world map and the village screens: the free slots a repeatable point of interest is placed on, the map's
/// utilities (which make the one map and lend it to the screens) and its regions' states; navigation to a marker; the prestige menus and
/// their opener for the village progress; the footers' shortcut to the point of interest that most wants the player.
/// </summary>
[ScreenFeature(120)]
public sealed class MapScreensInstaller : ScreenInstaller
{
    public override IEnumerable<NavigableMenu> Menus => [NavigableMenu.Of<PrestigeMenuController>("PRESTIGE")];

    public override void InstallPorts(DiContainer container)
    {
        container.Bind<IPointsOfInterestWorldDataService>().To<PointsOfInterestWorldDataService>().AsSingle();
        container.BindFooterEntry<PoiFooterEntry>();
        container.BindNotificationKind<PointNotificationKind>();
    }

    public override void InstallViews(DiContainer container)
    {
        // a context that reads the regions its own way (a test of the screens alone) binds its map service first
        if (!container.HasBinding<IMapUIService>())
        {
            container.Bind<IMapUIService>().To<MapUIService>().AsSingle();
        }
        container.Bind<MapUtils>().AsSingle();
        container.BindInterfacesTo<MapMarkerNavigator>().AsSingle();
        container.Bind<IPrestigeMenus>().To<PrestigeMenus>().AsSingle();
        var texts = container.TryResolve<Texts>(out var found) ? found : null;
        RegisterMenus(container,
        [
            .. WorldMapBuilder.Templates(container.Resolve<TemplateRegistry>(), texts),
            (PrestigeMenu.TemplateName, PrestigeMenusBuilder.BuildMap),
            (PrestigeInfoMenu.TemplateName, PrestigeMenusBuilder.BuildInfo),
        ]);
    }
}

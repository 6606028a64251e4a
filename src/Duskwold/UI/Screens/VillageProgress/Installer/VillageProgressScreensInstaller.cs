using Duskwold.Engine.Injection;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.VillageProgress.Services;
using Duskwold.UI.Screens.VillageProgress.Views;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.VillageProgress.Installer;

/// <summary>
/// The village's progress and the way on to the next village. Its ports: the travel's screens, the village's upgrade
/// under its transition, the prestige villages' and the locations' models the map and the quests read, the progress on
/// the village header and the prestige mark on the footers' map button. Its views: the upgrade popup, the progress's
/// models and actions, the travel on and the daily generators.
/// </summary>
[ScreenFeature(15)]
public sealed class VillageProgressScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container)
    {
        container.Bind<ITravelScreens>().To<TravelScreens>().AsSingle();
        container.Bind<IVillageUpgradeScreens>().To<VillageUpgradeScreens>().AsSingle();
        container.BindInterfacesTo<PrestigeUIModelsService>().AsSingle();
        container.Bind<ILocationsUIModelsService>().To<LocationsUIModelsService>().AsSingle();
        container.BindHeaderEntry<VillageProgressHeaderEntry>();
        container.BindFooterEntry<PrestigeMarkFooterEntry>();
    }

    public override void InstallViews(DiContainer container)
    {
        RegisterMenus(container, (UpgradeVillagePopup.TemplateName, UpgradeVillagePopup.Build));
        container.Bind<IVillageProgressUIModelsService>().To<VillageProgressUIModelsService>().AsSingle();
        container.Bind<IVillageProgressUIService>().To<VillageProgressUIService>().AsSingle();
        container.Bind<ITravelUIService>().To<TravelUIService>().AsSingle();
        container.Bind<IDailyGeneratorsUIService>().To<DailyGeneratorsUIService>().AsSingle();
        container.Bind<IUpgradeVillagePopup>().To<UpgradeVillagePopupOpener>().AsSingle();
    }
}

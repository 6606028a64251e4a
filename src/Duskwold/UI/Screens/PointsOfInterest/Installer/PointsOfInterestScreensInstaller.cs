using Duskwold.Engine.Injection;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Screens.PointsOfInterest.Views;

namespace Duskwold.UI.Screens.PointsOfInterest.Installer;

/// <summary>
/// The points of interest on the world map: the free slots a repeatable point is placed on, the adventure popup and
/// its services.
/// </summary>
public sealed class PointsOfInterestScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container) =>
        container.Bind<IPointsOfInterestWorldDataService>().To<PointsOfInterestWorldDataService>().AsSingle();

    public override void InstallViews(DiContainer container)
    {
        container.Bind<PointsOfInterestUIModelsService>().AsSingle();
        container.Bind<IPointsOfInterestUIService>().To<PointsOfInterestUIService>().AsSingle();
        RegisterMenus(container, (PointOfInterestPopup.TemplateName, PointOfInterestPopupBuilder.Build));
    }
}

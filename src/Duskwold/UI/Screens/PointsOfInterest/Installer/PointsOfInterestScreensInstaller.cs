using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Screens.PointsOfInterest.Views;

namespace Duskwold.UI.Screens.PointsOfInterest.Installer;

/// <summary>
/// The points of interest on the world map: the adventure popup and its services (the free slots a repeatable point is
/// placed on are the map's).
/// </summary>
[ScreenFeature(130)]
public sealed class PointsOfInterestScreensInstaller : ScreenInstaller
{
    public override void InstallViews(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<PointsOfInterestUIModelsService>().AsSingle();
        container.Bind<IPointsOfInterestUIService>().To<PointsOfInterestUIService>().AsSingle();
        RegisterMenus(container, (PointOfInterestPopup.TemplateName, PointOfInterestPopupBuilder.Build));
    }
}

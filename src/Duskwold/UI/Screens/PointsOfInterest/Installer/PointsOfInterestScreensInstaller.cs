using Duskwold.Engine.Injection;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.PointsOfInterest.Services;

namespace Duskwold.UI.Screens.PointsOfInterest.Installer;

/// <summary>The points of interest on the world map: the free slots a repeatable point is placed on.</summary>
public sealed class PointsOfInterestScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container) =>
        container.Bind<IPointsOfInterestWorldDataService>().To<PointsOfInterestWorldDataService>().AsSingle();
}

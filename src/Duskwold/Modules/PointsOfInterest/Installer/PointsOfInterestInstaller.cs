using Duskwold.Engine.Injection;
using Duskwold.Modules.PointsOfInterest.UseCases;

namespace Duskwold.Modules.PointsOfInterest.Installer;

/// <summary>Binds the points-of-interest module; until it is built, its stand-in.</summary>
public sealed class PointsOfInterestInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<PointsOfInterestGameServiceStandIn>().AsSingle();
}

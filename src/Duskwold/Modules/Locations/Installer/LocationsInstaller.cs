using Duskwold.Engine.Injection;
using Duskwold.Modules.Locations.UseCases;

namespace Duskwold.Modules.Locations.Installer;

/// <summary>Binds the locations module; until it is built, its stand-in.</summary>
public sealed class LocationsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<LocationsGameServiceStandIn>().AsSingle();
}

using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.UseCases;

namespace Duskwold.Modules.Cities.Installer;

/// <summary>Binds the cities module; until it is built, its stand-in.</summary>
public sealed class DuskwoldCityModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<CitySystemStandIn>().AsSingle();
}

using Duskwold.Engine.Injection;
using Duskwold.Modules.Travel.UseCases;

namespace Duskwold.Modules.Travel.Installer;

/// <summary>Binds the travel between cities; until its screens are built, their stand-in.</summary>
public sealed class TravelModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<TravelScreensStandIn>().AsSingle();
}

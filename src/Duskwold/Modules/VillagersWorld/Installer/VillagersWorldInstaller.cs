using Duskwold.Engine.Injection;
using Duskwold.Modules.VillagersWorld.UseCases;

namespace Duskwold.Modules.VillagersWorld.Installer;

/// <summary>Binds the walking-villagers module; until it is built, its stand-in.</summary>
public sealed class VillagersWorldInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<VillagersWorldGameServiceStandIn>().AsSingle();
}

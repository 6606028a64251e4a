/*
 * Binds the villagers' services as single instances, without a game loop or save registration
 * here. PlotPopulation is added only when no population source is bound yet, so another source has
 * to be bound beforehand.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Villagers.Services;

namespace Duskwold.Modules.Villagers.Installer;

public sealed class VillagersInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<VillagersSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<VillagersDataService>().AsSingle();
        Container.BindInterfacesAndSelfTo<VillagersEventsEmitter>().AsSingle();
        Container.BindInterfacesAndSelfTo<VillagersExternalBonusesService>().AsSingle();
        if (!Container.HasBinding<Domain.IVillagersPopulationSource>()) Container.BindInterfacesAndSelfTo<PlotPopulation>().AsSingle();
    }
}

using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.Villagers.Persistence;
using Duskwold.Modules.Villagers.Services;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Villagers.Installer;

/// <summary>Binds the villagers, their upkeep and the castle's and heroes' reductions of it. While no buildings
/// feature counts the houses' villagers, a stand-in counts the city's house plots.</summary>
[SceneInstaller(340)]
public sealed class VillagersModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<VillagersSystem>().AsSingle();
        container.BindGameSystem<IVillagersGameService>();
        container.BindInterfacesAndSelfTo<VillagersDataService>().AsSingle();
        container.BindInterfacesAndSelfTo<VillagersEventsEmitter>().AsSingle();
        container.BindInterfacesAndSelfTo<VillagersExternalBonusesService>().AsSingle();
        container.Bind<IUpkeepReductionSource>().To<CastleUpkeepReduction>().AsSingle();
        container.Bind<IUpkeepReductionSource>().To<HeroesUpkeepReduction>().AsSingle();
        container.BindSaveSection<VillagersRefreshLoadStep>();
        if (!container.HasBinding<IVillagersPopulationSource>()) container.BindInterfacesAndSelfTo<PlotPopulation>().AsSingle();
    }
}

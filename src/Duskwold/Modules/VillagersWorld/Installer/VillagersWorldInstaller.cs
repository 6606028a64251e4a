using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VillagersWorld.Services;

namespace Duskwold.Modules.VillagersWorld.Installer;

/// <summary>Binds the walking villagers (the root binds the walk system that moves them). The figures themselves come from an
/// <see cref="Domain.IVillagerViewTemplates"/> the content binds.</summary>
[SceneInstaller(350)]
public sealed class VillagersWorldInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<VillagersWorldSystem>().AsSingle();
        container.BindGameSystem<IVillagersWorldGameService>();
        container.BindInterfacesAndSelfTo<VillagerViewsPoolService>().AsSingle();
        container.BindInterfacesAndSelfTo<VillagerTypeProvider>().AsSingle();
        container.BindInterfacesAndSelfTo<VillagersExternalDataService>().AsSingle();
        container.BindInterfacesAndSelfTo<VillagersTimeService>().AsSingle();
    }
}

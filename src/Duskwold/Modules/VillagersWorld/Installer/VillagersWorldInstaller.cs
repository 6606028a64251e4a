using Duskwold.Engine.Injection;
using Duskwold.Modules.VillagersWorld.Services;

namespace Duskwold.Modules.VillagersWorld.Installer;

public sealed class VillagersWorldInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<VillagersWorldSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<VillagerViewsPoolService>().AsSingle();
        Container.BindInterfacesAndSelfTo<VillagerTypeProvider>().AsSingle();
        Container.BindInterfacesAndSelfTo<VillagersExternalDataService>().AsSingle();
        Container.BindInterfacesAndSelfTo<VillagersTimeService>().AsSingle();
    }
}

using Duskwold.Framework.Kernel.Composition;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.ChestRewards.Services;
using Duskwold.Modules.ChestRewards.UseCases;
using Duskwold.Server.Calls;
using Duskwold.Server.Entities.Gacha;

namespace Duskwold.Modules.ChestRewards.Installer;

/// <summary>
/// Binds the chest spins (on the framework's spin launcher), the conversion of their prizes and the server's grant of
/// the cards in rewards made on the device; the module keeps no state and saves nothing.
/// </summary>
[SceneInstaller(560)]
public sealed class ChestRewardsInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Install(new DIGachaInstaller());
        Container.Bind<IChestRewardsService>().To<ChestRewardsService>().AsSingle();
        Container.Bind<IChestRewardsResourcesService>().To<ChestRewardsResourcesService>().AsSingle();
        Container.Bind<IChestRewardsDimensionService>().To<ChestRewardsDimensionService>().AsSingle();
        Container.BindInterfacesAndSelfTo<ChestRewardsUseCases>().AsSingle();
        Container.Bind<ChestRewardsShortcuts>().AsSingle();
        Container.Bind<IDeviceRewardGrants>().To<DeviceRewardGrants>().AsSingle();
        Container.BindCallCreator<CallGrantRewards>();
    }
}

using Duskwold.Framework.Kernel.Composition;
using Duskwold.Modules.SmartRewards.Domain;
using Duskwold.Modules.SmartRewards.Services;

namespace Duskwold.Modules.SmartRewards.Installer;

/// <summary>
/// Binds the reward dealer and the state it weighs cards by; the unlocks and limits come from the game, the chest a
/// "chest" card deals from the chest paths.
/// </summary>
[SceneInstaller(850)]
public sealed class SmartRewardsModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ISmartRewardsService>().To<SmartRewardsService>().AsSingle();
        Container.Bind<ISmartRewardsDataService>().To<SmartRewardsDataService>().AsSingle();
    }
}

using Duskwold.Engine.Injection;
using Duskwold.Modules.CurrencyRewards.UseCases;

namespace Duskwold.Modules.CurrencyRewards.Installer;

/// <summary>Binds the reward-animations module; until it is built, its stand-in.</summary>
public sealed class CurrencyRewardsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<CurrencyRewardsGameServiceStandIn>().AsSingle();
}

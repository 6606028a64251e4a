using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.UseCases;
using Duskwold.Modules.CurrencyRewards.Installer;

namespace Duskwold.Modules.Currencies.Installer;

/// <summary>Binds the currencies module; until it is built, its stand-in.</summary>
public sealed class CurrencyModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Install(new CurrencyRewardsInstaller());
        container.BindInterfacesTo<CurrencyGameServiceStandIn>().AsSingle();
    }
}

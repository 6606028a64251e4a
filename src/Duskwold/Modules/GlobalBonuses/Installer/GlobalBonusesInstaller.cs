using Duskwold.Engine.Injection;
using Duskwold.Modules.GlobalBonuses.UseCases;

namespace Duskwold.Modules.GlobalBonuses.Installer;

/// <summary>Binds the global-bonuses module; until it is built, its stand-in.</summary>
public sealed class GlobalBonusesInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<GlobalBonusesGameServiceStandIn>().AsSingle();
}

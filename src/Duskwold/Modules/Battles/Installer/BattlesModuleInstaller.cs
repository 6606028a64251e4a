using Duskwold.Engine.Injection;
using Duskwold.Modules.Battles.UseCases;

namespace Duskwold.Modules.Battles.Installer;

/// <summary>Binds the event battles' stand-ins until the event is built.</summary>
public sealed class BattlesModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesTo<BattleSystemStandIn>().AsSingle();
        container.BindInterfacesTo<BattlesGameServiceStandIn>().AsSingle();
    }
}

using Duskwold.Engine.Injection;
using Duskwold.Modules.Battles.UseCases;
using Duskwold.Modules.VisualBattle.Installer;

namespace Duskwold.Modules.Battles.Installer;

/// <summary>Binds the visual battle, and the event battles' stand-ins until the event is built.</summary>
public sealed class BattlesModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Install(new VisualBattleInstaller());
        container.BindInterfacesTo<BattleSystemStandIn>().AsSingle();
        container.BindInterfacesTo<BattlesGameServiceStandIn>().AsSingle();
    }
}

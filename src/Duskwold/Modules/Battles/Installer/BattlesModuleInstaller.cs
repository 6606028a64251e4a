using Duskwold.Engine.Injection;
using Duskwold.Modules.Battles.UseCases;
using Duskwold.Modules.VisualBattle.Installer;

namespace Duskwold.Modules.Battles.Installer;

/// <summary>Binds the battles module; until it is built, its stand-in.</summary>
public sealed class BattlesModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Install(new VisualBattleInstaller());
        container.BindInterfacesTo<BattlesGameServiceStandIn>().AsSingle();
    }
}

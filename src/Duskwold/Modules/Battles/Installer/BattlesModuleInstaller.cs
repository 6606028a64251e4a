using Duskwold.Engine.Injection;
using Duskwold.Modules.Battles.UseCases;

namespace Duskwold.Modules.Battles.Installer;

/// <summary>Binds the battles module; until it is built, its stand-in.</summary>
public sealed class BattlesModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<BattlesGameServiceStandIn>().AsSingle();
}

using Duskwold.Engine.Injection;
using Duskwold.Modules.Attack.UseCases;

namespace Duskwold.Modules.Attack.Installer;

/// <summary>Binds the raids module; until it is built, its stand-in.</summary>
public sealed class AttackModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesTo<AttackGameServiceStandIn>().AsSingle();
        container.BindInterfacesTo<AttackSystemStandIn>().AsSingle();
    }
}

using Duskwold.Engine.Injection;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Attack.UseCases;

namespace Duskwold.Modules.Attack.Installer;

/// <summary>Binds the raids module; until it is built, its stand-in. The target screen's stand-in steps aside when the screens bound theirs.</summary>
public sealed class AttackModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesTo<AttackGameServiceStandIn>().AsSingle();
        container.BindInterfacesTo<AttackSystemStandIn>().AsSingle();
        if (!container.HasBinding<IAttackTargetMenu>())
        {
            container.Bind<IAttackTargetMenu>().To<AttackTargetMenuStandIn>().AsSingle();
        }
    }
}

using Duskwold.Engine.Injection;
using Duskwold.Modules.Managers.UseCases;

namespace Duskwold.Modules.Managers.Installer;

/// <summary>Binds the managers module; until it is built, its stand-in.</summary>
public sealed class ManagersInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesTo<ManagersGameServiceStandIn>().AsSingle();
        container.BindInterfacesTo<ManagersBonusServiceStandIn>().AsSingle();
    }
}

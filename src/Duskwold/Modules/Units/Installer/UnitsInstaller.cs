using Duskwold.Engine.Injection;
using Duskwold.Modules.Units.UseCases;

namespace Duskwold.Modules.Units.Installer;

/// <summary>Binds the unit catalogue; until it is built, its stand-in.</summary>
public sealed class UnitsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<UnitsGameServiceStandIn>().AsSingle();
}

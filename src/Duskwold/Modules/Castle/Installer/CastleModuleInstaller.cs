using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.UseCases;

namespace Duskwold.Modules.Castle.Installer;

/// <summary>Binds the castle module; until it is built, its stand-in.</summary>
public sealed class CastleModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<CastleGameServiceStandIn>().AsSingle();
}

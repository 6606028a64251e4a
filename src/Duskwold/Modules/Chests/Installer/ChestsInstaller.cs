using Duskwold.Engine.Injection;
using Duskwold.Modules.Chests.UseCases;

namespace Duskwold.Modules.Chests.Installer;

/// <summary>Binds the chests module; until it is built, its stand-in.</summary>
public sealed class ChestsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<ChestsGameServiceStandIn>().AsSingle();
}

using Duskwold.Engine.Injection;
using Duskwold.Modules.FreeTimedChest.UseCases;

namespace Duskwold.Modules.FreeTimedChest.Installer;

/// <summary>Binds the free-timed-chest module; until it is built, its stand-in.</summary>
public sealed class FreeTimedChestInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<FreeTimedChestGameServiceStandIn>().AsSingle();
}

using Duskwold.Engine.Injection;
using Duskwold.Modules.Purchases.UseCases;

namespace Duskwold.Modules.Purchases.Installer;

/// <summary>Binds the purchases module; until it is built, its stand-in.</summary>
public sealed class PurchaseInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<PurchaseGameServiceStandIn>().AsSingle();
}

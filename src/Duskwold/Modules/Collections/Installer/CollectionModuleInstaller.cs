using Duskwold.Engine.Injection;
using Duskwold.Modules.Collections.UseCases;

namespace Duskwold.Modules.Collections.Installer;

/// <summary>Binds the card-collections module; until it is built, its stand-in.</summary>
public sealed class CollectionModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<CollectionGameServiceStandIn>().AsSingle();
}

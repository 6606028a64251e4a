/*
 * Registers the locations module with the container, each class as a single shared instance. The
 * system, repository, emitter and persistence service are reached through their interfaces, which
 * is how they find one another.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Locations.Domain;
using Duskwold.Modules.Locations.Persistence;
using Duskwold.Modules.Locations.Services;
using Duskwold.Modules.Locations.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Locations.Installer;

/// <summary>Binds the locations, their events, their save section and the developer's unlock.</summary>
[SceneInstaller(740)]
public sealed class LocationsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<LocationsRepository>().AsSingle();
        // LocationsSystem implements both ILocationsSystem and ILocationsGameService, so the
        // instance the game loop initializes is the one that others query.
        container.BindInterfacesAndSelfTo<LocationsSystem>().AsSingle();
        container.BindGameSystem<ILocationsGameService>();
        container.BindInterfacesAndSelfTo<LocationsEventsEmitter>().AsSingle();
        container.BindInterfacesAndSelfTo<LocationsPersistenceService>().AsSingle();
        container.BindSaveSection<LocationsSaveSection>();
        // Bound by its own type, as it implements no interface.
        container.Bind<LocationsShortcuts>().AsSingle();
    }
}

/*
 * Registers a single PlaytimeService behind its interfaces, so the game loop's ticks, the city
 * record's load and save and the buildings' reads reach the same counters. The loop goes through
 * PlaytimeGameUseCases, the record through PlaytimePersistenceService.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Game.Playtime.Domain;
using Duskwold.Game.Playtime.Persistence;
using Duskwold.Game.Playtime.Services;
using Duskwold.Game.Playtime.UseCases;

namespace Duskwold.Game.Playtime.Installer;

/// <summary>Binds the play-time module (also the play time the buildings' analytics read).</summary>
[SceneInstaller(900)]
public sealed class PlaytimeModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // With separate instances the buildings would read counters that nothing ticks.
        container.BindInterfacesTo<PlaytimeService>().AsSingle();
        container.Bind<IPlaytimePersistenceService>().To<PlaytimePersistenceService>().AsSingle();
        container.BindInterfacesTo<PlaytimeGameUseCases>().AsSingle();
        container.BindGameSystem<IPlaytimeGameService>();
        container.BindCityRecordPart<PlaytimeCityRecordPart>();
    }
}

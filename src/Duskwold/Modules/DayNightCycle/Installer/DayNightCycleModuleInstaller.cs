/*
 * Binds the clock, its light, the event emitter and the persistence service through the
 * container's installer base class. Unlike DayNightCycleInstaller, it registers no game system,
 * save section or scene task.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.World;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.DayNightCycle.Persistence;
using Duskwold.Modules.DayNightCycle.Services;

namespace Duskwold.Modules.DayNightCycle.Installer;

public sealed class DayNightCycleModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(new DayNightSettings());
        // Takes the light and the tweens from the engine loop, so EngineLoop must be resolvable
        // when the light is made.
        Container.Bind<IGlobalLight>().FromMethod(c =>
        {
            var engine = c.Resolve<EngineLoop>();
            return new GlobalLight(WorldSystems.For(engine).Light, TweenManager.Of(engine));
        }).AsSingle();
        Container.BindInterfacesAndSelfTo<DayNightCycleService>().AsSingle();
        Container.BindInterfacesAndSelfTo<DayNightEventsEmitter>().AsSingle();
        Container.BindInterfacesAndSelfTo<DayNightCyclePersistenceService>().AsSingle();
    }
}

/*
 * Wires the clock into the game loop, the save document and the scene's loading. The loop ticks
 * it, the save section carries its time through the persistence service, and a scene task then
 * brings the registered elements to that time. The clock's two interfaces resolve to one instance,
 * so loop and save act on the same time.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.DayNightCycle.Persistence;
using Duskwold.Modules.DayNightCycle.Services;
using Duskwold.Modules.DayNightCycle.UseCases;
using Duskwold.Server.Save;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Modules.DayNightCycle.Installer;

/// <summary>Binds the game clock, the world's global light, the day/night events and the clock's save.</summary>
[SceneInstaller(1030)]
public sealed class DayNightCycleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInstance(new DayNightSettings());
        // Made by a factory because its arguments come from the engine loop. It must stay single:
        // GlobalLight remembers the starting intensity and the running fade.
        container.Bind<IGlobalLight>().FromMethod(c =>
        {
            var engine = c.Resolve<EngineLoop>();
            return new GlobalLight(engine.World.Light, engine.Tweens);
        }).AsSingle();
        container.BindInterfacesAndSelfTo<DayNightCycleService>().AsSingle();
        container.BindGameSystem<IDayNightCycleGameService>();
        container.BindInterfacesAndSelfTo<DayNightEventsEmitter>().AsSingle();
        container.BindInterfacesAndSelfTo<DayNightCyclePersistenceService>().AsSingle();
        container.BindSaveSection<DayNightCycleSaveSection>();
        container.BindSceneTask<TaskUpdateDayNightElements>(SceneTaskSlot.Loaded);
    }
}

/*
 * Binds the timers and registers them with the game loop. The single TimersService is shared, so
 * times loaded through persistence are the ones the loop's ticks check.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Framework.Time.Timers;

[SceneInstaller(870)]
public sealed class TimersInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<ITimersService>().To<TimersService>().AsSingle();
        container.Bind<ITimersPersistenceService>().To<TimersPersistenceService>().AsSingle();
        container.BindInterfacesAndSelfTo<TimersGameUseCases>().AsSingle();
        container.BindGameSystem<ITimersGameService>();
    }
}

/*
 * Binds the two factories that the TimedJobsSystem constructor takes, so the container needs these
 * bindings to build that system.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Time.TimedJobs;

public sealed class TimedJobsGameDefaultInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<ITimedJobControllerFactory>().To<TimedJobControllerDefaultFactory>().AsSingle();
        container.Bind<ITimedJobModelFactory>().To<TimedJobModelDefaultFactory>().AsSingle();
    }
}

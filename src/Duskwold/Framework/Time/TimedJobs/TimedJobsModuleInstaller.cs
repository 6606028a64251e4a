/*
 * Binds one shared TimedJobsSystem, whose factories TimedJobsGameDefaultInstaller can supply.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Time.TimedJobs;

public sealed class TimedJobsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<ITimedJobsSystem>().To<TimedJobsSystem>().AsSingle();
}

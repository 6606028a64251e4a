using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Time.TimedJobs;

/// <summary>Builds controllers that show themselves through the bound views pool, when there is one.</summary>
public sealed class TimedJobControllerDefaultFactory : ITimedJobControllerFactory
{
    private readonly ITimedJobViewsPool? _viewsPool;

    public TimedJobControllerDefaultFactory([Inject(Optional = true)] ITimedJobViewsPool? viewsPool = null) => _viewsPool = viewsPool;

    public TimedJobController Create(TimedJobModel model, ITimedJobSpeedFactorService speedFactorService, ITimedJobEventsListener listener) =>
        new(model, speedFactorService, listener, _viewsPool);
}

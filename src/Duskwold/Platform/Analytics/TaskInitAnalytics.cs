using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Restart;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Platform.Analytics;

/// <summary>Starts the analytics once per app run, and tells it whenever the app comes back from a pause.</summary>
public sealed class TaskInitAnalytics : Task
{
    [Inject] private IAnalyticsProvider _analytics = null!;
    [Inject] private IMessageBus? _bus = null;

    protected override void DoStart()
    {
        dontRunAgain = true;
        _analytics.Initialize();
        _bus?.Subscribe<GameResumedEvent>(_ => _analytics.Resume());
        Complete();
    }
}
